namespace Talvoran.Game.UI;

/// <summary>What the toolkit asks its item loader for.</summary>
public enum AssetKind
{
    Texture,
    Texture2D,
    AudioClip,
    TextAsset,
}
