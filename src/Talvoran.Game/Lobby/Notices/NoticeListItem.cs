/*
 * Shows one SysNotice as a list row and opens NoticeView for it on touch. The list's renderer puts
 * the notice in cfg and then calls Fresh, which must follow each change of cfg for the row to
 * match it.
 */
using Talvoran.Game.Config.Lobby;
using Talvoran.Game.Framework.Models;
using Talvoran.Game.Net.Models;
using Talvoran.Game.UI;

namespace Talvoran.Game.Lobby.Notices;

/// <summary>One notice in the list: title, version and a badge while its reward is open; a touch opens its page.</summary>
public sealed class NoticeListItem : UIComponent
{
    public const string VersionPrefix = "版本:";

    public SysNotice? cfg;
    public RoleModel roleModel = null!;
    public Button? button;
    public Widget? redPoint;
    public TextBlock? title;
    public TextBlock? ver;

    public NoticeListItem SetConfig(SysNotice notice)
    {
        cfg = notice;
        return this;
    }

    public override void SetView(Panel view)
    {
        base.SetView(view);
        roleModel = GameModel.Get<RoleModel>();
        button = view as Button;
        view.Click.Add(_ =>
        {
            // Reads cfg at the touch, not when the handler is added, so a row given another notice
            // opens the one it now holds.
            if (cfg != null) NoticeView.ShowView(cfg);
        });
    }

    public void Fresh()
    {
        if (cfg == null) return;
        if (title != null) title.Text = cfg.title ?? "";
        if (ver != null) ver.Text = VersionPrefix + cfg.version;
        // Uses the same test as the notice page, so badge and claim button agree.
        if (redPoint != null) redPoint.Visible = NoticeView.IsOpen(cfg, roleModel);
    }
}
