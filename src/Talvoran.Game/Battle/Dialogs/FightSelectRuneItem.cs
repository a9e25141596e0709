using Talvoran.Game.Battle.Cards;
using Talvoran.Game.Config.Runes;

using Talvoran.Game.UI;

namespace Talvoran.Game.Battle.Dialogs;

/// <summary>One rune offered in the choice: its frame, picture, name and text; a click learns it.</summary>
public sealed class FightSelectRuneItem : UIComponent
{
    public int runeId;
    public Transition? t0;
    public Slot? iconBg;
    public Slot? icon;
    public TextBlock? runeName;
    public TextBlock? runeDesc;
    public PageSwitch? typeCtr;

    public FightSelectRuneItem SetInfo(int id)
    {
        runeId = id;
        return this;
    }

    public void Fresh()
    {
        RuneLook.Fill(SysRuneController.GetBySysId(runeId), iconBg, icon, runeName, runeDesc, typeCtr);
        t0?.Play();
    }
}
