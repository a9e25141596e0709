/*
 * Brings the store in line with the content folder, doing only the work that is needed. Run starts
 * every step on its own task; RunStep compares the step's fingerprint with its stamp and either
 * returns the recorded paths or builds anew. Once all steps have succeeded, Run deletes store
 * files that no step claims and writes the sorted catalogue.
 */
using System.Security.Cryptography;
using System.Text;
using System.Text.Json;

namespace Talvoran.Content;

/// <summary>Runs the steps whose sources or code changed, drops what no step makes any more, and writes the catalogue.</summary>
public static class ContentBuild
{
    private const string Catalogue = "assetsconfig.json";
    private const string CataloguePrefix = "assets/resources/";

    /// <summary>Every step in this assembly; they run side by side and never read each other's output.</summary>
    private static IEnumerable<IContentStep> Steps => typeof(ContentBuild).Assembly.GetTypes()
        .Where(type => type.IsClass && !type.IsAbstract && type.IsAssignableTo(typeof(IContentStep)))
        .Select(type => (IContentStep)Activator.CreateInstance(type)!);

    public static void Run(string contentFolder, string storeFolder)
    {
        // The stamps lie beside the store, not in it, or the sweep below would delete them.
        var stampFolder = Directory.CreateDirectory(Path.TrimEndingDirectorySeparator(storeFolder) + ".stamps").FullName;
        var runs = Steps.Select(step => Task.Run(() => RunStep(step, contentFolder, storeFolder, stampFolder))).ToList();
        // GetResult rethrows a step's own exception unwrapped, so Program can catch a
        // ContentException; it also ends Run before anything is swept.
        var resources = Task.WhenAll(runs).GetAwaiter().GetResult().SelectMany(paths => paths).ToHashSet();

        // With the store as its content folder too, the context can both list and write there.
        var store = new ContentContext(storeFolder, storeFolder);
        foreach (var file in store.Files(""))
            if (Path.GetRelativePath(storeFolder, file).Replace('\\', '/') is var path and not Catalogue && !resources.Contains(path))
                File.Delete(file);
        store.Write(Catalogue, JsonSerializer.Serialize(resources.Order(StringComparer.Ordinal).Select(path => CataloguePrefix + path)));
    }

    // A stamp is the fingerprint of the step's input, followed by the resources made from it.
    private static string[] RunStep(IContentStep step, string contentFolder, string storeFolder, string stampFolder)
    {
        var context = new ContentContext(contentFolder, storeFolder);
        var stamp = Path.Combine(stampFolder, step.GetType().Name);
        var fingerprint = Fingerprint(step, context);
        if (File.Exists(stamp) && File.ReadAllLines(stamp) is [var seen, .. var made] && seen == fingerprint
            && made.All(path => File.Exists(Path.Combine(storeFolder, path))))
            return made;

        // Without its old stamp, a step that fails half-way runs again next time.
        File.Delete(stamp);
        step.Build(context);
        File.WriteAllLines(stamp, [fingerprint, .. context.Written]);
        return [.. context.Written];
    }

    private static string Fingerprint(IContentStep step, ContentContext context)
    {
        using var hash = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
        // The module's version id differs between builds of changed code, so new step code makes
        // old stamps stale.
        hash.AppendData(step.GetType().Module.ModuleVersionId.ToByteArray());
        foreach (var type in step.DependsOn) hash.AppendData(type.Module.ModuleVersionId.ToByteArray());
        foreach (var file in step.Sources.SelectMany(folder => context.Files(folder)))
        {
            hash.AppendData(Encoding.UTF8.GetBytes(file));
            hash.AppendData(File.ReadAllBytes(file));
        }
        return Convert.ToHexString(hash.GetHashAndReset());
    }
}
