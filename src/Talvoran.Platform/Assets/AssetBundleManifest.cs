/*
 * Answers dependency lookups from a map supplied at construction.
 */
namespace Talvoran.Platform.Assets;

/// <summary>Which bundles each bundle needs.</summary>
public sealed class AssetBundleManifest(IReadOnlyDictionary<string, string[]> dependencies) : EngineObject
{
    /// <summary>
    /// Empty for an unlisted name; otherwise the map's own array, not a copy.
    /// </summary>
    public string[] GetAllDependencies(string assetBundleName) => dependencies.GetValueOrDefault(assetBundleName) ?? [];
}
