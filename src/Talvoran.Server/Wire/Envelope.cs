using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.Unicode;
using Microsoft.AspNetCore.Http;

namespace Talvoran.Server.Wire;

/// <summary>Writes the answer envelope: "statusCode", "message" on failure, "data" when there is any, and "timestamp".</summary>
internal static class Envelope
{
    private static readonly JsonSerializerOptions Options = new() { Encoder = JavaScriptEncoder.Create(UnicodeRanges.All) };

    public static string Text(JsonNode? node) => node?.ToJsonString(Options) ?? "null";

    public static Task Write(HttpContext http, int httpStatus, int code, string? message, JsonNode? data, long timestamp)
    {
        var envelope = new JsonObject { ["statusCode"] = code };
        if (code != ResultCode.Success) envelope["message"] = message;
        if (data is not null) envelope["data"] = data;
        envelope["timestamp"] = timestamp;
        http.Response.StatusCode = httpStatus;
        http.Response.ContentType = "application/json; charset=utf-8";
        return http.Response.WriteAsync(Text(envelope));
    }

    /// <summary>A change item: the id of what changed and its payload, which may be JSON null.</summary>
    public static JsonObject Change(int id, JsonNode? data) => new() { ["change"] = id, ["data"] = data };
}
