using Talvoran.Game.Battle.Cards;
using Talvoran.Game.Config.Goods;

namespace Talvoran.Game.Battle.Dialogs;

/// <summary>One good to choose: its picture; a click selects it and opens its card.</summary>
public sealed class GemSelectItem : GoodItem
{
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
