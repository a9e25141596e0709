using System.Text;

namespace Talvoran.Game.UI;

/// <summary>One item request of the toolkit, handed to the view manager's loader by value.</summary>
public struct LoadResourceAdapter
{
    /// <summary>The file of a package's component descriptions under its asset prefix.</summary>
    public const string DescriptionItem = "components";
    public const string PictureIndexItem = "pictures";
    public const string PageItem = "page";

    private static Func<LoadResourceAdapter, EngineObject?>? _loadFunc;

    public string url;
    public string extension;
    public AssetKind type;
    public ReleaseMode destroyMethod;

    /// <summary>
    /// Adds the package described by <paramref name="descData"/> to the toolkit; its picture index and atlas pages are
    /// items under <paramref name="assetNamePrefix"/>, read through <paramref name="loadFunc"/> whenever they are needed.
    /// </summary>
    public static UiPackage? AddPackage(byte[] descData, string assetNamePrefix, Func<LoadResourceAdapter, EngineObject?> loadFunc)
    {
        _loadFunc = loadFunc;
        var name = assetNamePrefix[(assetNamePrefix.LastIndexOf('/') + 1)..];
        var index = LoadFromResourcesPath($"{assetNamePrefix}/{PictureIndexItem}", ".json", AssetKind.TextAsset, out _) as TextAsset;
        return UiPackage.AddDecoded(name, Encoding.UTF8.GetString(descData), index?.Text,
            page => LoadFromResourcesPath($"{assetNamePrefix}/{PageItem}{page}", ".png", AssetKind.Texture, out _) as Texture);
    }

    /// <summary>
    /// The same, with the atlas pages fetched by <paramref name="loadAsync"/> as they are first drawn. The picture index
    /// is read at once: the package cannot name its pictures without it.
    /// </summary>
    public static UiPackage? AddPackageAsync(byte[] descData, string assetNamePrefix, Func<LoadResourceAdapter, EngineObject?> loadFunc,
        Action<string, string, AssetKind, AtlasPage> loadAsync)
    {
        _loadFunc = loadFunc;
        var name = assetNamePrefix[(assetNamePrefix.LastIndexOf('/') + 1)..];
        var index = LoadFromResourcesPath($"{assetNamePrefix}/{PictureIndexItem}", ".json", AssetKind.TextAsset, out _) as TextAsset;
        return UiPackage.AddDecodedAsync(name, Encoding.UTF8.GetString(descData), index?.Text,
            page => loadAsync($"{assetNamePrefix}/{PageItem}{page.Index}", ".png", AssetKind.Texture, page));
    }

    public static EngineObject? LoadFromResourcesPath(string url, string extension, AssetKind type, out ReleaseMode destroyMethod)
    {
        destroyMethod = ReleaseMode.Unload;
        var adapter = new LoadResourceAdapter { url = url, extension = extension, type = type, destroyMethod = destroyMethod };
        return _loadFunc?.Invoke(adapter);
    }
}
