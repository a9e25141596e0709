/*
 * Checks the tables around the lobby: resources, weekly rewards, costs and the global settings.
 * IsResource decides whether an id has a row in the resource table, and BuiltTables.Pairs applies
 * it to the lists of ids and amounts. The messages of each test end in BuiltTables.Hold, which
 * needs none to pass.
 */
using System.Text;
using Talvoran.Game.Config.Lobby;

namespace Talvoran.Tests.Config.Content;

public class LobbyContentTests
{
    /// <summary>
    /// Key lengths in bytes that AES accepts.
    /// </summary>
    private static readonly int[] KeySizes = [16, 24, 32];

    private static bool IsResource(int id) => SysResourceController.GetBySysId(id) != null;

    [Fact]
    public void The_four_named_resources_exist_with_their_icons() => BuiltTables.Hold(() =>
    {
        int[] named = [SysResourceController.GetDiaSysId(), SysResourceController.GetAdFreeSysId(),
            SysResourceController.GetAdScoreSysId(), SysResourceController.GetAdCloseSysId()];
        // A getter that returns 0 counts as having found no row, and two getters that return the
        // same id fail as well. Either case gives a single message naming all four.
        var four = !named.Contains(0) && named.Distinct().Count() == named.Length;
        return (four ? [] : new[] { "SysResource: 钻石, 免广告券, VIP经验 and 广告屏蔽券 are not four rows" })
            .Concat(SysResourceController.GetList().Where(resource => !BuiltTables.CommonPictures.Contains(resource.icon ?? ""))
                .Select(resource => $"SysResource {resource.sysId} ({resource.name}): no icon {resource.icon}"))
            .Concat(new[] { "Icon_Gold", "Icon_Heart" }.Where(icon => !BuiltTables.CommonPictures.Contains(icon))
                .Select(icon => $"no icon {icon}"));
    });

    /// <summary>
    /// The pattern wants at least an id and an amount above 0, so a missing day, an empty list and
    /// a first amount of 0 all give "no reward". Pairs then checks the ids of the whole list, but
    /// no later amounts.
    /// </summary>
    [Fact]
    public void Every_day_of_the_week_has_a_reward_of_a_resource() => BuiltTables.Hold(() =>
        Enumerable.Range(1, 7).SelectMany(day => SysWeekController.GetByWeek(day) is { rewards: [var id, > 0, ..] } week
            ? BuiltTables.Pairs($"SysWeek {day}", week.rewards, IsResource)
            : [$"SysWeek {day}: no reward"]));

    /// <summary>
    /// Pairs yields nothing for a null or empty list, so a row without rewards or a free action
    /// passes.
    /// </summary>
    [Fact]
    public void Every_reward_and_cost_is_of_a_resource() => BuiltTables.Hold(() =>
    {
        var global = SysGlobalController.main;
        return new[]
        {
            ("SysGlobal modifyNameCosts", global.modifyNameCosts), ("SysGlobal watchAdGetRewards", global.watchAdGetRewards),
            ("SysGlobal freshRuneCost", global.freshRuneCost), ("SysGlobal adRewardCost", global.adRewardCost),
        }
        .Concat(SysNoticeController.GetList().Select(notice => ($"SysNotice {notice.sysId}", notice.rewards)))
        .Concat(SysAchiController.GetList().Select(achievement => ($"SysAchi {achievement.sysId}", achievement.rewards)))
        .Concat(SysVipController.GetList().Select(vip => ($"SysVip {vip.level}", vip.rewards)))
        .Concat(SysGMGiftController.GetList().Select(gift => ($"SysGMGift {gift.sysId}", gift.rewards)))
        .SelectMany(list => BuiltTables.Pairs(list.Item1, list.Item2, IsResource));
    });

    [Fact]
    public void The_global_keys_are_cipher_keys() => BuiltTables.Hold(() =>
    {
        var global = SysGlobalController.main;
        // The length is counted in UTF-8 bytes, not characters, and a null key counts as 0 bytes
        // and fails.
        return new[] { ("serverKey", global.serverKey), ("clientKey", global.clientKey) }
            .Where(key => !KeySizes.Contains(Encoding.UTF8.GetByteCount(key.Item2 ?? "")))
            .Select(key => $"SysGlobal {key.Item1}: not an AES key")
            .Concat(string.IsNullOrEmpty(global.adSecurityKey) ? ["SysGlobal adSecurityKey: empty"] : []);
    });
}
