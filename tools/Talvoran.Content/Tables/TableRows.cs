/*
 * Turns a table source into compact JSON text, validating it line by line against the record
 * class. Read strips the array punctuation from each line, passes the row to Check with its line
 * number, and joins the accepted rows again. Check compares names and types by reflection through
 * Fits, with Describe and Suggest wording the errors, and finally tries the mapper on the row.
 */
using System.Reflection;
using System.Text.Json;
using Talvoran.Game.Config.Tables;
using Talvoran.Platform.Json;

namespace Talvoran.Content.Tables;

/// <summary>
/// Reads a table source: one JSON object a line, optionally inside "[" and "]" lines with commas after the rows ("[]"
/// for none). Every key must be a public field of the record class, letter for letter, holding a value of the field's type.
/// </summary>
internal static class TableRows
{
    /// <summary>The plain JSON text of the table: an array of the rows, or the one object of a single-object table.</summary>
    public static string Read(string file, Type record)
    {
        var rows = new List<string>();
        var lines = File.ReadAllLines(file);
        for (var i = 0; i < lines.Length; i++)
        {
            var text = lines[i].Trim();
            // Brackets count as punctuation only on a line of their own. A line such as [{"Id":1}]
            // goes on to Check, which rejects it because its root is an array.
            if (text is "" or "[" or "]" or "[]") continue;
            text = text.TrimEnd(',');
            Check(text, record, file, i + 1);
            rows.Add(text);
        }

        // Two rows give [a,b] and a source without rows gives [].
        if (!ConfigTables.IsSingle(record)) return "[" + string.Join(",", rows) + "]";
        if (rows.Count != 1) throw new ContentException(file, 1, $"{record.Name} is one object, on one line; found {rows.Count}");
        return rows[0];
    }

    private static void Check(string row, Type record, string file, int line)
    {
        JsonDocument document;
        try
        {
            document = JsonDocument.Parse(row);
        }
        catch (JsonException error)
        {
            // Each row is parsed alone, so the parser's own line number would be relative to the
            // row; the file's line is passed in instead.
            throw new ContentException(file, line, $"a row is one JSON object on one line: {error.Message}");
        }
        using (document)
        {
            if (document.RootElement.ValueKind != JsonValueKind.Object)
                throw new ContentException(file, line, "a row is one JSON object on one line");
            // JsonDocument accepts repeated names, so they have to be caught here.
            var seen = new HashSet<string>(StringComparer.Ordinal);
            foreach (var member in document.RootElement.EnumerateObject())
            {
                if (!seen.Add(member.Name)) throw new ContentException(file, line, $"{member.Name} is given twice");
                // GetField matches case here, so "id" does not find a field Id and leads to the
                // suggestion. Fields that the row leaves out are not looked at in this loop.
                var field = record.GetField(member.Name, BindingFlags.Public | BindingFlags.Instance)
                    ?? throw new ContentException(file, line,
                        $"{record.Name} has no field {member.Name}{Suggest(record, member.Name)}");
                if (!Fits(member.Value, field.FieldType))
                    throw new ContentException(file, line,
                        $"{member.Name} must be {Describe(field.FieldType)}, not {member.Value.GetRawText()}");
            }
        }
        try
        {
            // The result is dropped; the call is a trial whose JsonException is reported at this
            // row.
            JsonMapper.ToObject(row, record);
        }
        catch (JsonException error)
        {
            throw new ContentException(file, line, error.Message);
        }
    }

    /// <summary>
    /// For an int, 1.5 and 3000000000 both fail. Null suits a string or a list but not a list item,
    /// so [] passes and [1,null] fails. A field of a type not listed here rejects every value, so
    /// supporting a new type means extending this switch and Describe.
    /// </summary>
    private static bool Fits(JsonElement value, Type type) => type switch
    {
        _ when type == typeof(int) => value.ValueKind == JsonValueKind.Number && value.TryGetInt32(out _),
        _ when type == typeof(double) => value.ValueKind == JsonValueKind.Number,
        _ when type == typeof(string) => value.ValueKind is JsonValueKind.String or JsonValueKind.Null,
        _ when type == typeof(List<int>) => value.ValueKind == JsonValueKind.Null
            || value.ValueKind == JsonValueKind.Array && value.EnumerateArray().All(item => Fits(item, typeof(int))),
        _ => false,
    };

    private static string Describe(Type type) => type switch
    {
        _ when type == typeof(int) => "a whole number within 32 bits",
        _ when type == typeof(double) => "a number",
        _ when type == typeof(string) => "a text",
        _ when type == typeof(List<int>) => "a list of whole numbers",
        _ => type.Name,
    };

    // The field that differs only in letter case, the commonest slip.
    private static string Suggest(Type record, string name) =>
        record.GetFields(BindingFlags.Public | BindingFlags.Instance)
            .FirstOrDefault(field => string.Equals(field.Name, name, StringComparison.OrdinalIgnoreCase)) is { } near
            ? $" (did you mean {near.Name}?)"
            : "";
}
