using Talvoran.Game.Battle.Screen;
using Talvoran.Game.UI;

namespace Talvoran.Game.Battle.Dialogs;

/// <summary>The dialogs' view of the battle screen: its pause reasons, its clock and its field.</summary>
public sealed class FightViewLink : IFightViewHost
{
    private static FightView? View => UIManager.GetViewClass<FightView>(ComName.Fight);

    public double fightTime => View?.fightTime ?? 0;

    public void TryParse(string reason) => View?.TryParse(reason);

    public void TryUnParse(string reason) => View?.TryUnParse(reason);

    public void ClearChildren() => View?.ClearChildren();
}
