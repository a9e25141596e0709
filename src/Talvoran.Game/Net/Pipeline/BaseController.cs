using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;
using Talvoran.Game.Framework.Events;
using Talvoran.Game.Framework.Text;
using Talvoran.Game.Net.Models;
using Talvoran.Game.Net.Transport;
using Talvoran.Platform.Http;

namespace Talvoran.Game.Net.Pipeline;

/// <summary>
/// The request pipeline: one request at a time in arrival order, the loading lock around each, the response envelope,
/// the broadcast of its change items, the server time, and one report of every failure.
/// </summary>
public partial class BaseController
{
    public const string GET = "GET";
    public const string POST = "POST";
    public const string UPLOAD = "UPLOAD";
    public const int TimeOut = 10;

    public const string JsonErrorMessage = "Json解析异常";
    public const string ExpiredMessage = "授权已过期，请重新登录";
    public const string UnreachableMessage = "无法连接服务器，请检查网络或联系管理员";
    public const string UndefinedEventWarning = "未定义的事件:";

    private const double QueuePollSeconds = 0.02;

    public static Action<float>? openCb;
    public static Action? closeCb;
    public static Action<string>? msgCb;
    public static Action<long>? timestampCb;
    public static int useOpenHttpNum;
    public static Request? currentRequest;
    public static List<Request> requests = [];
    public static string? accessToken;

    /// <summary>
    /// Counts logouts. A request made before a logout is not sent after it, and its answer reaches nobody: its task
    /// ends cancelled, so that no caller carries on into the next player's screens.
    /// </summary>
    public static int session;

    public static Task<Result> Post(Request request) => Enter(request, POST);

    public static Task<Result> Get(Request request) => Enter(request, GET);

    public static Task<Result> Upload(Request request) => Enter(request, UPLOAD);

    /// <summary>Whatever was asked of the previous player is no longer broadcast when it is answered.</summary>
    public static void NewSession()
    {
        session++;
        accessToken = null;
    }

    public static async Task<Result> TryRequest(Request request)
    {
        if (request.multiple) return await DoRequest(request);
        if (currentRequest == null) currentRequest = request;
        else requests.Add(request);
        while (currentRequest != request)
        {
            if (request.session != session && requests.Remove(request)) throw Forgotten(request);
            await Wait.RealSeconds(QueuePollSeconds);
        }
        return await DoRequest(request);
    }

    public static async Task<Result> DoRequest(Request request)
    {
        if (request.session != session)
        {
            if (!request.multiple) HandOver(request);
            throw Forgotten(request);
        }
        HttpResult httpResult;
        OnOpen(request);
        try
        {
            httpResult = await Exchange(request);
        }
        finally
        {
            // Whatever happened in the exchange, the next request may go and the lock comes down.
            if (!request.multiple) HandOver(request);
            OnClose(request);
        }
        if (request.session != session) throw Forgotten(request);
        return request.isParseJson ? OnBroadcast(httpResult, request) : Normal(httpResult);
    }

    public static void OnOpen(Request request)
    {
        if (!request.isShowLock) return;
        useOpenHttpNum++;
        openCb?.Invoke(request.lockDelay);
    }

    public static void OnClose(Request request)
    {
        if (!request.isShowLock) return;
        if (--useOpenHttpNum <= 0) closeCb?.Invoke();
    }

    public static Result OnBroadcast(HttpResult httpResult, Request? request)
    {
        var result = new Result(httpResult);
        if (httpResult.IsOk() || IsRefusal(httpResult)) return Broadcast(httpResult.text ?? "", result, request);
        ReportTransportFailure(result, httpResult);
        return result;
    }

    public static Result Normal(HttpResult httpResult)
    {
        var result = new Result(httpResult);
        if (httpResult.IsOk()) result.SetOk().SetCode(StatusCode.Success);
        else ReportTransportFailure(result, httpResult);
        return result;
    }

    public static Result Broadcast(string text, Result? result, Request? request)
    {
        result ??= new Result();
        try
        {
            ReadEnvelope(text, result, request);
        }
        catch (Exception error)
        {
            // A body that only looks like JSON, or a listener that cannot take its change, is a failed answer.
            if (error is JsonException or FormatException or OverflowException) Log.Warning($"{request?.httpRequest.url}: {error.Message}");
            else Log.Fault(error);
            result.isOk = false;
            result.SetCode(StatusCode.JSONParsingExceptions).SetMessage(JsonErrorMessage);
            msgCb?.Invoke(StringExtension.Red(JsonErrorMessage));
        }
        BroadcastError(result, null, false);
        return result;
    }

    public static void TryBroadcast(JsonNode? item)
    {
        if (item is not JsonObject change || !change.ContainsKey("change") || !change.ContainsKey("data")) return;
        var id = GetChange(change);
        if (!Enum.IsDefined((GameEvent)id)) Log.Warning(UndefinedEventWarning + id);
        EventCenter.Broadcast((GameEvent)id, change["data"]);
    }

    public static void BroadcastError(Result result, HttpResult? httpResult, bool isChangeMsg)
    {
        if (result.IsOk()) return;
        if (isChangeMsg)
        {
            result.message = result.code switch
            {
                StatusCode.Unauthorized or StatusCode.Forbidden => ExpiredMessage,
                StatusCode.CannotConnectToDestinationHost => UnreachableMessage,
                _ => httpResult?.error,
            };
        }
        EventCenter.Broadcast<StatusCode, string?>(GameEvent.errorEvent, result.code, result.message);
    }

