using Talvoran.Game.Battle.Cards;
using Talvoran.Game.Config.Fetters;
using Talvoran.Game.Framework.Events;
using Talvoran.Game.UI;

namespace Talvoran.Game.Battle.Screen;

/// <summary>
/// The card of one fetter. While it is open it names its fetter, so that every offer, pad and rune of that fetter
/// lights up; closing it turns them all off.
/// </summary>
public sealed class FightFetterDesc : InfoCard<FightFetterDesc>
{
    public const string Com = "组件-羁绊描述";
    public const int GoldFetter = 13;
    private const float ShiftX = 60;

    public Slot icon = null!;
    public TextBlock nameText = null!;
    public TextBlock descText = null!;
    public TextBlock effectText = null!;
    public int id;
    public int num;

    /// <summary>Shows the card next to what was touched, a little to the right, inside the window.</summary>
    public static FightFetterDesc ShowView(Widget target, int id, int num, bool down)
    {
        var card = Get(Com);
        card.Open(target, down ? PopupDirection.Down : PopupDirection.Up, new Vector2(ShiftX, 0));
        return card.SetInfo(id, num).Refresh();
    }

    /// <summary>Shows the card where the pointer is.</summary>
    public static FightFetterDesc ShowViewAuto(Widget target, int id, int num)
    {
        var card = Get(Com);
        card.Hide();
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
