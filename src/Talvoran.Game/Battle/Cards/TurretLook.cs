using Talvoran.Game.Config.Turrets;
using Talvoran.Game.Framework.Text;

namespace Talvoran.Game.Battle.Cards;

/// <summary>A turret's picture: the hull of its kind, drawn light and tinted in the kind's colour.</summary>
public static class TurretLook
{
    public static void Fill(Slot? icon, int sysId)
    {
        if (icon == null) return;
        var kind = SysBatteryController.GetBySysId(sysId);
        icon.Url = kind == null ? "" : CardName.TurretIcon + kind.name;
        icon.Color = string.IsNullOrEmpty(kind?.toColor) ? Color.White : ColorExtension.ToColor(kind.toColor);
    }
}
