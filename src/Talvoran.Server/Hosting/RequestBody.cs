/*
 * Holds a request's parameters from one of two sources, a JSON object or the query string, and
 * hands them out by name and type. ServerContext.Run builds it before taking the lock, so a
 * malformed body never holds up other requests. A parameter that does not fit throws a Refusal,
 * which Run answers with status 400.
 */
using System.Text.Json;
using Talvoran.Server.Wire;

namespace Talvoran.Server.Hosting;

/// <summary>The parameters of one request, read strictly by type: a missing or mistyped one refuses the request.</summary>
internal sealed class RequestBody
{
    /// <summary>
    /// Left at default for an empty body or a query; its kind is then Undefined and Get refuses
    /// every name.
    /// </summary>
    private readonly JsonElement root;
    private readonly IReadOnlyDictionary<string, string>? query;

    private RequestBody(JsonElement root, IReadOnlyDictionary<string, string>? query)
    {
        this.root = root;
        this.query = query;
    }

    /// <summary>A JSON object body; an empty body has no parameters.</summary>
    public static RequestBody FromJson(ReadOnlyMemory<byte> bytes)
    {
        if (bytes.Span.Trim(" \t\r\n"u8).IsEmpty) return new RequestBody(default, null);
        try
        {
            // Nesting deeper than 16 throws JsonException and is refused like broken JSON.
            using var document = JsonDocument.Parse(bytes, new JsonDocumentOptions { MaxDepth = 16 });
            if (document.RootElement.ValueKind != JsonValueKind.Object) throw Refusal.BadInput("请求格式错误");
            if (!JsonText.IsValid(document.RootElement)) throw BadText();
            // The clone outlives the document, whose memory is given up when this method returns.
            return new RequestBody(document.RootElement.Clone(), null);
        }
        catch (JsonException)
        {
            throw Refusal.BadInput("请求格式错误");
        }
    }

    /// <summary>Query parameters, all of them texts.</summary>
    public static RequestBody FromQuery(IReadOnlyDictionary<string, string> query) => new(default, query);

    public string Text(string name)
    {
        if (query is not null) return query.TryGetValue(name, out var value) ? value : throw Missing(name);
        var element = Get(name);
        return element.ValueKind == JsonValueKind.String ? element.GetString()! : throw Missing(name);
    }

    public int Int(string name)
    {
        // Only digits pass: "12" is read, while "-1", "+1", " 1" and 2147483648 are refused.
        if (query is not null) return int.TryParse(Text(name), System.Globalization.NumberStyles.None, null, out var parsed) ? parsed : throw Missing(name);
        var element = Get(name);
        // The kind is tested first because TryGetInt32 throws on anything but a number. It returns
        // false for 1.5 or 3000000000.
        return element.ValueKind == JsonValueKind.Number && element.TryGetInt32(out var value) ? value : throw Missing(name);
    }

    public bool Bool(string name) => Get(name).ValueKind switch
    {
        JsonValueKind.True => true,
        JsonValueKind.False => false,
        _ => throw Missing(name),
    };

    public IReadOnlyList<string> TextList(string name)
    {
        var element = Get(name);
        if (element.ValueKind != JsonValueKind.Array || element.GetArrayLength() > 1000) throw Missing(name);
        // ToList reads all elements now, so a mistyped one refuses the request here and not during
        // later use.
        return element.EnumerateArray().Select(e => e.ValueKind == JsonValueKind.String ? e.GetString()! : throw Missing(name)).ToList();
    }

    /// <summary>
    /// TryGetProperty throws on a non-object, hence the kind test. An explicit null is returned and
    /// left to the caller's type check.
    /// </summary>
    private JsonElement Get(string name) =>
        root.ValueKind == JsonValueKind.Object && root.TryGetProperty(name, out var value) ? value : throw Missing(name);

    /// <summary>Text that is no valid Unicode, in the body or inside its sealed data.</summary>
    public static Refusal BadText() => Refusal.BadInput("文字编码错误");

    private static Refusal Missing(string name) => Refusal.BadInput("参数错误: " + name);
}
