using Talvoran.Server.Wire;

namespace Talvoran.Server.Hosting;

/// <summary>A request that is answered with a failure; everything it changed is rolled back.</summary>
internal sealed class Refusal(int code, string message, int httpStatus = 200) : Exception(message)
{
    public int Code { get; } = code;
    public int HttpStatus { get; } = httpStatus;

    /// <summary>Input the protocol does not allow: a 400 status, never a change.</summary>
    public static Refusal BadInput(string message) => new(ResultCode.BadRequest, message, ResultCode.BadRequest);

    public static Refusal Unauthorized() => new(ResultCode.Unauthorized, "授权已过期，请重新登录", ResultCode.Unauthorized);
}
