namespace Talvoran.Game.Battle.Rules;

/// <summary>The fight token of a run, as the game server gave it when the fight started.</summary>
public class RoleFightData
{
    public long fighttime;
}
