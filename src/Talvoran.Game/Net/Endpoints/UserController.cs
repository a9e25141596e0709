/*
 * Builds the account requests, all POSTs to the account centre without a token header. Each method
 * that takes a password puts it through Digest before it becomes a parameter, so plain text does
 * not reach the request. Nothing is kept here: the caller gets the pending Result and has to store
 * whatever it needs from it.
 */
using Talvoran.Game.Framework.Text;
using Talvoran.Game.Net.Pipeline;

namespace Talvoran.Game.Net.Endpoints;

/// <summary>The account centre's account endpoints. A password only ever travels as its 16-digit digest.</summary>
public class UserController : BaseController
{
    /// <summary>
    /// SetLockDelay(0) sets the lock delay to zero here and in VGet; the other account requests
    /// keep the default.
    /// </summary>
    public static Task<Result> RegAndLogin(string account, string password) =>
        Endpoint.Account("/user/regAndLogin", ("account", account), ("password", Digest(password))).SetLockDelay(0).Post();

    public static Task<Result> Register(string phone, string password) =>
        Endpoint.Account("/user/register", ("phone", phone), ("password", Digest(password))).Post();

    public static Task<Result> GetRegisterCode(string phone) => Endpoint.Account("/user/getRegisterCode", ("phone", phone)).Post();

    public static Task<Result> Login(string account, string password) =>
        Endpoint.Account("/user/login", ("account", account), ("password", Digest(password))).Post();

    /// <summary>
    /// Both passwords are digested separately, so the old and the new one arrive in the same form.
    /// </summary>
    public static Task<Result> ResetPassword(string phone, string password, string newPassword) => Endpoint.Account(
        "/user/resetPassword", ("phone", phone), ("password", Digest(password)), ("newPassword", Digest(newPassword))).Post();

    public static Task<Result> GetResetPasswordCode(string phone) =>
        Endpoint.Account("/user/getResetPasswordCode", ("phone", phone)).Post();

    public static Task<Result> VGet() => Endpoint.Account("/user/vget").SetLockDelay(0).Post();

    /// <summary>
    /// The phone number is sent under the key "account", whereas Register sends it as "phone".
    /// </summary>
    public static Task<Result> VRegister(string phone, string password) =>
        Endpoint.Account("/user/vregister", ("account", phone), ("password", Digest(password))).Post();

    public static Task<Result> bindPhone(string account, string phone, string password, string code) => Endpoint.Account(
        "/user/bindPhone", ("account", account), ("phone", phone), ("password", Digest(password)), ("code", code)).Post();

    public static Task<Result> GetBindPhoneCode(string phone) => Endpoint.Account("/user/getBindPhoneCode", ("phone", phone)).Post();

    public static Task<Result> GetAccountType(string account) => Endpoint.Account("/user/getAccountType", ("account", account)).Post();

    public static Task<Result> validateUser() => Endpoint.Account("/User/validateUser").Post();

    /// <summary>
    /// Carries two complete account and password pairs; the keys ending in 3 belong to the second
    /// pair.
    /// </summary>
    public static Task<Result> AccountBind(string account, string password, string account3, string password3) => Endpoint.Account(
        "/user/accountBind", ("account", account), ("password", Digest(password)), ("account3", account3),
        ("password3", Digest(password3))).Post();

    /// <summary>
    /// The shared step for all passwords in this class. Changing it changes the value sent for an
    /// existing password in login, registration, reset and binding alike, so they have to change
    /// together with the account centre.
    /// </summary>
    private static string Digest(string password) => StringExtension.GetMD5_16(password);
}
