using System.Globalization;
using System.Security.Claims;
using System.Security.Cryptography;
using Microsoft.IdentityModel.JsonWebTokens;
using Microsoft.IdentityModel.Tokens;
using Talvoran.Server.Hosting;

namespace Talvoran.Server.Accounts;

/// <summary>Signed tokens of two kinds: the account centre's login token and the game server's bearer token.</summary>
internal sealed class Tokens(byte[] key, ServerClock clock)
{
    public const string OpenIdClaim = "oid";

    /// <summary>The session generation a token was issued under (<see cref="Sessions"/>); tokens from before it had none, which is 0.</summary>
    public const string GenerationClaim = "gen";
    private const string Issuer = "talvoran";
    private const string AccountAudience = "talvoran-account";
    private const string GameAudience = "talvoran-game";
    private static readonly TimeSpan AccountLifetime = TimeSpan.FromMinutes(30);
    private static readonly TimeSpan GameLifetime = TimeSpan.FromDays(7);

    private readonly SymmetricSecurityKey signingKey = new(key);
    private readonly JsonWebTokenHandler handler = new() { SetDefaultTimesOnTokenCreation = false };

    public string IssueAccount(string openId, long generation) => Issue(AccountAudience, AccountLifetime, openId, null, generation);

    public string IssueGame(long playerId, string openId, long generation) =>
        Issue(GameAudience, GameLifetime, playerId.ToString(), openId, generation);

    /// <summary>The open id and session generation of a valid account token, or null.</summary>
    public async Task<(string OpenId, long Generation)?> ReadAccount(string token)
    {
        var result = await handler.ValidateTokenAsync(token, Parameters(AccountAudience));
        if (!result.IsValid || !result.Claims.TryGetValue(JwtRegisteredClaimNames.Sub, out var sub) || sub is not string openId) return null;
        var generation = result.Claims.TryGetValue(GenerationClaim, out var value) ? Convert.ToInt64(value, CultureInfo.InvariantCulture) : 0;
        return (openId, generation);
    }

    public TokenValidationParameters GameParameters => Parameters(GameAudience);

    private string Issue(string audience, TimeSpan lifetime, string subject, string? openId, long generation)
    {
        var now = clock.UtcNow.UtcDateTime;
        var claims = new Dictionary<string, object>
        {
            [JwtRegisteredClaimNames.Sub] = subject,
            [JwtRegisteredClaimNames.Jti] = Convert.ToHexStringLower(RandomNumberGenerator.GetBytes(16)),
            [GenerationClaim] = generation,
        };
        if (openId is not null) claims[OpenIdClaim] = openId;
        return handler.CreateToken(new SecurityTokenDescriptor
        {
            Issuer = Issuer,
            Audience = audience,
            Claims = claims,
            IssuedAt = now,
            NotBefore = now,
            Expires = now + lifetime,
            SigningCredentials = new SigningCredentials(signingKey, SecurityAlgorithms.HmacSha256),
        });
    }

    private TokenValidationParameters Parameters(string audience) => new()
    {
        ValidIssuer = Issuer,
        ValidAudience = audience,
        IssuerSigningKey = signingKey,
        ValidAlgorithms = [SecurityAlgorithms.HmacSha256],
        RequireSignedTokens = true,
        RequireExpirationTime = true,
        LifetimeValidator = (notBefore, expires, _, _) =>
        {
            var now = clock.UtcNow.UtcDateTime;
            return expires is { } end && now < end && (notBefore is not { } start || start <= now.AddMinutes(1));
        },
        NameClaimType = JwtRegisteredClaimNames.Sub,
    };

    /// <summary>The player id of a validated game token's principal, or null.</summary>
    public static long? PlayerOf(ClaimsPrincipal user) =>
        long.TryParse(user.FindFirst(JwtRegisteredClaimNames.Sub)?.Value, out var id) ? id : null;

    /// <summary>The session generation of a validated game token's principal; a token without one is of generation 0.</summary>
    public static long GenerationOf(ClaimsPrincipal user) =>
        user.FindFirst(GenerationClaim)?.Value is { } text ? long.Parse(text, CultureInfo.InvariantCulture) : 0;
}
