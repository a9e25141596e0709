using Talvoran.Game.Config.Goods;

namespace Talvoran.Game.Battle.Cards;

/// <summary>A card of one good: its picture, name and effect, the goods the player holds, and a page to show.</summary>
public abstract class GoodsCard<T> : InfoCard<T> where T : GoodsCard<T>, new()
{
    public PageSwitch? viewCtr;
    public Slot? icon;
    public TextBlock? nameText;
    public TextBlock? descText;
    public int gemId;
    public List<int>? gems;

    public T SetInfo(int id, List<int>? held)
    {
        gemId = id;
        gems = held;
        return (T)this;
    }

    public T SetCtrIndex(int page)
    {
        if (viewCtr != null) viewCtr.Selected = page;
        return (T)this;
    }

    public virtual void Fresh()
    {
        var good = SysGemController.GetBySysId(gemId);
        if (nameText != null) nameText.Text = good?.name ?? "";
        if (descText != null) descText.Text = good?.desc ?? "";
        if (icon != null) icon.Url = CardName.Common(good?.icon);
    }
}
