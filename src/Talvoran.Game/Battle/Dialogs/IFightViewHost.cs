namespace Talvoran.Game.Battle.Dialogs;

/// <summary>What the between-stage dialogs and the report ask of the battle screen.</summary>
public interface IFightViewHost
{
    /// <summary>The run's clock in seconds.</summary>
    double fightTime { get; }

    /// <summary>Pauses the battle under a named reason; it runs again once no reason is left.</summary>
    void TryParse(string reason);

    void TryUnParse(string reason);

    /// <summary>Empties the field, then the report closes the screen.</summary>
    void ClearChildren();
}
