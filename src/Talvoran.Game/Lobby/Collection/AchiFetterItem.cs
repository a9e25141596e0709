using System.Globalization;
using Talvoran.Game.Config.Fetters;
using Talvoran.Game.UI;

namespace Talvoran.Game.Lobby.Collection;

/// <summary>One level of a fetter: its pieces at that level, e.g. 3/3.</summary>
public sealed class AchiFetterItem : AchiEntry<SysFetter>
{
    public TextBlock? proText;
    public Slot? icon;

    /// <summary>Opens the fetter's card; the battle's fetter views install it.</summary>
    public static Action<Widget, int, int>? showFetter;

    protected override void Show(SysFetter config)
    {
        icon?.Url = $"{PkgName.Common}/{config.icon}";
        if (proText != null) proText.Text = string.Format(CultureInfo.InvariantCulture, "{0}/{1}", config.num, config.num);
    }

    protected override bool IsCollected(SysFetter config) => roleModel.main.fetters?.Contains(config.sysId) == true;

    protected override void OnOpen(SysFetter config) => showFetter?.Invoke(view, config.id, config.num);
}
