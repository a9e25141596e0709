using Talvoran.Platform.Effects;

namespace Talvoran.Platform.Assets;

/// <summary>The built content, addressed by lower-case relative path without extension. The extension gives the kind.</summary>
public static class ResourceStore
{
    private static readonly Dictionary<string, Sound> Clips = [];
    private static Dictionary<string, string>? files;

    /// <summary>Where the build puts the store: beside the program.</summary>
    public static string ShippedFolder => Path.Combine(AppContext.BaseDirectory, "resources");

    public static string Folder
    {
        get;
        set
        {
            (field, files) = (value, null);
            Clips.Clear();
        }
    } = ShippedFolder;

    // Only listed files can be reached, so no address leads out of the folder.
    private static Dictionary<string, string> Files => files ??= List();

    /// <summary>Null when there is no such resource or it is of another kind.</summary>
    public static T? Load<T>(string path) where T : EngineObject
    {
        if (!Files.TryGetValue(path.ToLowerInvariant(), out var file)) return null;
        // A clip never changes once decoded, and a coin sounds many times a second, so all share one.
        if (Clips.TryGetValue(file, out var clip)) return clip as T;
        var asset = Decode(Path.GetExtension(file), File.ReadAllBytes(file));
        asset.Name = Path.GetFileNameWithoutExtension(file);
        if (asset is Sound sound) Clips[file] = sound;
        return asset as T;
    }

    /// <summary>A resource's bytes as stored, whatever its kind; null when there is none.</summary>
    public static byte[]? ReadBytes(string path) =>
        Files.TryGetValue(path.ToLowerInvariant(), out var file) ? File.ReadAllBytes(file) : null;

    /// <summary>The same, delivered at the start of the next frame.</summary>
    public static async Task<T?> LoadAsync<T>(string path) where T : EngineObject
    {
        await Wait.Frames(1);
        return Load<T>(path);
    }

    private static EngineObject Decode(string extension, byte[] bytes) => extension.ToLowerInvariant() switch
    {
        Sound.Extension => Sound.Decode(bytes),
        ParticleTemplate.Extension => ParticleTemplate.Decode(bytes),
        ".png" or ".jpg" or ".jpeg" => Texture.Decode(bytes) ?? throw new InvalidDataException("The picture does not decode."),
        _ => new TextAsset(bytes),
    };

    private static Dictionary<string, string> List()
    {
        var found = new Dictionary<string, string>();
        if (!Directory.Exists(Folder)) return found;
        foreach (var file in Directory.EnumerateFiles(Folder, "*", SearchOption.AllDirectories))
            found[Path.ChangeExtension(Path.GetRelativePath(Folder, file), null).Replace('\\', '/')] = file;
        return found;
    }
}
