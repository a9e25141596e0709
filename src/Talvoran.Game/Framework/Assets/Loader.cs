/*
 * Turns a requested name into a loaded asset in two steps: a catalogue map gives the full source
 * path, then LoadBySourcePath reads that path from a bundle file if one is mapped, or else from
 * ResourceStore. The catalogue is itself an asset, a JSON array of paths, and Init or InitAsync
 * must read it before lookups can succeed. Both maps are filled together from that array, one
 * keyed by bare file name and one by path below the resources folder. Requests are lower-cased,
 * but keys are stored as the catalogue spells them.
 */
using System.Text.Json;
using Talvoran.Game.Framework.Collections;

namespace Talvoran.Game.Framework.Assets;

/// <summary>
/// Finds every packed asset through the catalogue, by file name or by path under the resources folder, both lower case.
/// A missing asset is null, never an error.
/// </summary>
public static partial class Loader
{
    /// <summary>The resources folder; a catalogue path starts with its lower-case form and a "/".</summary>
    public const string WatchCatalogs = "Assets/Resources";
    public const string AssetsConfigFileName = "AssetsConfig.json";
    public const string HotfixResources = "HotfixResources";

    /// <summary>
    /// 17: the 16 characters of the folder and the slash after it.
    /// </summary>
    private static readonly int PrefixLength = WatchCatalogs.Length + 1;
    private static readonly string UrlPrefix = WatchCatalogs.ToLowerInvariant();

    private static readonly Dictionary<string, string> resourceNameMap = [];
    private static readonly Dictionary<string, string> resourceUrlMap = [];

    public static async Task InitAsync() => await LoadResourceAsync();

    public static async Task LoadResourceAsync()
    {
        var catalogue = await ResourceStore.LoadAsync<TextAsset>(CatalogueName);
        LoadResource(Text(catalogue));
    }

    public static void Init() => LoadResource();

    public static void LoadResource() => LoadResource(Text(ResourceStore.Load<TextAsset>(CatalogueName)));

    /// <summary>Replaces the whole catalogue; a text that does not read leaves the old one in place.</summary>
    public static void LoadResource(string json)
    {
        string[] paths;
        try
        {
            paths = JsonMapper.ToObject<string[]>(json) ?? throw new JsonException("it is null");
            // A null path would stop AddOrReplaceResource halfway, after the old maps were
            // cleared.
            if (paths.Any(path => path == null)) throw new JsonException("it holds a null");
        }
        catch (JsonException error)
        {
            throw new StartupException(
                $"The asset catalogue '{AssetsConfigFileName}' is not a JSON array of paths: {error.Message}", error);
        }
        resourceNameMap.Clear();
        resourceUrlMap.Clear();
        foreach (var path in paths) AddOrReplaceResource(path);
    }

    /// <summary>The later of two paths with the same key wins.</summary>
    public static void AddOrReplaceResource(string path)
    {
        // "assets/resources/ui/icon.png" is stored under "icon" in the name map and under
        // "ui/icon" in the URL map; a path outside the folder gets the name key alone.
        var fileName = path[(path.LastIndexOf('/') + 1)..];
        resourceNameMap.AddOrReplace(WithoutExtension(fileName), path);
        if (path.StartsWith(UrlPrefix, StringComparison.Ordinal) && path.Length >= PrefixLength)
            resourceUrlMap.AddOrReplace(ResourcePath(path), path);
    }

    public static bool HasResource(string name) => resourceNameMap.ContainsKey(name.ToLowerInvariant());

    public static bool HasResourceByUrl(string url) => resourceUrlMap.ContainsKey(url.ToLowerInvariant());

    /// <summary><paramref name="changeExtension"/> has no effect on the built-in road.</summary>
    public static T? LoadAsset<T>(string name, string? changeExtension) where T : EngineObject =>
        Find(resourceNameMap, name) is { } path ? LoadBySourcePath<T>(path, null) : null;

    /// <summary>
    /// Passes null in place of changeExtension, so an extension matters only to direct callers of
    /// LoadBySourcePathAsync.
    /// </summary>
    public static async Task<T?> LoadAssetAsync<T>(string name, string? changeExtension) where T : EngineObject =>
        Find(resourceNameMap, name) is { } path ? await LoadBySourcePathAsync<T>(path, null) : null;

    public static T? LoadAssetByUrl<T>(string url, string? changeExtension) where T : EngineObject =>
        Find(resourceUrlMap, url) is { } path ? LoadBySourcePath<T>(path, null) : null;

    public static async Task<T?> LoadAssetByUrlAsync<T>(string url, string? changeExtension) where T : EngineObject =>
        Find(resourceUrlMap, url) is { } path ? await LoadBySourcePathAsync<T>(path, null) : null;

    /// <summary>
    /// The path is looked up as given, without lower-casing. The extension counts only on the
    /// bundle side; the other side cuts away the folder prefix and the file's extension, so
    /// "assets/resources/ui/icon.png" is requested as "ui/icon".
    /// </summary>
    public static T? LoadBySourcePath<T>(string path, string? changeExtension) where T : EngineObject =>
        assetBundleMap.TryGetValue(path, out var bundle)
            ? LoadByAssetsBundle<T>(bundle, changeExtension)
            : ResourceStore.Load<T>(ResourcePath(path));

    public static async Task<T?> LoadBySourcePathAsync<T>(string path, string? changeExtension) where T : EngineObject =>
        assetBundleMap.TryGetValue(path, out var bundle)
            ? await LoadByAssetsBundleAsync<T>(bundle, changeExtension)
            : await ResourceStore.LoadAsync<T>(ResourcePath(path));

    /// <summary>The file name of <paramref name="path"/> with the version before its extension.</summary>
    public static string GetUpdateAssetsVersion(string path, string assetsVersion) =>
        Path.GetFileNameWithoutExtension(path) + "-" + assetsVersion + Path.GetExtension(path);

    private static string CatalogueName => WithoutExtension(AssetsConfigFileName);

    /// <summary>
    /// Unlike other assets, a missing catalogue is an error, because no lookup can work without it.
    /// </summary>
    private static string Text(TextAsset? catalogue) =>
        catalogue?.Text ?? throw new StartupException(
            $"The asset catalogue '{AssetsConfigFileName}' is missing from {ResourceStore.Folder}; build the content first.");

    private static string? Find(Dictionary<string, string> map, string key)
    {
        // A null name is the caller's error and throws, while an unknown name or an empty path
        // gives null.
        ArgumentNullException.ThrowIfNull(key);
        var path = map.GetValue(key.ToLowerInvariant(), null!);
        return string.IsNullOrEmpty(path) ? null : path;
    }

    /// <summary>
    /// Cuts by length alone, without comparing the prefix; a path of 17 characters or fewer gives
    /// an empty name.
    /// </summary>
    private static string ResourcePath(string path) => WithoutExtension(path.Length > PrefixLength ? path[PrefixLength..] : "");

    private static string WithoutExtension(string path)
    {
        // The dot must come after the last slash: "ui/icon.png" becomes "ui/icon", but
        // "ui.v2/icon" stays whole, as does a path with neither, where -1 is not above -1.
        var dot = path.LastIndexOf('.');
        return dot > path.LastIndexOf('/') ? path[..dot] : path;
    }
}
