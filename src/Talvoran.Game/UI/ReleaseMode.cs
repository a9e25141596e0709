namespace Talvoran.Game.UI;

/// <summary>How the toolkit lets go of a loaded item: unloaded and loaded again on demand, never destroyed.</summary>
public enum ReleaseMode
{
    Unload,
    Destroy,
}
