namespace Talvoran.Game.UI.Audio;

/// <summary>One hook of an <see cref="AudioEvent"/>: the play position it waits for, and whether it has been called.</summary>
public sealed class AudioEventItem
{
    public float time;
    public Action? hook;
    public bool complete;
}
