/*
 * Validates the table sources, encrypts those the client loads and writes the keys that go with
 * them. Build matches each file by name to a record class in ConfigTables, lets TableRows produce
 * the plain text and KeyFile supply the key, then calls Encrypt. The unused-key check comes last,
 * and the key asset is written only once it has passed.
 */
using System.Security.Cryptography;
using System.Text;
using Talvoran.Game.Config.Tables;
using Talvoran.Platform.Json;

namespace Talvoran.Content.Tables;

/// <summary>
/// Checks every row of content/tables against its record class and writes the tables that the client reads as Base64 of
/// AES-256 (ECB, PKCS7) cipher text under each table's key, with the keys beside them.
/// </summary>
public sealed class TableStep : IContentStep
{
    public const string Folder = "tables";
    public const string KeyFileName = "keys.json";

    public IReadOnlyList<string> Sources => [Folder];

    public IReadOnlyList<Type> DependsOn => [typeof(ConfigTables)];

    public void Build(ContentContext context)
    {
        // The key file lies in the same folder and is no table. With no tables at all, the step
        // ends before it would demand a key file.
        var files = context.Files(Folder, "*.json").Where(file => Path.GetFileName(file) != KeyFileName).ToList();
        if (files.Count == 0) return;

        var keys = KeyFile.Read(Path.Combine(context.ContentFolder, Folder, KeyFileName));
        // Sorting by ordinal keeps the written keys in the same order however the files are
        // listed.
        var shipped = new SortedDictionary<string, string>(StringComparer.Ordinal);
        foreach (var file in files)
        {
            var name = Path.GetFileNameWithoutExtension(file);
            var record = ConfigTables.All.FirstOrDefault(type => type.Name == name)
                ?? throw new ContentException(file, 1,
                    $"no table is named {name}; the tables are {string.Join(", ", ConfigTables.All.Select(type => type.Name))}");
            var plain = TableRows.Read(file, record);
            var key = keys.Get(name) ?? throw new ContentException(file, 1, $"{KeyFileName} has no key of {name}");
            // A table outside Loaded is still validated and still needs a key, but neither its
            // text nor its key is written.
            if (!ConfigTables.Loaded.Contains(record)) continue;

            context.Write($"{Folder}/{name}.txt", Encrypt(plain, key));
            shipped[name] = key;
        }
        keys.CheckAllUsed(files.Select(Path.GetFileNameWithoutExtension)!);
        context.Write($"{Folder}/{ConfigTables.KeysAsset}.json", JsonMapper.ToJson(shipped));
    }

    /// <summary>
    /// The key must encode to a size AES accepts, which KeyFile ensures. Padding fills whole
    /// 16-byte blocks: the text [] is 2 bytes, becomes one block and then 24 Base64 characters.
    /// </summary>
    private static string Encrypt(string plain, string key)
    {
        using var aes = Aes.Create();
        aes.Key = Encoding.UTF8.GetBytes(key);
        return Convert.ToBase64String(aes.EncryptEcb(Encoding.UTF8.GetBytes(plain), PaddingMode.PKCS7));
    }
}
