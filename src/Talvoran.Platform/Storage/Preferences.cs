/*
 * Holds every preference in one static in-memory dictionary that mirrors a table of a SQLite
 * database. Open must come first: it checks the file, creates the table if needed and loads all
 * its rows, and Close drops both the connection and the dictionary. Getters look only at the
 * dictionary, while setters and deletes change the database first and the dictionary after, so a
 * failed statement leaves memory as it was.
 */
using Microsoft.Data.Sqlite;
using Talvoran.Shared;

namespace Talvoran.Platform.Storage;

/// <summary>Strings and numbers by key. Reads come from memory; a write is on disk when it returns.</summary>
public static class Preferences
{
    public const string FileName = "preferences.db";

    /// <summary>
    /// Values are held as SQLite returns them, string, long or double, so loaded and freshly set
    /// ones compare and read alike.
    /// </summary>
    private static readonly Dictionary<string, object> Values = [];
    private static SqliteConnection? database;

    /// <summary>
    /// A live view, not a copy: adding a key while enumerating it throws.
    /// </summary>
    public static IReadOnlyCollection<string> Keys => Values.Keys;

    public static bool HasKey(string key) => Values.ContainsKey(key);

    // A key holds one kind of value; asking for another kind gives the fallback.
    public static string GetString(string key, string fallback = "") => Values.GetValueOrDefault(key) as string ?? fallback;

    /// <summary>
    /// The type test matches only a boxed long, so a key set with SetFloat(key, 2) gives the
    /// fallback here, not 2.
    /// </summary>
    public static int GetInt(string key, int fallback = 0) => Values.GetValueOrDefault(key) is long value ? (int)value : fallback;

    public static float GetFloat(string key, float fallback = 0) =>
        Values.GetValueOrDefault(key) is double value ? (float)value : fallback;

    public static void SetString(string key, string value) => Set(key, value);

    public static void SetInt(string key, int value) => Set(key, (long)value);

    public static void SetFloat(string key, float value) => Set(key, (double)value);

    /// <summary>Writes strings and numbers at once: after a stop at any moment either all of them are on disk or none.</summary>
    public static void SetMany(IReadOnlyList<(string Key, object Value)> entries)
    {
        // Converting the whole list first makes an unsupported type throw before anything is
        // written.
        var stored = entries.Select(entry => (entry.Key, Value: entry.Value switch
        {
            int number => (object)(long)number,
            float number => (double)number,
            string text => text,
            var other => throw new ArgumentException($"A preference holds a string or a number, not {other.GetType().Name}."),
        })).ToList();
        // Leaving this block without Commit rolls back, and the dictionary is not touched until
        // the commit has succeeded.
        using (var transaction = Connection.BeginTransaction())
        {
            foreach (var (key, value) in stored)
            {
                using var command = Command("INSERT OR REPLACE INTO preferences VALUES ($key, $value)");
                // The provider refuses a command without the connection's pending transaction,
                // which Execute does not set.
                command.Transaction = transaction;
                command.Parameters.AddWithValue("$key", key);
                command.Parameters.AddWithValue("$value", value);
                command.ExecuteNonQuery();
            }

            transaction.Commit();
        }

        foreach (var (key, value) in stored) Values[key] = value;
    }

    public static void DeleteKey(string key)
    {
        if (!HasKey(key)) return;
        Execute("DELETE FROM preferences WHERE key = $key", key);
        Values.Remove(key);
    }

    public static void DeleteAll()
    {
        Execute("DELETE FROM preferences");
        Values.Clear();
    }

    /// <summary>A file that cannot be read is left exactly as it is, for its owner to rescue.</summary>
    public static void Open(string path)
    {
        // Clears an earlier file's values, which would otherwise mix with those loaded below.
        Close();
        try
        {
            OwnerOnly.PrepareDatabase(path);
            // Without pooling, Dispose really closes the file instead of keeping the connection
            // for reuse.
            database = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = path, Pooling = false }.ToString());
            database.Open();
            using (var check = Command("PRAGMA quick_check"))
                if (check.ExecuteScalar() is not "ok") throw new InvalidDataException("its pages are damaged");

            // Runs only after the check has passed. FULL syncs the log at each commit, and the
            // untyped value column stores 2.0 as a real, so it loads as a double.
            Execute("""
                PRAGMA journal_mode = WAL;
                PRAGMA synchronous = FULL;
                CREATE TABLE IF NOT EXISTS preferences (key TEXT PRIMARY KEY, value NOT NULL)
                """);
            using var select = Command("SELECT key, value FROM preferences");
            using var rows = select.ExecuteReader();
            while (rows.Read()) Values[rows.GetString(0)] = rows.GetValue(1);
        }
        catch (Exception error) when (error is SqliteException or InvalidDataException or IOException or UnauthorizedAccessException)
        {
            // The failure may come midway through loading, so the connection and the rows already
            // read are dropped.
            Close();
            throw new StartupException(
                $"Cannot read {path} ({error.Message.TrimEnd('.')}). It was left as it is; move it away to start afresh.", error);
        }
    }

    public static void Close()
    {
        database?.Dispose();
        database = null;
        Values.Clear();
    }

    private static void Set(string key, object value)
    {
        // An equal value of the same type costs no disk write; long 5 over "5" is still written.
        if (value.Equals(Values.GetValueOrDefault(key))) return;
        Execute("INSERT OR REPLACE INTO preferences VALUES ($key, $value)", key, value);
        Values[key] = value;
    }

    private static void Execute(string sql, string? key = null, object? value = null)
    {
        using var command = Command(sql);
        if (key != null) command.Parameters.AddWithValue("$key", key);
        if (value != null) command.Parameters.AddWithValue("$value", value);
        command.ExecuteNonQuery();
    }

    private static SqliteConnection Connection => database ?? throw new InvalidOperationException("The preferences are not open.");

    private static SqliteCommand Command(string sql) => new(sql, Connection);
}
