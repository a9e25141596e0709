/*
 * Looks up one boss skill by its id and shows it on a card. ShowView stores the id, fills the card
 * through Fresh and then opens it beside the given widget.
 */
using System.Globalization;
using Talvoran.Game.Config.Bosses;

namespace Talvoran.Game.Battle.Cards;

/// <summary>The card of one boss skill: its pictogram, name and what it does.</summary>
public sealed class FightSkillInfo : InfoCard<FightSkillInfo>
{
    public Slot? icon;
    public TextBlock? nameText;
    public TextBlock? descText;
    public int skillId;

    public static FightSkillInfo ShowView(Widget item, int skillId, PopupDirection direction)
    {
        var card = Get(CardName.SkillInfo);
        card.SetInfo(skillId).Fresh();
        card.Open(item, direction);
        return card;
    }

    public FightSkillInfo SetInfo(int id)
    {
        skillId = id;
        return this;
    }

    public void Fresh()
    {
        var row = SysBossSkillController.GetBySysId(skillId);
        if (nameText != null) nameText.Text = row?.name ?? "";
        if (descText != null) descText.Text = row?.desc ?? "";
        // The picture is chosen by the skill's type, not its id, so skills of one type share it;
        // an unknown skill shows none.
        if (icon != null) icon.Url = row == null ? "" : CardName.SkillIcon + row.type.ToString(CultureInfo.InvariantCulture);
    }
}
