/*
 * Fills an entry for one rune and opens its card, within the steps that AchiEntry drives.
 */
using Talvoran.Game.Battle.Cards;
using Talvoran.Game.Config.Runes;
using Talvoran.Game.UI;

namespace Talvoran.Game.Lobby.Collection;

/// <summary>A rune of the collection, framed by its tier.</summary>
public sealed class AchiRuneItem : AchiEntry<SysRune>
{
    public const string FramePrefix = "Common/RuneIcon_Frame_";

    public Slot? iconBg;
    public Slot? icon;

    protected override void Show(SysRune config)
    {
        // The level is appended as it stands, so level 2 loads Common/RuneIcon_Frame_2 and each
        // level in the table needs a frame of that name.
        iconBg?.Url = FramePrefix + config.level;
        icon?.Url = $"{PkgName.Common}/{config.icon}";
    }

    protected override bool IsCollected(SysRune config) => roleModel.main.runes?.Contains(config.sysId) == true;

    protected override void OnOpen(SysRune config) => FightRuneInfo.ShowView(view, config.sysId, PopupDirection.Up);
}
