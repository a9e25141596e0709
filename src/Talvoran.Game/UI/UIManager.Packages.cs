using Talvoran.Game.Framework.Assets;

namespace Talvoran.Game.UI;

public static partial class UIManager
{
    /// <summary>The folder of a package's items: its description, picture index and atlas pages.</summary>
    public static string AssetPrefix(string pkgName) => "UI/" + pkgName;

    public static void LoadResource(string pkgName, bool resident = false, bool isAsync = false)
    {
        if (_usingPkg.Contains(pkgName)) return;
        _usingPkg.Add(pkgName);
        AddOrReloadPackage(pkgName, isAsync);
        if (resident) AddResidentResource(pkgName);
    }

    /// <summary>
    /// Adds a package once; later its pictures come back by themselves when next drawn. With <paramref name="async"/>
    /// its atlas pages load on the asynchronous road (<see cref="LoadResourceAsync"/>), drawing nothing until they come.
    /// </summary>
    public static void AddOrReloadPackage(string pkgName, bool async = false)
    {
        if (_pkgDic.ContainsKey(pkgName)) return;
        _pkgDic[pkgName] = null;
        var prefix = AssetPrefix(pkgName);
        var description = Loader.LoadAssetByUrl<TextAsset>($"{prefix}/{LoadResourceAdapter.DescriptionItem}", null);
        var package = description == null ? null
            : async ? LoadResourceAdapter.AddPackageAsync(description.Bytes, prefix, LoadFromResourcesPath, LoadResourceAsync)
            : LoadResourceAdapter.AddPackage(description.Bytes, prefix, LoadFromResourcesPath);
        package ??= UiPackage.Get(pkgName);
        if (package == null)
            Log.Error(pkgName + "包未创建，原因是可能已经通过其他方式创建了$" + pkgName + "包但是未被UIManager引用到");
        _pkgDic[pkgName] = package;
    }

    public static void UnloadResource(string pkgName)
    {
        if (!_usingPkg.Remove(pkgName)) return;
        if (_pkgDic.TryGetValue(pkgName, out var package)) package?.UnloadAssets();
    }

    public static void AddResidentResource(string pkgName)
    {
        if (!_residentResource.Contains(pkgName)) _residentResource.Add(pkgName);
    }

    public static bool IsResidentResource(string pkgName) => _residentResource.Contains(pkgName);

    /// <summary>Resident, or a shown view or any stacked class object comes from it; pooled components do not count.</summary>
    public static bool IsUsingPackage(string pkgName)
    {
        if (IsResidentResource(pkgName)) return true;
        if (_showingViews.Any(view => GetPkgNameByComName(view.Name) == pkgName)) return true;
        return _viewPop.Values.SelectMany(stack => stack).Any(entry => GetPkgNameByComName(entry.view.Name) == pkgName);
    }

    /// <summary>Whether a package's pictures are loaded now, as far as the view manager knows.</summary>
    public static bool IsLoaded(string pkgName) => _usingPkg.Contains(pkgName);

    public static void AddPkgGComRelation(string pkgName, string comName) => _pkgGComRelationDic.TryAdd(comName, pkgName);

    public static string? GetPkgNameByComName(string comName) => _pkgGComRelationDic.GetValueOrDefault(comName);

    /// <summary>
    /// The asynchronous item loader: fetches an atlas page and hands it to its item. The toolkit's packages hold no
    /// sounds, so a page is all it is asked for; other kinds are passed over. A failure is recorded as a fault of the frame.
    /// </summary>
    public static void LoadResourceAsync(string url, string extension, AssetKind type, AtlasPage item)
    {
        if (type is AssetKind.Texture or AssetKind.Texture2D) LoadPage(url, item).Forget();
    }

    private static async Task LoadPage(string url, AtlasPage item)
    {
        item.Reload(await Loader.LoadAssetByUrlAsync<Texture>(url, null));
        // The pictures on that page were drawn as nothing until now.
        UiRoot.NeedsRedraw = true;
    }

    /// <summary>The synchronous item loader; an atlas's separate alpha page that the catalogue lacks is none.</summary>
    public static EngineObject? LoadFromResourcesPath(LoadResourceAdapter load) => load.type switch
    {
        AssetKind.Texture => Loader.LoadAssetByUrl<Texture>(load.url, null),
        AssetKind.Texture2D when load.url.EndsWith("!a", StringComparison.Ordinal) && !Loader.HasResourceByUrl(load.url) => null,
        AssetKind.Texture2D => Loader.LoadAssetByUrl<Texture>(load.url, null),
        AssetKind.AudioClip => Loader.LoadAssetByUrl<EngineObject>(load.url, null),
        AssetKind.TextAsset => Loader.LoadAssetByUrl<TextAsset>(load.url, null),
        _ => null,
    };
}
