namespace Talvoran.Platform.Assets;

/// <summary>
/// A packed set of assets read from the data folder. No bundle format is defined for this platform, so none is ever
/// opened and every request falls back to the built-in store.
/// </summary>
public sealed class AssetBundle : EngineObject
{
    private AssetBundle()
    {
    }

    public static AssetBundle? LoadFromMemory(byte[]? bytes) => null;

    public static Task<AssetBundle?> LoadFromMemoryAsync(byte[]? bytes) => Task.FromResult<AssetBundle?>(null);

    public T? LoadAsset<T>(string name) where T : EngineObject => null;

    public Task<T?> LoadAssetAsync<T>(string name) where T : EngineObject => Task.FromResult<T?>(null);

    public AssetBundleManifest? LoadManifest() => null;

    /// <summary>
    /// Lets go of the bundle; what was taken from it stays valid unless <paramref name="unloadAllLoadedObjects"/>.
    /// </summary>
    public void Unload(bool unloadAllLoadedObjects) => DestroyNow();
}
