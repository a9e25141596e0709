using Talvoran.Game.Config.Goods;

namespace Talvoran.Game.Battle.Cards;

/// <summary>The card of a gem: what it does and every good it makes, with the partners the player holds marked.</summary>
public sealed class FightGemInfo : GoodsCard<FightGemInfo>
{
    /// <summary>Page 1 marks the recipe partners that the player holds.</summary>
    public const int MarkHeld = 1;

    public ListView? itemList;
    public List<SysGem> list = [];

    public static FightGemInfo ShowView(Widget target, int gemId, List<int>? gems, PopupDirection direction, int page)
    {
        var card = Get(CardName.GemInfo);
        card.SetInfo(gemId, gems).SetCtrIndex(page).Fresh();
        card.Open(target, direction);
        return card;
    }

    public override void Fresh()
    {
        base.Fresh();
        list = SysGemController.GetCompositionBySysId(gemId);
        if (itemList != null) itemList.NumItems = list.Count;
    }

    protected override void OnCreate()
    {
        if (itemList != null) itemList.ItemRenderer = RenderRecipe;
    }

    private void RenderRecipe(int index, Widget item)
    {
        var marking = viewCtr?.Selected == MarkHeld;
        AddComponent<FightCompositionView>(item, true).SetInfo(marking ? gemId : 0, gems, list[index]).Fresh();
    }
}
