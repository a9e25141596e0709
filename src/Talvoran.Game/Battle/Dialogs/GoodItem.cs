using Talvoran.Game.Battle.Cards;
using Talvoran.Game.Config.Goods;
using Talvoran.Game.UI;

namespace Talvoran.Game.Battle.Dialogs;

/// <summary>A good shown in a dialog's row: its picture and title; a click opens its card above it.</summary>
public abstract class GoodItem : UIComponent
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
}
