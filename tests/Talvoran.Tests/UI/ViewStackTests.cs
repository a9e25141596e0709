/*
 * Checks which screens UIManager shows, stacks and layers, and how long it keeps their packages
 * loaded. ShowView shows a screen by name; PushView also puts it on the stack of a tag and closes
 * the one below, which PopView brings back. Being shown and being stacked are separate states:
 * closing a screen leaves its stack entry alone, and a package stays loaded while either state
 * needs it. Later tests cover the version label, teardown, the resource loader and the touch hook.
 * The stage and UIManager are shared static state, so these tests run inside a Scenario.
 */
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

    /// <summary>
    /// GetTopView is called without a tag below, so the test holds only if the three tag values
    /// lead to the same stack.
    /// </summary>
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
        // The one reset comes from the push. Coming back through a pop adds none, so the screen
        // keeps the state it was left in.
        Assert.Equal(1, a.resets);
        Assert.Same(a, UIManager.PopView(tag));
        Assert.False(UIManager.IsShowing(a.view));
        Assert.Null(UIManager.PopView(tag));
    });

    [Fact]
    public void Pushing_the_top_again_leaves_it_shown_and_on_the_stack_once() => Scenario.Started(_ =>
    {
        var a = UIManager.PushView<Screen>(PkgName.Common, "Popup");
        // Hides the screen but leaves it on the stack, so the next push meets an entry that is on
        // top yet not shown.
        UIManager.CloseAllView();

        Assert.Same(a, UIManager.PushView<Screen>(PkgName.Common, "Popup"));
        UIManager.PushView<Screen>(PkgName.Common, "Popup");

        Assert.True(UIManager.IsShowing(a.view));
        Assert.Same(a, UIManager.PopView());
        // One pop empties the stack, so neither of the repeated pushes added a second entry.
        Assert.Null(UIManager.GetTopView());
    });

    [Fact]
    public void Popping_without_show_leaves_the_entry_below_hidden_and_unknown_tags_give_nothing() => Scenario.Started(_ =>
    {
        var a = UIManager.PushView<Screen>(PkgName.Common, "Popup", "lobby");
        UIManager.PushView<Screen>(PkgName.Common, "Star", "lobby");

        // The top is taken off and closed, but the entry below becomes the top without being
        // shown.
        UIManager.PopView("lobby", show: false);

        Assert.False(UIManager.IsShowing(a.view));
        Assert.Same(a, UIManager.GetTopView("lobby"));
        Assert.Null(UIManager.PopView("never"));
        Assert.Null(UIManager.GetTopView("never"));
        // Passes by not throwing: a tag that was never pushed counts as an empty stack.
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
        // Children are sorted by layer first, so being in front can be judged only among widgets
        // of the same SortingOrder. The last of them is drawn on top.
        var siblings = UiRoot.Instance.Children.Where(child => child.SortingOrder == first.view.SortingOrder).ToList();
        Assert.Same(first.view, siblings[^1]);
    });

    [Fact]
    public void Close_all_closes_the_last_shown_first_and_keeps_the_one_it_skips() => Scenario.Started(_ =>
    {
        var closed = new List<string>();
        // Each view reports its own removal from the stage, which records the real order of
        // closing. Popup is shown first and would be last in that list if it were not skipped.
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

        // Asking with the wrong class gives null, just as an unknown name does, while showing with
        // the wrong class throws.
        Assert.Null(UIManager.GetViewClass<Other>("Popup"));
        Assert.Null(UIManager.GetViewClass<Screen>("Unknown"));
        Assert.Throws<InvalidCastException>(() => UIManager.ShowView<Other>(PkgName.Common, "Popup"));
    });

    /// <summary>
    /// The four Main rows share a package and differ by name: Menu 9, Rank 10, Main 11 and MakeUp
    /// 12. With a null package the name alone has to settle the layer. A bare Panel is enough here,
    /// so no Scenario is started.
    /// </summary>
    [Theory]
    [InlineData("Login", "组件-确认窗口", 13)]
    [InlineData("Common", "组件-更新界面", 101)]
    [InlineData("Common", "MiravelInfo", 10)]
    [InlineData("Main", "Menu", 9)]
    [InlineData("Main", "Main", 11)]
    [InlineData("Main", "Rank", 10)]
    [InlineData("Main", "MakeUp", 12)]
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
        // The layer belongs to the label's parent, a full-screen widget, and not to the label
        // itself.
        Assert.Equal(SortingOrder.Max, label.Parent!.SortingOrder);
        Assert.Equal(new Vector2(1080, 2160), label.Parent.Size);
    });

    [Fact]
    public void The_battle_hides_the_version_label_over_its_store_and_leaving_it_brings_the_label_back() => Scenario.InBattle(player =>
    {
        var label = player.Widget<TextBlock>("versionText");
        Assert.False(label.OnStage);

        UIManager.CloseView(Talvoran.Game.Battle.Screen.FightView.ComName);
        // Lets a frame pass before the label is looked for on the stage again.
        player.Frames();
        Assert.True(label.OnStage);
    });

    private const string Lobby = "Lobby";

    /// <summary>A package of two screens that the resource store lacks, added to the toolkit the way another loader would.</summary>
    private static void AddLobby() => UiPackage.Add(Lobby,
        """{"Menu":"<Panel size='1080,2160'/>","Rank":"<Panel size='1080,2160'/>"}""", null, _ => null);

    [Fact]
    public void A_package_stays_loaded_while_a_screen_of_it_is_shown_or_stacked_and_common_always() => Scenario.Started(_ =>
    {
        // Must come before the first push, since the resource store could not supply this package.
        AddLobby();
        UIManager.PushView<Screen>(Lobby, ComName.Menu);
        UIManager.PushView<Screen>(Lobby, ComName.Rank);

        // Rank is now hidden and Menu was closed by the second push, so nothing of the package is
        // on screen. The two stack entries alone keep it loaded.
        UIManager.CloseView(ComName.Rank);
        Assert.True(UIManager.IsLoaded(Lobby));
        // Takes Rank off and shows Menu again, which still holds the package.
        UIManager.PopView();
        Assert.True(UIManager.IsLoaded(Lobby));

        UIManager.PopView();
        Assert.False(UIManager.IsLoaded(Lobby));
        // Unloading drops the assets but not the registration: the package can still be found, and
        // showing Rank below loads it again.
        Assert.False(UiPackage.Get(Lobby)!.AssetsLoaded);
        Assert.True(UIManager.IsLoaded(PkgName.Common));

        UIManager.ShowView<Screen>(Lobby, ComName.Rank);
        Assert.True(UIManager.IsLoaded(Lobby));
        UIManager.CloseAllView();
        Assert.True(UIManager.IsLoaded(PkgName.Common));
    });

    [Fact]
    public void Tearing_the_interface_down_ends_flights_and_leaves_nothing_shown() => Scenario.Started(player =>
    {
        var landed = 0;
        UIManager.ShowView<Screen>(PkgName.Common, "Popup");
        Talvoran.Game.UI.Flights.UIAnimation.Get(ComName.FlyIcon).SetEndXY(500, 500).OnComplete(() => landed++).TweenMove(0.5f);

        UIManager.Dispose();
        // Twice the length of the flight, so a tween that outlived the teardown would have landed.
        player.Seconds(1);

        Assert.Equal(0, landed);
        Assert.Empty(UIManager.ShowingViews);
        Assert.Null(UIManager.root);
        Assert.Null(UIManager.GetView("Popup"));
        // The toolkit's own popup layer is the one child that remains on the root.
        Assert.Equal([UiRoot.Instance.Popups], UiRoot.Instance.Children);
    });

    [Fact]
    public void The_item_loader_reads_the_package_folder_and_skips_an_alpha_page_the_catalogue_lacks() => Scenario.Started(_ =>
    {
        static EngineObject? Load(string url, AssetKind type) => UIManager.LoadFromResourcesPath(new LoadResourceAdapter { url = url, type = type });

        Assert.IsType<Texture>(Load("UI/Common/page0", AssetKind.Texture));
        // Both texture kinds lead to the same type of object.
        Assert.IsType<Texture>(Load("UI/Common/page0", AssetKind.Texture2D));
        // A missing alpha page has to come back as null and not as an error, so that a package
        // without one still loads.
        Assert.Null(Load("UI/Common/page0!a", AssetKind.Texture2D));
        Assert.IsType<TextAsset>(Load("UI/Common/pictures", AssetKind.TextAsset));
        Assert.Null(Load("UI/Common/nothing", AssetKind.TextAsset));
    });

    [Fact]
    public void A_package_on_the_asynchronous_road_draws_its_pages_once_they_arrive_and_drops_one_unloaded_meanwhile() =>
        Scenario.Started(player =>
        {
            UIManager.LoadResource(PkgName.Fight, isAsync: true);
            var atlas = UiPackage.Get(PkgName.Fight)!.Atlas;
            var picture = atlas.Get(atlas.Names.First())!;

            // The load has been asked for, but the page arrives in a later frame; until then the
            // picture reports itself as not available.
            Assert.False(picture.Available);
            player.Frames(2);
            Assert.True(picture.Available);

            UIManager.UnloadResource(PkgName.Fight);
            Assert.False(atlas.Loaded);
            Assert.False(picture.Available);
            // Asking for Available on the line above set a new load going. Unloading now, before
            // it arrives, must make the late page be dropped, which is why Loaded is still false
            // two frames later.
            atlas.Unload();
            player.Frames(2);
            Assert.False(atlas.Loaded);

            // This question is itself what starts the load again: nothing else happens before the
            // picture is available two frames on.
            Assert.False(picture.Available);
            player.Frames(2);
            Assert.True(picture.Available);
        });

    [Fact]
    public void Every_press_on_the_stage_reaches_the_touch_hook_in_root_coordinates() => Scenario.Started(player =>
    {
        var touches = new List<Vector2>();
        UIManager.OnTouch(touches.Add);

        player.TapAt(new Vector2(200, 400));
        UIManager.RemoveTouchUI();
        // Comes after the hook is removed and so must leave no entry in the list.
        player.TapAt(new Vector2(600, 900));

        var touch = Assert.Single(touches);
        Assert.Equal(200, touch.X, 0);
        Assert.Equal(400, touch.Y, 0);
    });

    [Fact]
    public void A_press_starts_the_touch_effect_where_it_lands() => Scenario.Started(player =>
    {
        player.TapAt(new Vector2(700, 1500));

        // The effect is looked up by name among the shapes directly under the root, and one press
        // must give exactly one.
        var effect = Assert.Single(UiRoot.Instance.Children.OfType<Shape>(), shape => shape.Name == Talvoran.Game.UI.Effects.UIHolder.TouchEffect);
        Assert.Equal(700, effect.Position.X, 0);
        Assert.Equal(1500, effect.Position.Y, 0);
    });
}
