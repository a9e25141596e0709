/*
 * Fills an entry for one fetter level and opens its description, within the steps that AchiEntry
 * drives.
 */
using System.Globalization;
using Talvoran.Game.Battle.Screen;
using Talvoran.Game.Config.Fetters;
using Talvoran.Game.UI;

namespace Talvoran.Game.Lobby.Collection;

/// <summary>One level of a fetter: its pieces at that level, e.g. 3/3.</summary>
public sealed class AchiFetterItem : AchiEntry<SysFetter>
{
    public TextBlock? proText;
    public Slot? icon;

    protected override void Show(SysFetter config)
    {
        icon?.Url = $"{PkgName.Common}/{config.icon}";
        // Both halves are the level's own num, so this is not the player's progress: a level with
        // num 5 reads 5/5 even while dim.
        if (proText != null) proText.Text = string.Format(CultureInfo.InvariantCulture, "{0}/{1}", config.num, config.num);
    }

    protected override bool IsCollected(SysFetter config) => roleModel.main.fetters?.Contains(config.sysId) == true;

    /// <summary>
    /// The description is found by the fetter's id and num, whereas the record above is matched by
    /// sysId.
    /// </summary>
    protected override void OnOpen(SysFetter config) => FightFetterDesc.ShowViewAuto(view, config.id, config.num);
}
