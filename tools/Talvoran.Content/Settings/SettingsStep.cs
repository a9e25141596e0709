/*
 * Reads each settings JSON file, checks its shape and writes its text on unchanged. Build calls
 * Check before the write, so a file that fails is not stored: Check throws a ContentException with
 * the file and line. The checks run on the parsed JSON, but a JsonElement carries no position, so
 * LineOf finds the line by searching the raw text for a telling string.
 */
using System.Text.Json;

namespace Talvoran.Content.Settings;

/// <summary>
/// Checks the settings assets (the service addresses per environment) and stores them as they are, so that a bad one
/// stops the build and never the game.
/// </summary>
public sealed class SettingsStep : IContentStep
{
    private const string Folder = "settings";

    public IReadOnlyList<string> Sources => [Folder];

    public void Build(ContentContext context)
    {
        foreach (var file in context.Files(Folder, "*.json"))
        {
            var text = File.ReadAllText(file);
            Check(file, text);
            context.Write(Path.GetFileName(file), text);
        }
    }

    private static void Check(string file, string text)
    {
        JsonElement root;
        try
        {
            using var document = JsonDocument.Parse(text);
            // The clone outlives the document, which is disposed on leaving the try block; without
            // it the checks below would read a disposed document.
            root = document.RootElement.Clone();
        }
        catch (JsonException error)
        {
            throw new ContentException(file, (int)(error.LineNumber ?? 0) + 1, error.Message);
        }

        void Fail(string near, string reason) => throw new ContentException(file, LineOf(text, near), reason);
        var settingsAt = text.IndexOf("\"Settings\"", StringComparison.Ordinal);
        void FailInSettings(string near, string reason) =>
            throw new ContentException(file, LineOf(text, near, settingsAt), reason);

        if (root.ValueKind != JsonValueKind.Object) Fail("", "the settings are one JSON object");
        if (!root.TryGetProperty("Version", out var version) || version.ValueKind != JsonValueKind.Number)
            Fail("\"Version\"", "\"Version\" must be a number");
        if (!root.TryGetProperty("Env", out var env) || env.ValueKind != JsonValueKind.String)
            Fail("\"Env\"", "\"Env\" must name the default environment");
        if (!root.TryGetProperty("Settings", out var settings) || settings.ValueKind != JsonValueKind.Object)
            Fail("\"Settings\"", "\"Settings\" must be an object of environments");
        if (!settings.TryGetProperty(env.GetString()!, out _))
            Fail("\"Env\"", $"\"Env\" names '{env.GetString()}', which \"Settings\" lacks");

        foreach (var environment in settings.EnumerateObject())
            foreach (var service in (string[])["UserCenter", "GameServer"])
            {
                var near = $"\"{environment.Name}\"";
                // The address is assigned only when these tests pass, so its own check has to stay
                // in the else branch.
                if (environment.Value.ValueKind != JsonValueKind.Object
                    || !environment.Value.TryGetProperty(service, out var address) || address.ValueKind != JsonValueKind.String)
                    FailInSettings(near, $"environment '{environment.Name}' needs a \"{service}\" address");
                else if (!IsBaseAddress(address.GetString()!))
                    FailInSettings(address.GetString()!,
                        $"'{address.GetString()}' is not an http or https address without a trailing '/'");
            }
    }

    /// <summary>
    /// The slash is tested on the text as written, since Uri adds one itself to an address that is
    /// a bare host.
    /// </summary>
    private static bool IsBaseAddress(string address) =>
        Uri.TryCreate(address, UriKind.Absolute, out var uri) && uri.Scheme is "http" or "https" && !address.EndsWith('/');

    private static int LineOf(string text, string near, int from = 0)
    {
        var at = near.Length == 0 ? -1 : text.IndexOf(near, Math.Max(0, from), StringComparison.Ordinal);
        return at < 0 ? 1 : text.AsSpan(0, at).Count('\n') + 1;
    }
}
