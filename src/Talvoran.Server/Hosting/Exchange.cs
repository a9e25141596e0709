using System.Text.Json.Nodes;
using Dapper;
using Microsoft.AspNetCore.Http;
using Microsoft.Data.Sqlite;
using Talvoran.Server.Accounts;
using Talvoran.Server.Roles;
using Talvoran.Server.Tables;
using Talvoran.Server.Wire;

namespace Talvoran.Server.Hosting;

/// <summary>One request inside its transaction: the parameters, the player, what changed, and the answer's data.</summary>
internal sealed class Exchange(ServerContext server, SqliteConnection db, RequestBody body, HttpContext http) : IDisposable
{
    private readonly List<JsonObject> changes = [];
    private SqliteTransaction transaction = db.BeginTransaction();
    private bool written;
    private RoleRow? role;
    private Wallet? wallet;
    private RoleReply roleReply;

    public ServerContext Server { get; } = server;
    public RequestBody Body { get; } = body;
    public HttpContext Http { get; } = http;
    public TableSet Tables => Server.Tables;
    public long Now { get; } = server.Clock.Now;

    /// <summary>The answer's data when it is no list of change items (the account centre's answers).</summary>
    public JsonNode? Data { get; set; }

    /// <summary>The player whose game token came with the request.</summary>
    public RoleRow Role => role ?? throw new InvalidOperationException("no player");

    public Wallet Wallet => wallet ??= new Wallet(this, Role.playerId);

    /// <summary>The bearer token as sent; the advert claim signs over a piece of it.</summary>
    public string BearerToken
    {
        get
        {
            var header = Http.Request.Headers.Authorization.ToString();
            return header.StartsWith("Bearer ", StringComparison.Ordinal) ? header["Bearer ".Length..].Trim() : "";
        }
    }

    /// <summary>Acts for the player of the game token; a token whose role is gone, or whose session has ended, counts as no token.</summary>
    public void UsePlayer(long playerId)
    {
        var found = RoleStore.Find(this, playerId);
        if (found is null || Tokens.GenerationOf(Http.User) != Sessions.Generation(this, found.openId)) throw Refusal.Unauthorized();
        role = found;
    }

    public void UseRole(RoleRow entered) => role = entered;

    public void Change(int id, JsonNode? data) => changes.Add(Envelope.Change(id, data));

    /// <summary>Stores the role at the end of the request and sends it whole, in clear.</summary>
    public void SaveRole() => roleReply = roleReply == RoleReply.Secret ? RoleReply.Secret : RoleReply.Plain;

    /// <summary>Stores the role and sends it enciphered under the server key, as purchases inside a battle are confirmed.</summary>
    public void SaveRoleSecret() => roleReply = RoleReply.Secret;

    public int Execute(string sql, object? parameters = null)
    {
        written = true;
        return db.Execute(sql, parameters, transaction);
    }

    public T? One<T>(string sql, object? parameters = null) => db.QueryFirstOrDefault<T>(sql, parameters, transaction);

    public List<T> All<T>(string sql, object? parameters = null) => db.Query<T>(sql, parameters, transaction).AsList();

    /// <summary>
    /// Runs slow work (a password hash) outside the server's lock and takes a fresh transaction after it: whatever was
    /// read before may have changed meanwhile, and has to be read again before it is acted on.
    /// </summary>
    public async Task<T> Unlocked<T>(Func<T> work)
    {
        if (written) throw new InvalidOperationException("Slow work comes before a request's first change, which would not stay in one transaction.");
        transaction.Dispose();
        try
        {
            return await Server.OutsideLock(work);
        }
        finally
        {
            transaction = db.BeginTransaction();
        }
    }

    /// <summary>Writes what changed, commits, and gives the answer's data.</summary>
    public JsonNode? Finish()
    {
        if (wallet is not null && wallet.Save() is { } items) Change(ChangeId.Items, items);
        if (roleReply != RoleReply.None)
        {
            RoleStore.Save(this, Role);
            var json = Role.ToJson();
            Change(ChangeId.Role, roleReply == RoleReply.Plain
                ? json
                : new JsonObject { ["data"] = Cipher.Encrypt(Envelope.Text(json), Tables.Global.serverKey) });
        }

        transaction.Commit();
        if (Data is not null) return Data;
        return changes.Count == 0 ? null : new JsonArray([.. changes.OrderBy(c => (int)c["change"]!)]);
    }

    public void Dispose() => transaction.Dispose();

    private enum RoleReply { None, Plain, Secret }
}
