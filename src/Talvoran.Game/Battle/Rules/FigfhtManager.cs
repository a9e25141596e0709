namespace Talvoran.Game.Battle.Rules;

/// <summary>Drives the early fighter model once: three fighters, one step, when the component is created.</summary>
public sealed class FigfhtManager : SceneComponent
{
    private const float Step = 0.0167f;

    private readonly List<FightEntity> entities = [];

    protected override void OnCreate()
    {
        for (var i = 0; i < 3; i++) entities.Add(FightEntity.Get<FightHero>());
        foreach (var entity in entities) entity.OnUpdate(Step);
    }
}
