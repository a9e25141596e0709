using System.Globalization;
using Talvoran.Game.Battle.Cards;
using Talvoran.Game.Config.Goods;

namespace Talvoran.Game.Battle.Dialogs;

/// <summary>One content of a treasure: a good, whose card a click opens, or a pile of gold with its amount.</summary>
public sealed class FightTreasureItem : GoodItem
{
    public int infoId;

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
