using Talvoran.Game.UI;

namespace Talvoran.Game.Battle.Dialogs;

/// <summary>A dialog of the battle: a shade that covers the field and takes its touches, and a box that holds the controls.</summary>
public abstract class BattleDialog : UIComponent
{
    public Panel? box;

    public override void SetView(Panel view)
    {
        base.SetView(view);
        if (box != null) AutoBindGObject(this, box);
    }
}
