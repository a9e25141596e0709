/*
 * Checks what the platform keeps on disk and how the JSON mapper fills objects. The storage tests
 * give a temporary folder to Scenario.Run as its data folder: preferences written in one run are
 * read back in a second, and an unreadable preferences or key file must stop the run from
 * starting. The mapper test needs no folder of its own and runs under a German culture, where a
 * decimal comma could slip into the numbers.
 */
using System.Text.Json;

namespace Talvoran.Tests;

public class StorageTests
{
    [Fact]
    public void Preferences_keep_their_values_and_kinds_across_a_restart()
    {
        using var folder = new TempFolder();
        var options = new ScenarioOptions { DataFolder = folder.Path, Culture = "de-DE" };
        Scenario.Run(_ =>
        {
            // The key holds non-ASCII text and a quote, and the value looks like a number, so both
            // the escaping and the stored kind are put to the test.
            Preferences.SetString("名字'", "12");
            Preferences.SetFloat("volume", 1);
            Preferences.SetInt("speed", 3);
            Preferences.SetInt("gone", 1);
            Preferences.DeleteKey("gone");
        }, options);
        Scenario.Run(_ =>
        {
            Assert.Equal(("12", 1f, 3), (Preferences.GetString("名字'"), Preferences.GetFloat("volume"), Preferences.GetInt("speed")));
            // The text "12" is not converted: asking for an int under a key that holds a string
            // gives the fallback, 7.
            Assert.Equal(7, Preferences.GetInt("名字'", 7));
            Assert.False(Preferences.HasKey("gone"));
        }, options);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Damaged_preferences_stop_the_start_and_are_left_untouched(bool folderInItsPlace)
    {
        using var folder = new TempFolder();
        var rubbish = new string('x', 5000);
        var file = Path.Combine(folder.Path, Preferences.FileName);
        if (folderInItsPlace) Directory.CreateDirectory(file);
        else folder.Write(Preferences.FileName, rubbish);

        var error = Assert.ThrowsAny<Exception>(() => Scenario.Run(_ => { }, new() { DataFolder = folder.Path }));

        // The message must name the full path with the cause in brackets, all on one line.
        Assert.Contains($"Cannot read {file} (", error.Message);
        Assert.DoesNotContain('\n', error.Message);
        if (folderInItsPlace) Assert.True(Directory.Exists(file));
        else Assert.Equal(rubbish, File.ReadAllText(file));
    }

    /// <summary>
    /// A length of 3 writes the bytes 1, 2, 3 and a length of 0 an empty file; with the folder in
    /// place the length plays no part.
    /// </summary>
    [Theory]
    [InlineData(0, false)]
    [InlineData(3, false)]
    [InlineData(33, false)]
    [InlineData(0, true)]
    public void A_device_key_that_cannot_be_read_stops_the_start_and_is_left_untouched(int length, bool folderInItsPlace)
    {
        using var folder = new TempFolder();
        var file = Path.Combine(folder.Path, KeyStore.FileName);
        var bytes = Enumerable.Range(1, length).Select(i => (byte)i).ToArray();
        if (folderInItsPlace) Directory.CreateDirectory(file);
        else File.WriteAllBytes(file, bytes);

        var error = Assert.ThrowsAny<Exception>(() => Scenario.Run(_ => { }, new() { DataFolder = folder.Path }));

        Assert.Contains($"Cannot read {file} (", error.Message);
        Assert.DoesNotContain('\n', error.Message);
        if (folderInItsPlace) Assert.True(Directory.Exists(file));
        else Assert.Equal(bytes, File.ReadAllBytes(file));
    }

    [Fact]
    public void The_mapper_carries_instance_and_static_fields_under_any_culture() => Scenario.Run(_ =>
    {
        Sample.shared = [1, 2];
        var json = JsonMapper.ToJson(new Sample { time = 1.5, name = "炮", ease = Ease.InSine });
        // The double keeps its point despite the culture, the enum goes out as its number, the
        // static list is included and the Computed property is not.
        Assert.Equal("""{"time":1.5,"name":"炮","ease":1,"shared":[1,2]}""", json);

        // Emptied first, so that the 1 and 2 found at the end can only have come from reading the
        // JSON.
        Sample.shared = [];
        var sample = JsonMapper.ToObject<Sample>(json)!;
        JsonMapper.Overwrite("""{"name":"墙","unknown":1}""", sample);
        Assert.Equal((1.5, "墙"), (sample.time, sample.name));
        Assert.Equal([1, 2], Sample.shared);

        // The bad ease comes after a valid time and name, yet neither may reach the sample: a
        // failed overwrite changes none of the fields checked here.
        Assert.Throws<JsonException>(() => JsonMapper.Overwrite("""{"time":2.5,"name":"门","ease":"fast"}""", sample));
        Assert.Equal((1.5, "墙"), (sample.time, sample.name));
    }, new() { Culture = "de-DE" });

    private sealed class Sample
    {
        public static List<int> shared = [];
        public double time;
        public string name = "";
        public Ease ease;

        public double Computed => time * 2;
    }
}
