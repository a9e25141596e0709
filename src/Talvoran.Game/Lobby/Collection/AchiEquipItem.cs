/*
 * Fills an entry for one row of the goods table and opens the card that suits its type; AchiEntry
 * handles the lit state and the click.
 */
using Talvoran.Game.Battle.Cards;
using Talvoran.Game.Config.Goods;
using Talvoran.Game.UI;

namespace Talvoran.Game.Lobby.Collection;

/// <summary>A gem, equipment, item or badge of the collection.</summary>
public sealed class AchiEquipItem : AchiEntry<SysGem>
{
    public const string BackPrefix = "Common/通用-道具背景-";

    public Slot? bgIcon;
    public Slot? icon;

    protected override void Show(SysGem config)
    {
        // Background numbers run one ahead of the types, so type 1 uses background 2.
        bgIcon?.Url = BackPrefix + (config.type + 1);
        icon?.Url = $"{PkgName.Common}/{config.icon}";
    }

    /// <summary>
    /// All goods types share the one equips record, matched by sysId; a null record counts as
    /// nothing collected.
    /// </summary>
    protected override bool IsCollected(SysGem config) => roleModel.main.equips?.Contains(config.sysId) == true;

    protected override void OnOpen(SysGem config)
    {
        // Types 3 and 4 share the item card, and a type outside 1 to 4 opens nothing.
        switch (config.type)
        {
            case 1: FightGemInfo.ShowView(view, config.sysId, null, PopupDirection.Up, 1); break;
            case 2: FightEquipInfo.ShowView(view, config.sysId, null, PopupDirection.Up, 0, 1); break;
            case 3 or 4: FightItemInfo.ShowView(view, config.sysId, null, PopupDirection.Up); break;
        }
    }
}
