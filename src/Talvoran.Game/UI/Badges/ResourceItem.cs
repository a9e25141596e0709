/*
 * Shows a resource in two steps: SetInfo stores the id and count, and Fresh looks the resource up
 * in the tables and writes the widgets. SetView wires the touch that opens the description.
 */
using System.Globalization;
using Talvoran.Game.Config.Lobby;
using Talvoran.Game.UI.Dialogs;

namespace Talvoran.Game.UI.Badges;

/// <summary>A cell that shows one account resource, name, count and icon, and explains it when touched.</summary>
public sealed class ResourceItem : UIComponent
{
    public const float TipWidth = 400;
    public const float TipHeight = 200;

    public TextBlock? title;
    public TextBlock? num;
    public Slot? icon;
    private int _sysId;
    private int _num;

    public override void SetView(Panel view)
    {
        base.SetView(view);
        view.Click.Add(_ =>
        {
            // The lookup happens at the touch, so the tip follows the latest SetInfo; an unknown
            // id opens none.
            if (SysResourceController.GetBySysId(_sysId) is { } resource)
                TipConfirmView.ShowViewGlobal(this.view, resource.desc ?? "", TipWidth, TipHeight, PopupDirection.Down, Align.Center);
        });
    }

    public ResourceItem SetInfo(int s, int n)
    {
        _sysId = s;
        _num = n;
        return this;
    }

    public void Fresh()
    {
        // An unknown id leaves the widgets as they were, count included.
        if (SysResourceController.GetBySysId(_sysId) is not { } resource) return;
        if (title != null) title.Text = resource.name ?? "";
        if (num != null) num.Text = _num.ToString(CultureInfo.InvariantCulture);
        if (icon != null) icon.Url = $"{PkgName.Common}/{resource.icon}";
    }
}
