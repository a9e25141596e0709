using System.Globalization;
using Talvoran.Game.Config.Runes;

namespace Talvoran.Game.Battle.Cards;

/// <summary>How a rune shows wherever it appears: its frame by tier, its picture, name, text and kind.</summary>
public static class RuneLook
{
    public const int Normal = 0;
    public const int Special = 1;

    public static string Frame(SysRune? rune) => rune == null ? "" : CardName.RuneFrame + rune.level.ToString(CultureInfo.InvariantCulture);

    public static void Fill(SysRune? rune, Slot? iconBg, Slot? icon, TextBlock? runeName, TextBlock? runeDesc, PageSwitch? typeCtr)
    {
        if (iconBg != null) iconBg.Url = Frame(rune);
        if (icon != null) icon.Url = CardName.Common(rune?.icon);
        if (runeName != null) runeName.Text = rune?.name ?? "";
        if (runeDesc != null) runeDesc.Text = rune?.desc ?? "";
        if (typeCtr != null) typeCtr.Selected = rune?.type == 0 ? Special : Normal;
    }
}
