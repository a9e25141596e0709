/*
 * Draws one list of fetters into two list widgets, of which a page switch selects the layout.
 * Fresh takes a given list, or the current run's when given null, while the fetterChange event
 * reloads from the current run; both end in FreshFeter, which sizes the panel and fills the lists
 * through Renderer.
 */
using Talvoran.Game.Battle.Rules;
using Talvoran.Game.Framework.Events;

namespace Talvoran.Game.Battle.Screen;

/// <summary>The run's fetters with their counts, in a compact and a full layout.</summary>
public sealed class FightFetterView : UI.UIComponent
{
    private const int RowHeight = 90;
    private const int EmptyHeight = 230;

    public PageSwitch viewCtr = null!;
    public ListView fetter1List = null!;
    public ListView fetterAllList = null!;
    public Button list1Btn = null!;
    public Button listAllBtn = null!;
    public TextBlock tip = null!;
    public List<FetterInfo> fetters = [];

    public override void SetView(Panel view)
    {
        base.SetView(view);
        fetter1List.ItemRenderer = Renderer;
        fetterAllList.ItemRenderer = Renderer;
        list1Btn.Click.Add(_ => SetSelected(0));
        listAllBtn.Click.Add(_ => SetSelected(1));
    }

    /// <summary>Shows the given fetters, or the current run's.</summary>
    public void Fresh(List<FetterInfo>? list)
    {
        fetters = list ?? FightData.Current?.fetters ?? [];
        FreshFeter();
    }

    public void SetSelected(int page) => viewCtr.Selected = page;

    public void FreshFeter()
    {
        var n = fetters.Count;
        tip.Visible = n == 0;
        // Three fetters give 3 * 90 + 10 = 280; with none the height stays at 230 and the tip
        // shows.
        view.Height = n > 0 ? n * RowHeight + 10 : EmptyHeight;
        fetter1List.Touchable = n > 0;
        fetterAllList.Touchable = n > 0;
        fetter1List.NumItems = n;
        fetterAllList.NumItems = n;
    }

    protected override void OnActivate()
    {
        base.OnActivate();
        // Each activation returns to the page that listAllBtn selects, whatever was chosen before.
        viewCtr.Selected = 1;
        EventCenter.AddListener(GameEvent.fetterChange, OnFetterChange);
    }

    protected override void OnDeactivate()
    {
        base.OnDeactivate();
        EventCenter.RemoveListener(GameEvent.fetterChange, OnFetterChange);
    }

    /// <summary>
    /// Replaces a list handed to Fresh with the current run's, or with an empty one between runs.
    /// </summary>
    private void OnFetterChange()
    {
        fetters = FightData.Current?.fetters ?? [];
        FreshFeter();
    }

    private void Renderer(int index, Widget item)
    {
        // Indexes the fetters field, so the field must be assigned before the item counts are set.
        var row = AddComponent<FightFetterItem>(item, true);
        row.id = fetters[index].id;
        row.num = fetters[index].num;
        row.Fresh();
    }
}
