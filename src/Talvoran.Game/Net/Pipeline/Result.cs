/*
 * Carries what became of one call: the transport outcome, the parsed JSON, a code, a message and
 * items. The setters return the same instance so that they chain. Nothing read from the envelope
 * is cached: GetChange and the GetData overloads go back to jsonData at each call, so they follow
 * whatever SetJsonData stored last.
 */
using System.Text.Json.Nodes;
using Talvoran.Game.Framework.Events;
using Talvoran.Game.Net.Models;
using Talvoran.Game.Net.Transport;

namespace Talvoran.Game.Net.Pipeline;

/// <summary>The outcome of a request as its caller sees it. <see cref="IsOk"/> is the one test of success.</summary>
public sealed class Result
{
    public JsonNode? jsonData;
    public StatusCode code = StatusCode.UnknownError;
    public string? message;
    public List<Item>? items;
    public HttpResult? httpResult;
    public bool isOk;

    public Result()
    {
    }

    public Result(HttpResult? httpResult) => this.httpResult = httpResult;

    /// <summary>
    /// Both halves must hold: isOk starts false until SetOk raises it, and an attached exchange
    /// must not have failed. Without an HttpResult, isOk alone decides.
    /// </summary>
    public bool IsOk() => (httpResult == null || httpResult.IsOk()) && isOk;

    public Result SetOk()
    {
        isOk = true;
        return this;
    }

    public Result SetJsonData(JsonNode? value)
    {
        jsonData = value;
        return this;
    }

    public Result SetCode(StatusCode value)
    {
        code = value;
        return this;
    }

    public Result SetMessage(string? value)
    {
        message = value;
        return this;
    }

    public Result SetItems(List<Item>? value)
    {
        items = value;
        return this;
    }

    public HttpResult? GetHttpResult() => httpResult;

    public JsonNode? GetJsonData() => jsonData;

    public StatusCode GetCode() => code;

    public string? GetMessage() => message;

    public List<Item>? GetItems() => items;

    /// <summary>The envelope's "data".</summary>
    public JsonNode? GetData() => (jsonData as JsonObject)?["data"];

    /// <summary>The change item of that id in the envelope's "data", or null.</summary>
    public JsonObject? GetChange(GameEvent id) => GetData() switch
    {
        JsonObject item when BaseController.GetChange(item) == (int)id => item,
        JsonArray list => list.OfType<JsonObject>().FirstOrDefault(item => BaseController.GetChange(item) == (int)id),
        _ => null,
    };

    /// <summary>
    /// Goes down two levels: GetChange finds the item inside the envelope's "data", and this
    /// returns that item's own "data", or null when no item matches.
    /// </summary>
    public JsonNode? GetData(GameEvent id) => GetChange(id)?["data"];
}
