/*
 * Fills a boss entry with the kind's id and a background, and opens its card; AchiEntry decides
 * when each of these steps runs.
 */
using System.Globalization;
using Talvoran.Game.Battle.Cards;
using Talvoran.Game.Config.Bosses;
using Talvoran.Game.Config.Stages;

namespace Talvoran.Game.Lobby.Collection;

/// <summary>A boss kind met in battle; its card shows the first boss's strength with this kind's skills.</summary>
public sealed class AchiBossItem : AchiEntry<SysBossType>
{
    public const string BackPrefix = "Common/通用-道具背景-";

    public Slot? bgIcon;
    public TextBlock? title;

    protected override void Show(SysBossType config)
    {
        if (title != null) title.Text = config.sysId.ToString(CultureInfo.InvariantCulture);
        // The clamp keeps the suffix within 1 to 5: a boss with 0 skills uses background 1, and
        // one with 7 uses background 5.
        bgIcon?.Url = BackPrefix + Math.Clamp(config.skillNum, 1, 5);
    }

    protected override bool IsCollected(SysBossType config) => roleModel.main.bosses?.Contains(config.sysId) == true;

    protected override void OnOpen(SysBossType config)
    {
        // The four strength values come from the first boss and only the skills from this kind;
        // with no first boss, a touch opens nothing.
        if (SysNumberController.GetFirstBoss() is { } boss)
            FightEnemyInfo.ShowView(view, boss.hp, boss.damage, boss.size, boss.mov, config.skills);
    }
}
