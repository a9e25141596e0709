/*
 * Loader finds assets through a catalogue of paths, by bare file name or by path below the
 * resources, and reads them from the resource folder. The tests go through Loaded, which builds a
 * small store, waits for InitAsync and then runs the script. The catalogue is state shared by the
 * static Loader, so the order of loads within a script matters.
 */
using Talvoran.Game.Framework.Assets;

namespace Talvoran.Tests.Framework.Assets;

public class LoaderTests
{
    /// <summary>
    /// Order and spelling matter here: sysgem is listed twice, Upper.txt has a capital, and
    /// outside.txt lies outside the resources and is never written to the store.
    /// </summary>
    private const string Catalogue = """
        ["assets/resources/tables/sysgem.txt", "assets/resources/ui/common/sysgem.txt",
         "assets/resources/appsettings.android.json", "assets/resources/Upper.txt", "assets/other/outside.txt"]
        """;

    [Fact]
    public void Assets_are_found_by_file_name_in_any_case_and_the_later_of_two_names_wins() => Loaded(player =>
    {
        // The bare name leads to ui/common, which is listed after tables; the path in the calls
        // below still reaches the earlier file.
        Assert.Equal("common gem", Loader.LoadAsset<TextAsset>("SysGem", null)!.Text);
        Assert.Equal("common gem", Loader.LoadAsset<TextAsset>("sysgem", "bytes")!.Text);
        Assert.Equal("table gem", Loader.LoadAssetByUrl<TextAsset>("Tables/SysGem", null)!.Text);
        Assert.Equal("table gem", player.Await(Loader.LoadAssetByUrlAsync<TextAsset>("tables/sysgem", null))!.Text);
        Assert.True(Loader.HasResource("AppSettings.Android"));
    });

    [Fact]
    public void What_the_catalogue_lacks_or_lists_in_capitals_or_outside_the_resources_is_not_found() => Loaded(player =>
    {
        Assert.Null(Loader.LoadAsset<TextAsset>("nothing", null));
        Assert.Null(player.Await(Loader.LoadAssetAsync<TextAsset>("nothing", null)));
        // The entry in capitals is not found even though upper.txt exists in the store.
        Assert.False(Loader.HasResource("upper"));
        // Found by bare name from the catalogue alone, as no such file exists, but not by a path
        // below the resources.
        Assert.True(Loader.HasResource("outside"));
        Assert.False(Loader.HasResourceByUrl("outside"));
        // An asset of another type than the one asked for gives null, whereas a null name throws.
        Assert.Null(Loader.LoadAsset<Texture>("sysgem", null));
        Assert.Throws<ArgumentNullException>(() => Loader.LoadAsset<TextAsset>(null!, null));
    });

    [Fact]
    public void A_new_catalogue_forgets_the_old_one_and_a_bad_one_keeps_it() => Loaded(_ =>
    {
        // The catalogue must be a JSON array; an object is refused before the names already known
        // are lost.
        Assert.Throws<StartupException>(() => Loader.LoadResource("{\"not\":1}"));
        Assert.True(Loader.HasResource("sysgem"));

        Loader.LoadResource("[\"assets/resources/tables/sysgem.txt\"]");
        Assert.False(Loader.HasResource("appsettings.android"));
        // With the ui/common entry gone, the same bare name now leads to the file in tables.
        Assert.Equal("table gem", Loader.LoadAsset<TextAsset>("sysgem", null)!.Text);
    });

    [Fact]
    public void Pictures_load_as_textures_from_their_png() => Loaded(_ =>
    {
        var picture = Loader.LoadAsset<Texture>("dot", null)!;
        Assert.Equal((2, 1), (picture.Width, picture.Height));
        Assert.Equal(new Color(1, 0, 0), picture.GetPixel(0, 0));
    }, store =>
    {
        // Runs before the loader starts: it writes the picture into the store and returns a
        // catalogue that lists only this file.
        var dot = new Texture(2, 1);
        dot.SetPixel(0, 0, new Color(1, 0, 0));
        File.WriteAllBytes(Path.Combine(store, "dot.png"), dot.EncodeToPng());
        return "[\"assets/resources/dot.png\"]";
    });

    [Fact]
    public void Bundles_are_never_found_so_every_request_takes_the_built_in_road() => Loaded(_ =>
    {
        Assert.Null(Loader.LoadFromMemory(Loader.rootPath + "missing"));
        Assert.True(Directory.Exists(Loader.rootPath));
        Assert.EndsWith("/HotfixResources/", Loader.rootPath);
        // The folder is dropped and the version goes between the name and its extension.
        Assert.Equal("sysgem-7.txt", Loader.GetUpdateAssetsVersion("tables/sysgem.txt", "7"));
    });

    /// <summary>
    /// Files are stored in lower case and without the "assets/resources/" that the catalogue puts
    /// before them. A make function may add files and supply its own catalogue; without one the
    /// shared Catalogue is used.
    /// </summary>
    private static void Loaded(Action<Player> script, Func<string, string>? make = null)
    {
        using var store = new TempFolder();
        store.Write("tables/sysgem.txt", "table gem");
        store.Write("ui/common/sysgem.txt", "common gem");
        store.Write("appsettings.android.json", "{}");
        store.Write("upper.txt", "upper");
        store.Write("assetsconfig.json", make?.Invoke(store.Path) ?? Catalogue);
        Scenario.Run(player =>
        {
            player.Await(Loader.InitAsync());
            script(player);
        }, new ScenarioOptions { ResourceFolder = store.Path });
    }
}
