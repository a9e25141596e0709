/*
 * Values for the "statusCode" field of the answer body. Envelope.Write takes the HTTP status as a
 * separate argument, so a code here need not be a valid HTTP status, and it adds "message" for
 * each code except Success.
 */
namespace Talvoran.Server.Wire;

/// <summary>The result codes of the envelope that this server answers with.</summary>
internal static class ResultCode
{
    public const int AttestationOfFailure = -3;
    public const int Success = 200;
    public const int BadRequest = 400;
    public const int Unauthorized = 401;
    public const int Forbidden = 403;
    public const int NotFound = 404;
    public const int Conflict = 409;
    public const int PayloadTooLarge = 413;
    public const int TooManyRequests = 429;
    public const int InternalServerError = 500;
    /// <summary>
    /// Wallet.Spend refuses with this when the count is below the price.
    /// </summary>
    public const int NoResource = 4000;
    public const int Disable = 4002;
    public const int CodeNotExist = 5001;
    public const int CodeGeted = 5002;
    public const int UnReadyFresh = 5004;
    public const int NoMakeUpNum = 5012;
    public const int ErrorFightTime = 6001;
    public const int AccountRegistered = 40001;
    public const int AccountNotRegistered = 40002;
    public const int PasswordMistake = 40003;
    public const int PhoneAlreadyBind = 40004;
}
