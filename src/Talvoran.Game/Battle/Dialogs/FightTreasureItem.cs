using System.Globalization;
using Talvoran.Game.Battle.Cards;
using Talvoran.Game.Config.Goods;

using Talvoran.Game.UI;

namespace Talvoran.Game.Battle.Dialogs;

/// <summary>One content of a treasure: a good, whose card a click opens, or a pile of gold with its amount.</summary>
public sealed class FightTreasureItem : UIComponent
{
    public SysGem? config;
    public int infoId;
    public Button? button;
    public Slot? icon;
    public TextBlock? title;

    public override void SetView(Panel view)
    {
        base.SetView(view);
        button = view as Button;
        button?.Click.Set(_ =>
        {
            if (config != null) GoodCard.ShowAbove(view, config.sysId);
        });
    }

    public FightTreasureItem SetInfo(int id)
    {
        config = null;
        infoId = id;
        if (id > 0) config = SysGemController.GetBySysId(id);
        return this;
    }

    public void Fresh()
    {
        if (icon != null) icon.Url = config != null ? CardName.Common(config.icon) : infoId < 0 ? CardName.Gold : "";
        if (title != null) title.Text = infoId < 0 ? (-infoId).ToString(CultureInfo.InvariantCulture) : "";
    }
}
