using Talvoran.Game.Battle.Cards;
using Talvoran.Game.Config.Goods;

using Talvoran.Game.UI;

namespace Talvoran.Game.Battle.Dialogs;

/// <summary>One good to choose: its picture; a click selects it and opens its card.</summary>
public sealed class GemSelectItem : UIComponent
{
    public SysGem? config;
    public Button? button;
    public Slot? icon;
    public TextBlock? title;

    public override void SetView(Panel view)
    {
        base.SetView(view);
        button = view as Button;
        button?.Click.Add(_ =>
        {
            if (config != null) GoodCard.ShowAbove(view, config.sysId);
        });
    }

    public GemSelectItem SetInfo(SysGem cfg)
    {
        config = cfg;
        return this;
    }

    public void Fresh()
    {
        if (icon != null) icon.Url = CardName.Common(config?.icon);
        if (title != null) title.Text = config?.name ?? "";
    }
}
