namespace Talvoran.Game.Config.Runes;

/// <summary>A rune study: the stage after which it is offered and the tier it offers. The row's position counts.</summary>
public sealed class SysSetRune
{
    public int number;
    public int level;

    /// <summary>Above 0: the percent chance that the offer holds one special rune.</summary>
    public int specialPro;
}