    public static void SetResultCode(Result result, HttpResult httpResult) => result.code =
        httpResult.error == WebRequest.CannotConnect
            ? StatusCode.CannotConnectToDestinationHost
            : (StatusCode)(int)httpResult.responseCode;

    public static StatusCode GetCode(JsonNode? envelope)
    {
        if (envelope is not JsonObject members) return StatusCode.UnknownError;
        if (members.TryGetPropertyValue("statusCode", out var status)) return (StatusCode)IntOf(status);
        if (members.TryGetPropertyValue("code", out var code)) return (StatusCode)IntOf(code);
        return StatusCode.UnknownError;
    }

    public static string? GetMessage(JsonNode? envelope) => (envelope as JsonObject)?["message"] switch
    {
        null => null,
        JsonArray parts => string.Join(';', parts.Select(part => part.Text())),
        var single => single.Text(),
    };

    public static int GetChange(JsonNode? value) =>
        value is JsonObject item && item.TryGetPropertyValue("change", out var change) ? IntOf(change) : 0;

    public static bool IsJson(string? text) => text is { Length: >= 2 }
        && (text[0] == '[' && text[^1] == ']' || text[0] == '{' && text[^1] == '}');

    public static void SetAccessToken(string? token) => accessToken = token;

    public static string? GetAccessToken() => accessToken;

    public static void OnOpenUI(Action<float>? callback) => openCb = callback;

    public static void OnCloseUI(Action? callback) => closeCb = callback;

    public static void OnMsg(Action<string>? callback) => msgCb = callback;

    public static void OnTime(Action<long>? callback) => timestampCb = callback;

    public static string GetUrl(string url, string? action, string? method)
    {
        if (!string.IsNullOrEmpty(action)) url += "/" + action;
        if (!string.IsNullOrEmpty(method)) url += "/" + method;
        return url;
    }

    private static Task<Result> Enter(Request request, string type)
    {
        request.RequestType = type;
        return TryRequest(request);
    }

    private static async Task<HttpResult> Exchange(Request request)
    {
        try
        {
            return await (request.RequestType switch
            {
                GET => Http.Get(request.httpRequest),
                UPLOAD => Http.Upload(request.httpRequest),
                _ => Http.Post(request.httpRequest),
            });
        }
        catch (Exception error) when (error is not OutOfMemoryException)
        {
            // A request that cannot even be written is a failed exchange, never a stuck queue.
            Log.Error($"{request.httpRequest.url}: {error.Message}");
            return new HttpResult(true, error.Message, 0);
        }
    }

    private static void HandOver(Request request)
    {
        if (currentRequest == request) currentRequest = null;
        if (currentRequest == null && requests.Count > 0)
        {
            currentRequest = requests[0];
            requests.RemoveAt(0);
        }
    }

    private static void ReadEnvelope(string text, Result result, Request? request)
    {
        if (!IsJson(text))
        {
            result.SetCode(StatusCode.JSONParsingExceptions).SetMessage(JsonErrorMessage);
            msgCb?.Invoke(StringExtension.Red(JsonErrorMessage));
            return;
        }

        var envelope = JsonMapper.Parse(text);
        result.jsonData = envelope;
        result.code = GetCode(envelope);
        var members = envelope as JsonObject;
        if (result.code == StatusCode.Success)
        {
            result.isOk = true;
            if (members != null && members.TryGetPropertyValue("data", out var data)) BroadcastChanges(data, result, request);
        }
        else
        {
            result.message = GetMessage(envelope);
            if (!string.IsNullOrEmpty(result.message)) msgCb?.Invoke(StringExtension.Red(result.message));
        }

        if (members != null && members.TryGetPropertyValue("timestamp", out var timestamp) && timestamp != null)
            timestampCb?.Invoke(long.Parse(timestamp.Text()!, CultureInfo.InvariantCulture));
    }

    private static void BroadcastChanges(JsonNode? data, Result result, Request? request)
    {
        request?.beforeBroadcast?.Invoke();
        if (data is JsonArray list)
            foreach (var item in list.OrderBy(GetChange).ToList()) TryBroadcast(item);
        else if (data is JsonObject) TryBroadcast(data);

        if (request == null) return;
        if (request.afterBroadcast != null) result.items = request.afterBroadcast();
        request.broadcastList?.ForEach(action => action?.Invoke());
    }

    private static OperationCanceledException Forgotten(Request request)
    {
        Log.Info($"{request.httpRequest.url}: asked before a logout, dropped.");
        return new OperationCanceledException("The request was made for the player before a logout.");
    }

    /// <summary>
    /// An error status whose body is an envelope with a failure code: the server's refusal, read as such. A 401 or 403
    /// is not: whatever the server wrote, the player is told that the login expired and is led to a new one.
    /// </summary>
    private static bool IsRefusal(HttpResult httpResult)
    {
        if (httpResult.responseCode is < 400 or (long)StatusCode.Unauthorized or (long)StatusCode.Forbidden || !IsJson(httpResult.text))
            return false;
        try
        {
            return GetCode(JsonMapper.Parse(httpResult.text!)) is not (StatusCode.Success or StatusCode.UnknownError);
        }
        catch (Exception error) when (error is JsonException or FormatException or OverflowException)
        {
            return false;
        }
    }

    private static void ReportTransportFailure(Result result, HttpResult httpResult)
    {
        SetResultCode(result, httpResult);
        BroadcastError(result, httpResult, true);
        if (!string.IsNullOrEmpty(result.message)) msgCb?.Invoke(StringExtension.Red(result.message));
    }

    private static int IntOf(JsonNode? value) => value == null ? 0 : int.Parse(value.Text()!, CultureInfo.InvariantCulture);
}
