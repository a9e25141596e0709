using Talvoran.Game.Battle.Field;
using Talvoran.Game.Battle.Rules;
using static Talvoran.Tests.Battle.Field.FieldTables;

namespace Talvoran.Tests.Battle.Field;

public class EnemyTests
{
    [Fact]
    public void An_enemy_walks_down_its_column_and_hits_the_base_once_its_edge_reaches_the_line() => Scenario.Started(player =>
    {
        var fight = Start();
        var stage = FieldStage.Open();
        var enemy = stage.Spawn(2, Row(mov: 10, damage: 7));
        Assert.Equal(new Vector2(2 * 170 + 50, 20), enemy.view.Position);

        player.Frames(20);
        Assert.Equal(2 * 170 + 50, enemy.view.Position.X);
        Assert.True(enemy.view.Position.Y > 20);

        player.Until(() => enemy.die, 20);
        Assert.Equal(100 - 7, fight.baseHp);
        Assert.DoesNotContain(enemy, stage.enemys);
    });
}
