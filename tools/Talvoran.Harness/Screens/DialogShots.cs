/*
 * Shows the shared dialogs and small overlays of a started game. Each entry opens one through its
 * own entry point, then runs the game for a fraction of a second, which decides how far its
 * animation has come in the picture. Popups that need a place to open get a button from Anchor,
 * and the resource shots share the row built by Cells.
 */
using Talvoran.Game.UI;
using Talvoran.Game.UI.Badges;
using Talvoran.Game.UI.Dialogs;
using Talvoran.Game.UI.Flights;
using Talvoran.Platform.Widgets;

namespace Talvoran.Harness;

/// <summary>The common dialogs, toasts, badges and flights of the started game, each in a state worth seeing.</summary>
public sealed class DialogShots : IShotList
{
    public IEnumerable<Shot> Shots =>
    [
        Shot("toast", player =>
        {
            TipView.ShowView("金币不足，无法购买");
            player.Seconds(0.5);
        }),
        Shot("toasts-two", player =>
        {
            TipView.ShowView("[color=#FF5A5F]钻石不足[/color]");
            // The second toast starts 0.1 seconds after the first, so the picture catches them at
            // 0.5 and 0.4 seconds of age, both still moving apart or at rest together.
            player.Seconds(0.1);
            TipView.ShowView("已复制到剪贴板");
            player.Seconds(0.4);
        }),
        Shot("confirm", player =>
        {
            ConfirmView.ShowView().SetTitle("退出登录").SetDesc("确定要退出当前账号吗？\n未保存的进度不会丢失。");
            player.Seconds(0.5);
        }),
        Shot("confirm-pressed", player =>
        {
            ConfirmView.ShowView().SetTitle("放弃战斗").SetDesc("放弃后本局的奖励将按当前关卡结算。");
            player.Seconds(0.5);
            // Sets the pressed look directly and hovers over the other button, so one picture
            // shows both states.
            player.Widget<Button>("confirmBtn").ShowPressed = true;
            player.Hover("cancelBtn");
        }),
        Shot("tip-window", player =>
        {
            TipWindow.ShowView().SetDesc("登录已过期，请重新登录").SetBtnTitle("重新登录");
            player.Seconds(0.5);
        }),
        Shot("loading", player =>
        {
            LoadingView.ShowView(0);
            player.Seconds(0.5);
        }),
        Shot("single-confirm", player =>
        {
            var anchor = Anchor(new Vector2(390, 1300));
            SingleConfirmView.ShowViewCenter(anchor, "加入官方群", null);
            player.Seconds(0.3);
        }),
        Shot("single-confirm-warn", player =>
        {
            var anchor = Anchor(new Vector2(390, 1300));
            SingleConfirmView.ShowWarn(anchor, "退出登录", null);
            player.Seconds(0.3);
        }),
        Shot("resource-tip", player =>
        {
            var cells = Cells();
            // Index 1 is the middle cell, which holds resource 2.
            player.Tap(cells[1].view);
            player.Seconds(0.3);
        }),
        Shot("exit", player =>
        {
            ExitView.ShowView(Anchor(new Vector2(390, 600)));
            player.Seconds(0.3);
        }),
        Shot("red-points", player =>
        {
            // Covers a small count, none at all and one of three digits.
            var counts = new Dictionary<string, int> { ["邮件"] = 3, ["签到"] = 0, ["公告"] = 150 };
            // Set before any badge is refreshed, because the view gets its counts through this
            // function. A key not in the table counts as 0.
            RedPointView.SetRedPointFresh(key => counts.GetValueOrDefault(key));
            // Stand-ins for the lobby's buttons that carry the badges: pictures only.
            var host = UIManager.GetGComponent<Button>(UIManager._root, PkgName.Common, "Button");
            host.Position = new Vector2(380, 700);
            host.Decoration = true;
            // Buttons and badges join the host's parent, so they share one set of coordinates.
            var badges = host.Parent!;
            var view = UIManager.AddComponent<RedPointView>(host, true);
            var at = 500f;
            foreach (var key in counts.Keys)
            {
                var button = badges.AddChild(UiPackage.CreateObject(PkgName.Common, "Button"));
                ((Button)button).Title = key;
                ((Button)button).Decoration = true;
                // The step is added before use, so the buttons stand at 700, 900 and 1100, the
                // first over the host.
                button.Position = new Vector2(380, at += 200);
                var badge = UIManager.GetGComponent<Label>(badges, PkgName.Common, ComName.RedPoint);
                // Puts the badge at the button's top right corner: for a button 300 wide at (380,
                // 700) that is (636, 684).
                badge.Position = button.Position + new Vector2(button.Width - 44, -16);
                view.Add(key, badge);
            }
            // One refresh after every badge has been added fills them all.
            view.FreshAll();
            player.Seconds(0.2);
        }),
        Shot("resource-items", player =>
        {
            Cells();
            player.Seconds(0.2);
        }),
        Shot("flights", player =>
        {
            // Eight icons take the same curve at time scales from 1 to 1.7, so after 0.45 seconds
            // they are strung out along it.
            for (var i = 0; i < 8; i++)
                UIAnimation.Get(ComName.FlyIcon).SetIcon("Common/Icon_Diamond").SetXY(490, 1300, 200, 160)
                    .SetEndXY(880, 120).SetP2BesselXY(300, 300).TweenMove().SetTimeScale(1 + i * 0.1f);
            UIAnimation.Get(ComName.Lab_Get).SetXY(440, 900).SetNum("+120", new Color(0.18f, 0.84f, 0.71f))
                .SetName("钻石", new Color(0.18f, 0.84f, 0.71f)).PlayAni();
            player.Seconds(0.45);
        }),
    ];

    /// <summary>
    /// The type needs its namespace here, since the plain name Shot means this method inside the
    /// class.
    /// </summary>
    private static Shot Shot(string name, Action<Player> show) => Harness.Shot.Started($"dialogs/{name}", show);

    // Something on the screen for a popup to open at.
    private static Widget Anchor(Vector2 at)
    {
        var anchor = UiRoot.Instance.AddChild(UiPackage.CreateObject(PkgName.Common, "Button"));
        ((Label)anchor).Title = "设置";
        anchor.Position = at;
        return anchor;
    }

    /// <summary>
    /// Puts resources 1, 2 and 3 in a row at x = 250, 450 and 650. SetInfo comes before Fresh,
    /// which draws what it set.
    /// </summary>
    private static List<ResourceItem> Cells()
    {
        var cells = new List<ResourceItem>();
        foreach (var (id, count, index) in new[] { (1, 120, 0), (2, 3, 1), (3, 2, 2) })
        {
            var item = UIManager.GetGComponentAndBindComponent<Button, ResourceItem>(UIManager._root, PkgName.Common, ComName.ResourceItem);
            item.view.Position = new Vector2(250 + index * 200, 900);
            item.SetInfo(id, count).Fresh();
            cells.Add(item);
        }
        return cells;
    }
}
