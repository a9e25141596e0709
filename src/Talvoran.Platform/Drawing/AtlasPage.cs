namespace Talvoran.Platform.Drawing;

/// <summary>One page of an atlas that loads its pages later, as its loader is asked for it.</summary>
public sealed class AtlasPage
{
    internal AtlasPage(Atlas atlas, int index, int generation)
    {
        Atlas = atlas;
        Index = index;
        Generation = generation;
    }

    public Atlas Atlas { get; }

    public int Index { get; }

    internal int Generation { get; }

    /// <summary>
    /// Hands the loaded page over; it draws from the next frame on. A page unloaded since it was asked for stays
    /// unloaded; one that did not come (null) is asked for again only after the atlas is next unloaded.
    /// </summary>
    public void Reload(Texture? texture) => Atlas.Receive(this, texture);
}
