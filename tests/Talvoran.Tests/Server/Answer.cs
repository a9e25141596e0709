using System.Net;
using System.Text.Json.Nodes;

namespace Talvoran.Tests.Server;

/// <summary>One answer: the HTTP status and the envelope.</summary>
public sealed class Answer
{
    public Answer(HttpStatusCode status, string body)
    {
        Status = status;
        Body = body;
        Envelope = JsonNode.Parse(body)!.AsObject();
    }

    public HttpStatusCode Status { get; }
    public string Body { get; }
    public JsonObject Envelope { get; }
    public int Code => (int)Envelope["statusCode"]!;
    public string? Message => (string?)Envelope["message"];
    public JsonNode? Data => Envelope["data"];

    public Answer Ok()
    {
        Assert.True(Status == HttpStatusCode.OK && Code == 200, $"{(int)Status} {Body}");
        return this;
    }

    /// <summary>A refusal with this code and a message for the player.</summary>
    public Answer Refused(int code)
    {
        Assert.True(Code == code && !string.IsNullOrEmpty(Message) && (int)Status < 500, $"{(int)Status} {Body}");
        return this;
    }

    /// <summary>The payload of the change item with this id.</summary>
    public JsonNode? Change(int id) => Item(id)!["data"];

    public JsonObject? Item(int id) =>
        (Data as JsonArray)?.OfType<JsonObject>().FirstOrDefault(item => (int)item["change"]! == id);

    public int? ItemCount(int sysId) => (int?)(Change(1102) as JsonArray)?.FirstOrDefault(i => (int)i!["sysId"]! == sysId)?["num"];
}
