using Talvoran.Game.UI;

namespace Talvoran.Game.Lobby.Screens;

/// <summary>
/// A lobby screen whose controls sit in one panel that moves in as a whole: "content" for a screen, "box" for a
/// dialog. Their children bind like the screen's own.
/// </summary>
public abstract class LobbyScreen : UIComponent
{
    // A screen has one of the two.
    [OptionalChild]
    public Panel? content;

    [OptionalChild]
    public Panel? box;

    public override void SetView(Panel view)
    {
        base.SetView(view);
        if (content != null) AutoBindGObject(this, content);
        if (box != null) AutoBindGObject(this, box);
    }
}
