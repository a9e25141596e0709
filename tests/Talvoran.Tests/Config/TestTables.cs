using Talvoran.Game.Config.Tables;
using Talvoran.Game.Framework.Text;

namespace Talvoran.Tests.Config;

/// <summary>Small tables of a test's own, enciphered as the content build does and served to every table controller.</summary>
internal static class TestTables
{
    public const string Key = "k3Y-of-32-printable-characters!!";

    private static readonly Dictionary<string, string> assets = [];

    /// <summary>How often each asset has been asked for.</summary>
    public static Dictionary<string, int> Reads { get; } = [];

    /// <summary>Serves <paramref name="rows"/> as the table of their record class.</summary>
    public static void Use<T>(params T[] rows) => UseJson(typeof(T).Name, JsonMapper.ToJson(rows));

    public static void UseJson(string table, string json)
    {
        assets[table] = Cipher(json);
        assets[ConfigTables.KeysAsset] = JsonMapper.ToJson(ConfigTables.All.ToDictionary(type => type.Name, _ => Key));
        ConfigTables.SetLoadFunc(Load);
    }

    public static string Cipher(string json) => StringExtension.AesEncrypt(json, Key)!;

    public static string Load(string name)
    {
        Reads[name] = Reads.GetValueOrDefault(name) + 1;
        return assets.GetValueOrDefault(name) ?? throw new InvalidOperationException($"No test table {name}.");
    }
}
