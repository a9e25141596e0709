using System.Globalization;
using Talvoran.Game.Config.Lobby;

namespace Talvoran.Game.UI.Badges;

/// <summary>A price pair of the tables, [resource sysId, amount], shown as the resource's icon and the amount.</summary>
public static class PriceTag
{
    public static void Show(Widget? icon, TextBlock? amount, IReadOnlyList<int>? price)
    {
        if (price is not [var sysId, var cost, ..]) return;
        if (amount != null) amount.Text = cost.ToString(CultureInfo.InvariantCulture);
        if (SysResourceController.GetBySysId(sysId)?.icon is not { Length: > 0 } name) return;
        var url = $"{PkgName.Common}/{name}";
        switch (icon)
        {
            case Label label: label.Icon = url; break;
            case Image image: image.Url = url; break;
            case Slot slot: slot.Url = url; break;
        }
    }
}
