/*
 * Shows one recipe as a partner gem and a result, and opens the result's equipment card on a
 * touch. SetInfo stores the recipe and Fresh draws it from the result's composition.
 */
using Talvoran.Game.Config.Goods;

using Talvoran.Game.UI;

namespace Talvoran.Game.Battle.Cards;

/// <summary>One recipe on a gem's card: the other gem it needs, lit when held, and what the two make.</summary>
public sealed class FightCompositionView : UIComponent
{
    public Slot? icon1;
    public Slot? icon2;
    public TextBlock? title;
    public PageSwitch? viewCtr;
    public int gemId;
    public List<int>? gems;
    public SysGem? config;

    public FightCompositionView SetInfo(int id, List<int>? held, SysGem result)
    {
        gemId = id;
        gems = held;
        config = result;
        return this;
    }

    public void Fresh()
    {
        if (viewCtr != null) viewCtr.Selected = 0;
        if (config == null) return;
        if (title != null) title.Text = config.name ?? "";
        if (icon2 != null) icon2.Url = CardName.Common(config.icon);
        if (icon1 != null) icon1.Url = "";
        // Gem id 0 asks for no partner, so its icon stays blank and the page stays 0.
        if (gemId == 0) return;
        var skipped = false;
        foreach (var part in config.composition ?? [])
        {
            // Only the first match is passed over, so a recipe needing the same gem twice still
            // shows a partner: for gem 5 and parts 5, 5 the second 5 is drawn.
            if (part == gemId && !skipped)
            {
                skipped = true;
                continue;
            }
            if (icon1 != null) icon1.Url = CardName.Common(SysGemController.GetBySysId(part)?.icon);
            if (viewCtr != null && gems?.Contains(part) == true) viewCtr.Selected = 1;
        }
    }

    protected override void OnCreate()
    {
        view.Click.Set(_ =>
        {
            if (config != null) FightEquipInfo.ShowView(view, config.sysId, null, PopupDirection.Up, 100, 1);
        });
    }
}
