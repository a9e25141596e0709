using System.Text.Json;
using Talvoran.Game.Config.Bosses;
using Talvoran.Game.Config.Fetters;
using Talvoran.Game.Config.Goods;
using Talvoran.Game.Config.Lobby;
using Talvoran.Game.Config.Runes;
using Talvoran.Game.Config.Skills;
using Talvoran.Game.Config.Stages;
using Talvoran.Game.Config.Turrets;

namespace Talvoran.Game.Config.Tables;

/// <summary>
/// Every table of the game, and where their keys come from: the asset <see cref="KeysAsset"/>, a JSON object from table
/// name to its 32-character key, which the content build writes beside the tables.
/// </summary>
public static class ConfigTables
{
    public const string KeysAsset = "TableKeys";

    /// <summary>The tables that the client reads, in the order that they are given the load function.</summary>
    private static readonly (Type Record, Action<Func<string, string>> SetLoadFunc)[] loaded =
    [
        (typeof(SysAchi), SysAchiController.SetLoadFunc),
        (typeof(SysBaseLevel), SysBaseLevelController.SetLoadFunc),
        (typeof(SysBattery), SysBatteryController.SetLoadFunc),
        (typeof(SysBatteryStar), SysBatteryStarController.SetLoadFunc),
        (typeof(SysBossSkill), SysBossSkillController.SetLoadFunc),
        (typeof(SysBossType), SysBossTypeController.SetLoadFunc),
        (typeof(SysFetter), SysFetterController.SetLoadFunc),
        (typeof(SysGem), SysGemController.SetLoadFunc),
        (typeof(SysGlobal), SysGlobalController.SetLoadFunc),
        (typeof(SysGMGift), SysGMGiftController.SetLoadFunc),
        (typeof(SysNotice), SysNoticeController.SetLoadFunc),
        (typeof(SysNumber), SysNumberController.SetLoadFunc),
        (typeof(SysNumberAdReward), SysNumberAdRewardController.SetLoadFunc),
        (typeof(SysResource), SysResourceController.SetLoadFunc),
        (typeof(SysRune), SysRuneController.SetLoadFunc),
        (typeof(SysSetRune), SysSetRuneController.SetLoadFunc),
        (typeof(SysSkill), SysSkillController.SetLoadFunc),
        (typeof(SysTreasure), SysTreasureController.SetLoadFunc),
        (typeof(SysVip), SysVipController.SetLoadFunc),
        (typeof(SysWeek), SysWeekController.SetLoadFunc),
    ];

    /// <summary>The record classes of the tables that ship with the client.</summary>
    public static IReadOnlyList<Type> Loaded { get; } = [.. loaded.Select(table => table.Record)];

    /// <summary>Tables with a record class that the client never reads: gift codes are the server's.</summary>
    public static IReadOnlyList<Type> Unloaded { get; } = [typeof(SysCode), typeof(SysSkillFight)];

    public static IEnumerable<Type> All => Loaded.Concat(Unloaded);

    /// <summary>A table whose asset is one object rather than an array of rows.</summary>
    public static bool IsSingle(Type record) => record == typeof(SysGlobal);

    /// <summary>Gives every table that the client reads the same load function.</summary>
    public static void SetLoadFunc(Func<string, string> loadFunc)
    {
        foreach (var table in loaded) table.SetLoadFunc(loadFunc);
    }

    internal static string KeyOf(string table, Func<string, string>? loadFunc)
    {
        var text = loadFunc?.Invoke(KeysAsset) ?? throw new InvalidOperationException($"The table {table} has no key to read.");
        var keys = JsonMapper.ToObject<Dictionary<string, string>>(text) ?? throw new JsonException($"{KeysAsset} is null.");
        return keys.TryGetValue(table, out var key)
            ? key
            : throw new InvalidOperationException($"{KeysAsset} has no key of {table}.");
    }
}
