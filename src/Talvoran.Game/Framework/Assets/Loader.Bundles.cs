/*
 * Takes an asset out of a bundle file by loading the bundle, then the bundles the manifest lists
 * for it, then the asset that carries the bundle's own name, and unloading them all at the end.
 * The blocking and the awaiting forms follow the same order and share the path map, the manifest
 * and the root folder. LoadAssetBundleManifest has to succeed first, since dependencies count as
 * none without a manifest. LoadBySourcePath comes here for paths that the map holds.
 */
using Talvoran.Game.Framework.Files;

namespace Talvoran.Game.Framework.Assets;

/// <summary>
/// The second road: bundle files under the data folder. Nothing fills <see cref="assetBundleMap"/>, so every request
/// takes the built-in road. A bundle file starts with a block as long as its path below the bundle root.
/// </summary>
public static partial class Loader
{
    private static readonly Dictionary<string, string> assetBundleMap = [];
    private static readonly List<string> loadingAssetBundle = [];
    private static AssetBundleManifest? assetBundleManifest;
    private static string? _rootPath;

    /// <summary>The bundle root folder, made when missing on every read.</summary>
    public static string rootPath
    {
        get
        {
            if (string.IsNullOrEmpty(_rootPath)) _rootPath = FileHelper.DataPath(HotfixResources);
            FileHelper.CreateDir(_rootPath);
            return _rootPath;
        }
    }

    /// <summary>
    /// The second argument is the length of the path below the root, found by subtraction: a root
    /// of 30 characters and a full name of 45 give 15. fullName must therefore lie under rootPath.
    /// </summary>
    public static AssetBundle? LoadFromMemory(string fullName) =>
        AssetBundle.LoadFromMemory(FileHelper.ReadBytes(fullName, fullName.Length - rootPath.Length));

    public static async Task<AssetBundle?> LoadFromMemoryAsync(string fullName)
    {
        while (loadingAssetBundle.Contains(fullName)) await Wait.RealSeconds(0.016);
        // No await stands between the check above and this line, so callers resumed on one thread
        // cannot both get past it.
        loadingAssetBundle.Add(fullName);
        try
        {
            var bytes = await FileHelper.ReadBytesAsync(fullName, fullName.Length - rootPath.Length);
            return await AssetBundle.LoadFromMemoryAsync(bytes);
        }
        finally
        {
            // Runs on failure too; a name left in the list would keep later callers polling
            // without end.
            loadingAssetBundle.Remove(fullName);
        }
    }

    public static List<AssetBundle> LoadAllDependencies(string assetBundleName)
    {
        var bundles = new List<AssetBundle>();
        _ = rootPath;
        foreach (var path in DependencyFiles(assetBundleName))
            if (LoadFromMemory(path) is { } bundle) bundles.Add(bundle);
        return bundles;
    }

    public static async Task<List<AssetBundle>> LoadAllDependenciesAsync(string assetBundleName)
    {
        var bundles = new List<AssetBundle>();
        _ = rootPath;
        foreach (var path in DependencyFiles(assetBundleName))
            if (await LoadFromMemoryAsync(path) is { } bundle) bundles.Add(bundle);
        return bundles;
    }

    public static T? LoadByAssetsBundle<T>(string fullName, string? changeExtension) where T : EngineObject
    {
        if (ChangedFile(fullName, changeExtension) is not { } file || LoadFromMemory(file) is not { } bundle) return null;
        var bundles = LoadAllDependencies(bundle.Name);
        var asset = bundle.LoadAsset<T>(bundle.Name);
        // Joins the list last, so it is unloaded after its dependencies.
        bundles.Add(bundle);
        UnloadAllAssets(bundles);
        return asset;
    }

    public static async Task<T?> LoadByAssetsBundleAsync<T>(string fullName, string? changeExtension) where T : EngineObject
    {
        if (ChangedFile(fullName, changeExtension) is not { } file) return null;
        if (await LoadFromMemoryAsync(file) is not { } bundle) return null;
        var bundles = await LoadAllDependenciesAsync(bundle.Name);
        var asset = await bundle.LoadAssetAsync<T>(bundle.Name);
        bundles.Add(bundle);
        UnloadAllAssets(bundles);
        return asset;
    }

    /// <summary>Lets go of the bundles; the assets already taken from them stay valid.</summary>
    public static void UnloadAllAssets(List<AssetBundle>? bundles)
    {
        if (bundles == null) return;
        foreach (var bundle in bundles) bundle.Unload(false);
    }

    public static void LoadAssetBundleManifest()
    {
        // Goes from platform folder name to catalogue path to bundle file; a miss at one of them
        // leaves the manifest as it was.
        if (!resourceNameMap.TryGetValue(FileHelper.GetPlatformFolder().ToLowerInvariant(), out var path)) return;
        if (!assetBundleMap.TryGetValue(path, out var file) || !FileHelper.Exists(file)) return;
        if (LoadFromMemory(file) is not { } bundle) return;
        assetBundleManifest = bundle.LoadManifest();
        bundle.Unload(false);
    }

    /// <summary>
    /// Runs lazily, so a file is checked just before its turn to load; names without a mapped,
    /// existing file are skipped.
    /// </summary>
    private static IEnumerable<string> DependencyFiles(string assetBundleName)
    {
        foreach (var name in assetBundleManifest?.GetAllDependencies(assetBundleName) ?? [])
            if (assetBundleMap.TryGetValue(name.ToLowerInvariant(), out var path) && FileHelper.Exists(path)) yield return path;
    }

    private static string? ChangedFile(string fullName, string? changeExtension)
    {
        // Without an extension the name passes unchecked; otherwise "a/b.x" with "y" becomes
        // "a/b.y" and counts only if that file exists.
        if (string.IsNullOrEmpty(changeExtension)) return fullName;
        var changed = Path.ChangeExtension(fullName, changeExtension);
        return FileHelper.Exists(changed) ? changed : null;
    }
}
