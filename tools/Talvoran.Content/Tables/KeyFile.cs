/*
 * Loads the table keys once and validates them all in the constructor, so an instance that Read
 * returns holds well-formed keys without duplicates. TableStep then asks Get for one key per table
 * and calls CheckAllUsed at the end with the names of the tables it found. The raw lines are kept
 * beside the parsed keys so that errors can point at a line.
 */
using System.Text.Json;

namespace Talvoran.Content.Tables;

/// <summary>content/tables/keys.json: one object from table name to its key of 32 printable ASCII characters.</summary>
internal sealed class KeyFile
{
    /// <summary>
    /// Being ASCII, 32 characters become 32 bytes in UTF-8, the key size of AES-256 that
    /// TableStep.Encrypt relies on.
    /// </summary>
    private const int KeyLength = 32;

    private readonly string file;
    private readonly string[] lines;
    private readonly Dictionary<string, string> keys = [];

    private KeyFile(string file)
    {
        this.file = file;
        if (!File.Exists(file)) throw new ContentException(file, 1, "the tables need this file of their keys");
        lines = File.ReadAllLines(file);
        JsonDocument document;
        try
        {
            document = JsonDocument.Parse(File.ReadAllText(file));
        }
        catch (JsonException error)
        {
            throw new ContentException(file, (int)(error.LineNumber ?? 0) + 1, error.Message);
        }
        using (document)
        {
            if (document.RootElement.ValueKind != JsonValueKind.Object)
                throw new ContentException(file, 1, "expected one object from table name to key");
            // EnumerateObject yields a repeated name twice, which is how TryAdd below can notice a
            // second key.
            foreach (var entry in document.RootElement.EnumerateObject())
            {
                if (entry.Value.ValueKind != JsonValueKind.String || entry.Value.GetString() is not { Length: KeyLength } key
                    || key.Any(letter => letter is < ' ' or > '~'))
                    throw new ContentException(file, LineOf(entry.Name),
                        $"the key of {entry.Name} must be {KeyLength} printable ASCII characters");
                if (!keys.TryAdd(entry.Name, key))
                    throw new ContentException(file, LineOf(entry.Name), $"{entry.Name} has two keys");
            }
        }
    }

    public static KeyFile Read(string file) => new(file);

    /// <summary>
    /// Null when the table has no key; TableStep turns that into an error.
    /// </summary>
    public string? Get(string table) => keys.GetValueOrDefault(table);

    /// <summary>A key without a table is most likely a misspelt table name.</summary>
    public void CheckAllUsed(IEnumerable<string> tables)
    {
        // Names compare by exact letters, so a key that differs from its table in case counts as
        // unused. One such key is reported per run.
        var unused = keys.Keys.Except(tables).FirstOrDefault();
        if (unused != null)
            throw new ContentException(file, LineOf(unused), $"there is no table {unused}.json for this key");
    }

    /// <summary>
    /// FindIndex counts from 0 and gives -1 for no match, so the result is a line from 1 up, or 0
    /// when no line holds the quoted name.
    /// </summary>
    private int LineOf(string table) =>
        Array.FindIndex(lines, line => line.Contains($"\"{table}\"", StringComparison.Ordinal)) + 1;
}
