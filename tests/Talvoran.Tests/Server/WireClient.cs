/*
 * Speaks the game's HTTP protocol for the tests: Post turns a body into JSON, and Send makes an
 * Answer of the response's status and text. Guest gets an account from the server and registers
 * it, then hands over to Login, which needs two requests to arrive at a Player. The HttpClient has
 * to come with a BaseAddress, since paths are sent relative to it.
 */
using System.Net.Http.Headers;
using System.Security.Cryptography;
using System.Text;

namespace Talvoran.Tests.Server;

/// <summary>The client's half of the protocol, written apart from the server's so that the two are checked against each other.</summary>
public sealed class WireClient(HttpClient http)
{
    public HttpClient Http { get; } = http;

    /// <summary>
    /// A null body goes out as empty text, not as the JSON word null.
    /// </summary>
    public Task<Answer> Post(string path, object? body = null, string? token = null) =>
        Send(HttpMethod.Post, path, body is null ? null : JsonSerializerText(body), token);

    public async Task<Answer> Send(HttpMethod method, string path, string? body, string? token)
    {
        using var request = new HttpRequestMessage(method, path.TrimStart('/'));
        request.Content = new StringContent(body ?? "", Encoding.UTF8);
        // StringContent labels its text as text/plain, so the JSON type is set over it, for an
        // empty body too.
        request.Content.Headers.ContentType = MediaTypeHeaderValue.Parse("application/json;charset=utf-8");
        // Added without validation, so that even a malformed token reaches the server instead of
        // throwing here.
        if (token is not null) request.Headers.TryAddWithoutValidation("Authorization", "Bearer " + token);
        using var response = await Http.SendAsync(request);
        return new Answer(response.StatusCode, await response.Content.ReadAsStringAsync());
    }

    /// <summary>A new guest, as the login screen makes one: issued account, registered, logged in, then the game login.</summary>
    public async Task<Player> Guest()
    {
        var issued = (await Post("/user/vget")).Ok().Data!;
        var (account, password) = ((string)issued["account"]!, (string)issued["password"]!);
        (await Post("/user/vregister", new { account, password = Md5_16(password) })).Ok();
        return await Login("/user/regAndLogin", account, password);
    }

    /// <summary>
    /// The first answer's token only serves to call /role/init; the game token comes from change
    /// 103 of that second answer and the player id from change 1101. The Player keeps the plain
    /// password, which a later login can hash again.
    /// </summary>
    public async Task<Player> Login(string path, string account, string password)
    {
        var login = (await Post(path, new { account, password = Md5_16(password) })).Ok().Data!;
        var (token, openId) = ((string)login["token"]!, (string)login["openId"]!);
        var init = (await Post("/role/init", new { token, openId })).Ok();
        return new Player(this, account, password, openId, (string)init.Change(1101)!["playerId"]!, (string)init.Change(103)!);
    }

    public static string JsonSerializerText(object body) => System.Text.Json.JsonSerializer.Serialize(body);

    /// <summary>MD5 of the text, digest bytes 4 to 11, as 16 upper-case hexadecimal digits.</summary>
    public static string Md5_16(string text) => Convert.ToHexString(MD5.HashData(Encoding.UTF8.GetBytes(text)), 4, 8);

    /// <summary>
    /// ECB takes no initialisation vector, so the same text and key give the same Base64 each time.
    /// The key's UTF-8 bytes must number 16, 24 or 32, or AES throws.
    /// </summary>
    public static string Encrypt(string text, string key)
    {
        using var aes = Aes.Create();
        aes.Mode = CipherMode.ECB;
        aes.Padding = PaddingMode.PKCS7;
        using var encryptor = aes.CreateEncryptor(Encoding.UTF8.GetBytes(key), null);
        var plain = Encoding.UTF8.GetBytes(text);
        return Convert.ToBase64String(encryptor.TransformFinalBlock(plain, 0, plain.Length));
    }

    public static string Decrypt(string text, string key)
    {
        using var aes = Aes.Create();
        aes.Mode = CipherMode.ECB;
        aes.Padding = PaddingMode.PKCS7;
        using var decryptor = aes.CreateDecryptor(Encoding.UTF8.GetBytes(key), null);
        var bytes = Convert.FromBase64String(text);
        return Encoding.UTF8.GetString(decryptor.TransformFinalBlock(bytes, 0, bytes.Length));
    }

    /// <summary>
    /// Lower-case digits, where Md5_16 gives upper-case ones.
    /// </summary>
    public static string Sha256(string text) => Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(text)));
}
