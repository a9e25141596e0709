using Talvoran.Game.Config.Fetters;
using Talvoran.Game.Framework.Events;
using Talvoran.Game.UI;

namespace Talvoran.Game.Battle.Screen;

/// <summary>
/// The card of one fetter. While it is open it names its fetter, so that every offer, pad and rune of that fetter
/// lights up; closing it turns them all off.
/// </summary>
public sealed class FightFetterDesc : UIComponent
{
    public const string Com = "组件-羁绊描述";
    public const int GoldFetter = 13;
    private const float ShiftX = 60;

    public static FightFetterDesc? classView;

    public Slot icon = null!;
    public TextBlock nameText = null!;
    public TextBlock descText = null!;
    public TextBlock effectText = null!;
    public int id;
    public int num;

    /// <summary>Shows the card next to what was touched, a little to the right as far as the screen's edge allows.</summary>
    public static FightFetterDesc ShowView(Widget target, int id, int num, bool down)
    {
        var card = Card();
        UIManager._root.ShowPopup(card.view, target, down ? PopupDirection.Down : PopupDirection.Up);
        card.view.X = Math.Min(card.view.X + ShiftX, Math.Max(card.view.X, UIManager._root.Width - card.view.Width));
        return card.SetInfo(id, num).Refresh();
    }

    /// <summary>Shows the card where the pointer is.</summary>
    public static FightFetterDesc ShowViewAuto(Widget target, int id, int num)
    {
        var card = Card();
        UIManager._root.ShowPopup(card.view);
        return card.SetInfo(id, num).Refresh();
    }

    public FightFetterDesc SetInfo(int fetterId, int count)
    {
        id = fetterId;
        num = count;
        return this;
    }

    public void Fresh() => Refresh();

    protected override void OnActivate()
    {
        base.OnActivate();
        EventCenter.AddListener(GameEvent.addCoinChange, OnAddCoinChange);
    }

    protected override void OnDeactivate()
    {
        base.OnDeactivate();
        EventCenter.RemoveListener(GameEvent.addCoinChange, OnAddCoinChange);
        EventCenter.Broadcast(GameEvent.fetterDescChange, 0);
    }

    private static FightFetterDesc Card()
    {
        if (classView == null)
        {
            classView = UIManager.GetGComponentAndBindComponent<Panel, FightFetterDesc>(UIManager._root, PkgName.Common, Com, null, true);
            classView.view.SortingOrder = 12;
            classView.view.Draggable = true;
            classView.view.DragBounds = new Rect(0, 0, Talvoran.Platform.Drawing.Screen.RootWidth, Talvoran.Platform.Drawing.Screen.RootHeight);
        }
        if (UIManager._root.IsPopupShowing(classView.view)) UIManager._root.HidePopup(classView.view);
        return classView;
    }

    private FightFetterDesc Refresh()
    {
        if (SysFetterController.GetListById(id) is [var first, ..])
        {
            icon.Url = "Common/" + first.icon;
            nameText.Text = first.name ?? "";
            descText.Text = first.desc ?? "";
        }
        effectText.Text = SysFetterController.GetFetterDesc(id, num);
        EventCenter.Broadcast(GameEvent.fetterDescChange, id);
        return this;
    }

    private void OnAddCoinChange()
    {
        if (id == GoldFetter) effectText.Text = SysFetterController.GetFetterDesc(GoldFetter, num);
    }
}
