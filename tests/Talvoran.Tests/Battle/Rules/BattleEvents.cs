using Talvoran.Game.Framework.Events;

namespace Talvoran.Tests.Battle.Rules;

/// <summary>Listens to every battle event that the rules broadcast and keeps them in order, payload included.</summary>
internal sealed class BattleEvents
{
    private static readonly GameEvent[] Plain =
    [
        GameEvent.storeChange, GameEvent.levelChange, GameEvent.coinChange, GameEvent.gemChange, GameEvent.fetterChange,
        GameEvent.addCoinChange, GameEvent.runeChange, GameEvent.baseHpChange, GameEvent.throughChange,
    ];

    private static readonly GameEvent[] WithId =
    [
        GameEvent.substrateChange, GameEvent.batteryInfoChange, GameEvent.batteryChange, GameEvent.wallNumChange,
        GameEvent.baseNumChange, GameEvent.totalDamageChange,
    ];

    public List<string> Heard { get; } = [];

    public BattleEvents()
    {
        foreach (var type in Plain) EventCenter.AddListener(type, () => Heard.Add(type.ToString()));
        foreach (var type in WithId) EventCenter.AddListener<int>(type, id => Heard.Add($"{type} {id}"));
    }

    /// <summary>What was heard, without the turrets' own stat refreshes, which come with nearly every change.</summary>
    public List<string> Changes => [.. Heard.Where(heard => !heard.StartsWith(nameof(GameEvent.batteryInfoChange)))];

    public void Clear() => Heard.Clear();
}
