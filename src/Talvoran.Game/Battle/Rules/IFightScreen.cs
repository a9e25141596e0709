namespace Talvoran.Game.Battle.Rules;

/// <summary>
/// What the rules of a run ask of the battle screen around them: the player's role and targeting setting, the gem
/// choice and loot drops. Without a screen the rules run alone.
/// </summary>
public interface IFightScreen
{
    /// <summary>The role's runes; the special ones among them are in force from the start of every run.</summary>
    IReadOnlyList<int> RoleRunes { get; }

    /// <summary>The player's targeting setting, given to each turret when it is placed.</summary>
    AttackType AttackType { get; }

    /// <summary>Opens the choice of one good of a type (2 equipment, 4 badge).</summary>
    void ShowGemSelectView(int type);

    /// <summary>One drop of a good, flung from the loot point to a spot nearby.</summary>
    void CreateDrop(int dropType, int gemSysId);

    /// <summary>Coins dropped at the loot point: 10, 20 and 40 fall in a figure, other counts hop out one by one.</summary>
    void CreateDrops(int coins);
}
