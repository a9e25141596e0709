using Talvoran.Game.UI;
using Talvoran.Platform.Widgets;

namespace Talvoran.Tests.UI;

public class ViewStackTests
{
    /// <summary>A screen that counts its resets.</summary>
    private sealed class Screen : UIComponent
    {
        public int resets;

        public override void Reset() => resets++;
    }

    private sealed class Other : UIComponent
    {
    }

    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData(UIComponent.DefaultTag)]
    public void Pushing_closes_the_top_and_popping_brings_it_back_as_it_was(string? tag) => Scenario.Started(_ =>
    {
        var a = UIManager.PushView<Screen>(PkgName.Common, "Popup", tag);
        var b = UIManager.PushView<Screen>(PkgName.Common, "Star", tag);

        Assert.True(UIManager.IsShowing(b.view));
        Assert.False(UIManager.IsShowing(a.view));
        Assert.Same(b, UIManager.GetTopView());

        Assert.Same(b, UIManager.PopView(tag));
        Assert.True(UIManager.IsShowing(a.view));
        Assert.Equal(1, a.resets);
        Assert.Same(a, UIManager.PopView(tag));
        Assert.False(UIManager.IsShowing(a.view));
        Assert.Null(UIManager.PopView(tag));
    });

    [Fact]
    public void Popping_without_show_leaves_the_entry_below_hidden_and_unknown_tags_give_nothing() => Scenario.Started(_ =>
    {
        var a = UIManager.PushView<Screen>(PkgName.Common, "Popup", "lobby");
        UIManager.PushView<Screen>(PkgName.Common, "Star", "lobby");

        UIManager.PopView("lobby", show: false);

        Assert.False(UIManager.IsShowing(a.view));
        Assert.Same(a, UIManager.GetTopView("lobby"));
        Assert.Null(UIManager.PopView("never"));
        Assert.Null(UIManager.GetTopView("never"));
        UIManager.PopAllView("never");
    });

    [Fact]
    public void Showing_a_shown_screen_again_resets_it_and_brings_it_to_the_front_once() => Scenario.Started(_ =>
    {
        var first = UIManager.ShowView<Screen>(PkgName.Common, "Popup");
        UIManager.ShowView<Screen>(PkgName.Common, "Star");
        var again = UIManager.ShowView<Screen>(PkgName.Common, "Popup");

        Assert.Same(first, again);
        Assert.Equal(2, first.resets);
        Assert.Single(UIManager.ShowingViews, view => view == first.view);
        var siblings = UiRoot.Instance.Children.Where(child => child.SortingOrder == first.view.SortingOrder).ToList();
        Assert.Same(first.view, siblings[^1]);
    });

    [Fact]
    public void Close_all_closes_the_last_shown_first_and_keeps_the_one_it_skips() => Scenario.Started(_ =>
    {
        var closed = new List<string>();
        foreach (var name in new[] { "Popup", "Star", "Frame" })
            UIManager.ShowView<Screen>(PkgName.Common, name).view.RemovedFromStage.Add(view => closed.Add(view.Name));

        UIManager.CloseAllView("Popup");

        Assert.Equal(["Frame", "Star"], closed);
        Assert.True(UIManager.IsShowing("Popup"));
    });

    [Fact]
    public void A_name_keeps_the_class_it_was_first_made_with() => Scenario.Started(_ =>
    {
        UIManager.ShowView<Screen>(PkgName.Common, "Popup");

        Assert.Null(UIManager.GetViewClass<Other>("Popup"));
        Assert.Null(UIManager.GetViewClass<Screen>("Unknown"));
        Assert.Throws<InvalidCastException>(() => UIManager.ShowView<Other>(PkgName.Common, "Popup"));
    });

    [Theory]
    [InlineData("Login", "组件-确认窗口", 13)]
    [InlineData("Common", "组件-更新界面", 101)]
    [InlineData("Common", "MiravelInfo", 10)]
    [InlineData("Main", "Menu", 9)]
    [InlineData("Main", "Main", 11)]
    [InlineData("Main", "Rank", 10)]
    [InlineData("Fight", "Rune", 12)]
    [InlineData(null, "组件-加载界面", 95)]
    [InlineData("", "组件-提示窗口", 91)]
    public void A_view_takes_its_package_layer_first_then_its_name_layer(string? package, string name, int order)
    {
        var view = new Panel { Name = name };
        SortingOrder.SetSortingOrder(view, package);
        Assert.Equal(order, view.SortingOrder);
    }

    [Fact]
    public void The_version_label_shows_from_start_up_above_everything() => Scenario.Started(player =>
    {
        var label = player.Widget<TextBlock>("versionText");

        Assert.Equal("ver:1.0.3", label.Text);
        Assert.Equal(SortingOrder.Max, label.Parent!.SortingOrder);
        Assert.Equal(new Vector2(1080, 2160), label.Parent.Size);
    });
}
