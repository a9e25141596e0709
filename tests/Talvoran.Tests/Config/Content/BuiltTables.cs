using System.Xml.Linq;

namespace Talvoran.Tests.Config.Content;

/// <summary>
/// Checks on the game's own tables as the build wrote them, read through the real start-up and controllers. A missing
/// table fails the check with its name.
/// </summary>
internal static class BuiltTables
{
    /// <summary>Fails with every problem that the check names, one a line.</summary>
    public static void Hold(Func<IEnumerable<string>> check)
    {
        var problems = Scenario.GetStarted(_ => check().ToList());
        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }

    /// <summary>
    /// The pictures of the package "Common": its picture files and the variants that one file draws.
    /// </summary>
    public static IReadOnlySet<string> CommonPictures { get; } = ReadPictures();

    private static HashSet<string> ReadPictures()
    {
        var folder = Path.Combine(RepositoryFolder(), "content", "art", "Common");
        var names = new HashSet<string>(StringComparer.Ordinal);
        foreach (var file in Directory.EnumerateFiles(folder, "*.svg", SearchOption.AllDirectories))
        {
            names.Add(Path.GetFileNameWithoutExtension(file));
            var variants = XDocument.Load(file).Descendants().Where(element => element.Name.LocalName == "variant");
            names.UnionWith(variants.Select(variant => (string?)variant.Attribute("name")).OfType<string>());
        }
        return names;
    }

    private static string RepositoryFolder()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder != null; folder = folder.Parent)
            if (File.Exists(Path.Combine(folder.FullName, "Talvoran.slnx")))
                return folder.FullName;
        throw new DirectoryNotFoundException("The tests run outside the repository.");
    }

    /// <summary>A problem for each id of a flat list of pairs of a resource and an amount that is not a resource.</summary>
    public static IEnumerable<string> Pairs(string row, List<int>? pairs, Func<int, bool> exists)
    {
        if (pairs == null || pairs.Count == 0) yield break;
        if (pairs.Count % 2 != 0) yield return $"{row}: pairs of a resource and an amount, but {pairs.Count} numbers";
        for (var i = 0; i + 1 < pairs.Count; i += 2)
            if (!exists(pairs[i]))
                yield return $"{row}: no resource {pairs[i]}";
    }
}
