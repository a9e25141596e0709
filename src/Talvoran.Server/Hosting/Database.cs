/*
 * Keeps the server's state in one SQLite file. The constructor checks the file, switches it to WAL
 * and creates missing tables, so a built instance has a usable schema. After that
 * ServerContext.Transact takes a connection from Open for each request and disposes it, which
 * returns it to the pool. Close empties that pool. Dapper runs the SQL, and IntListHandler turns
 * integer lists into JSON text and back.
 */
using System.Data;
using System.Text.Json;
using Dapper;
using Microsoft.Data.Sqlite;
using Talvoran.Shared;

namespace Talvoran.Server.Hosting;

/// <summary>The server's SQLite file: its schema, and a connection per request.</summary>
internal sealed class Database
{
    public const string FileName = "server.db";

    /// <summary>
    /// Pools are told apart by this text, so Open and Close must use the same one.
    /// </summary>
    private readonly string connectionString;

    /// <summary>
    /// Runs before the first instance exists, so the handler is registered before a query here can
    /// need it. Dapper keeps handlers for the whole process, so once is enough.
    /// </summary>
    static Database() => SqlMapper.AddTypeHandler(new IntListHandler());

    /// <summary>Opens or makes the file; a damaged one stops the start and is left exactly as it is, for its owner to rescue.</summary>
    /// <exception cref="IOException">The file cannot be read as a database, or its pages are damaged.</exception>
    public Database(string folder)
    {
        var path = Path.Combine(folder, FileName);
        // ReadWriteCreate makes a missing file, so a first start needs no separate step.
        // DefaultTimeout counts seconds and matches the 30000 milliseconds of busy_timeout in
        // Open.
        connectionString = new SqliteConnectionStringBuilder
        {
            DataSource = path,
            Mode = SqliteOpenMode.ReadWriteCreate,
            Pooling = true,
            DefaultTimeout = 30,
        }.ToString();
        try
        {
            OwnerOnly.PrepareDatabase(path);
            using var connection = Open();
            // A sound or new file yields the single row "ok"; a damaged one yields descriptions,
            // of which the first is enough to fail. This must precede the two statements below,
            // since they may write to the file.
            if (connection.ExecuteScalar<string>("PRAGMA quick_check") is not "ok") throw new InvalidDataException("its pages are damaged");
            connection.Execute("PRAGMA journal_mode = WAL;");
            connection.Execute(Schema);
        }
        catch (Exception error) when (error is SqliteException or InvalidDataException or IOException or UnauthorizedAccessException)
        {
            // The connection above is already disposed here, but the pool still holds its file
            // handle. Emptying the pool releases the file, so that the owner can move it.
            Close();
            throw new IOException(
                $"Cannot read {path} ({error.Message.TrimEnd('.')}). It was left as it is; move it away to start afresh.", error);
        }
    }

    public SqliteConnection Open()
    {
        var connection = new SqliteConnection(connectionString);
        connection.Open();
        connection.Execute("PRAGMA foreign_keys = ON; PRAGMA busy_timeout = 30000;");
        return connection;
    }

    /// <summary>
    /// The connection is never opened; it only names the pool to clear. Idle connections are closed
    /// at once, those in use when they are disposed.
    /// </summary>
    public void Close()
    {
        using var connection = new SqliteConnection(connectionString);
        SqliteConnection.ClearPool(connection);
    }

    /// <summary>
    /// Runs at every start, so each statement must tolerate what exists. IF NOT EXISTS also means
    /// that a column added here does not reach a table already in a file. Foreign keys fix the
    /// order of inserts: accounts, then roles, then items, mails, fights and records. UNIQUE on
    /// roles.openId allows one role per account, and AUTOINCREMENT keeps a deleted mail's id from
    /// being given out again. In records_rank, equal numbers are ordered by the smaller gametime,
    /// then the smaller reached.
    /// </summary>
    private const string Schema = """
        CREATE TABLE IF NOT EXISTS accounts (
            openId TEXT PRIMARY KEY,
            type INTEGER NOT NULL,
            created INTEGER NOT NULL);
        CREATE TABLE IF NOT EXISTS credentials (
            account TEXT PRIMARY KEY,
            openId TEXT NOT NULL REFERENCES accounts(openId),
            hash TEXT NOT NULL);
        CREATE TABLE IF NOT EXISTS sessions (
            openId TEXT PRIMARY KEY REFERENCES accounts(openId),
            generation INTEGER NOT NULL);
        CREATE TABLE IF NOT EXISTS roles (
            playerId INTEGER PRIMARY KEY,
            openId TEXT NOT NULL UNIQUE REFERENCES accounts(openId),
            playerName TEXT NOT NULL DEFAULT '',
            vip INTEGER NOT NULL DEFAULT 0,
            makeUpNum INTEGER NOT NULL DEFAULT 0,
            watchAdNum INTEGER NOT NULL DEFAULT 0,
            lastWeeTime INTEGER NOT NULL DEFAULT 0,
            lastGetWeekTime INTEGER NOT NULL DEFAULT 0,
            lastGetAdTime INTEGER NOT NULL DEFAULT 0,
            endtime_plaque INTEGER NOT NULL DEFAULT 0,
            endtime_banner INTEGER NOT NULL DEFAULT 0,
            notices TEXT NOT NULL DEFAULT '[]',
            achis TEXT NOT NULL DEFAULT '[]',
            guides TEXT NOT NULL DEFAULT '[]',
            fighttime INTEGER NOT NULL DEFAULT 0,
            t_gametime INTEGER NOT NULL DEFAULT 0,
            t_gametimes INTEGER NOT NULL DEFAULT 0,
            t_passgame INTEGER NOT NULL DEFAULT 0,
            t_coin INTEGER NOT NULL DEFAULT 0,
            t_killnum INTEGER NOT NULL DEFAULT 0,
            t_studyrune INTEGER NOT NULL DEFAULT 0,
            h_number INTEGER NOT NULL DEFAULT 0,
            runes TEXT NOT NULL DEFAULT '[]',
            bosses TEXT NOT NULL DEFAULT '[]',
            equips TEXT NOT NULL DEFAULT '[]',
            batterys TEXT NOT NULL DEFAULT '[]',
            fetters TEXT NOT NULL DEFAULT '[]');
        CREATE TABLE IF NOT EXISTS items (
            playerId INTEGER NOT NULL REFERENCES roles(playerId),
            sysId INTEGER NOT NULL,
            num INTEGER NOT NULL,
            PRIMARY KEY (playerId, sysId));
        CREATE TABLE IF NOT EXISTS mails (
            id INTEGER PRIMARY KEY AUTOINCREMENT,
            playerId INTEGER NOT NULL REFERENCES roles(playerId),
            senderName TEXT NOT NULL,
            title TEXT NOT NULL,
            content TEXT NOT NULL,
            timeSend INTEGER NOT NULL,
            timeExpiration INTEGER NOT NULL,
            isRead INTEGER NOT NULL DEFAULT 0,
            isGet INTEGER NOT NULL DEFAULT 0,
            items TEXT NOT NULL DEFAULT '[]');
        CREATE TABLE IF NOT EXISTS deleted_mails (
            id INTEGER PRIMARY KEY,
            playerId INTEGER NOT NULL REFERENCES roles(playerId));
        CREATE TABLE IF NOT EXISTS fights (
            playerId INTEGER NOT NULL REFERENCES roles(playerId),
            fighttime INTEGER NOT NULL,
            started INTEGER NOT NULL,
            ended INTEGER NOT NULL DEFAULT 0,
            PRIMARY KEY (playerId, fighttime));
        CREATE TABLE IF NOT EXISTS fight_purchases (
            playerId INTEGER NOT NULL REFERENCES roles(playerId),
            fighttime INTEGER NOT NULL,
            call TEXT NOT NULL,
            made INTEGER NOT NULL,
            PRIMARY KEY (playerId, fighttime, call));
        CREATE TABLE IF NOT EXISTS records (
            playerId INTEGER PRIMARY KEY REFERENCES roles(playerId),
            number INTEGER NOT NULL,
            gametime REAL NOT NULL,
            reached INTEGER NOT NULL,
            data TEXT NOT NULL);
        CREATE INDEX IF NOT EXISTS records_rank ON records (number DESC, gametime ASC, reached ASC);
        CREATE TABLE IF NOT EXISTS advert_claims (
            transId TEXT PRIMARY KEY,
            playerId INTEGER NOT NULL,
            claimed INTEGER NOT NULL);
        CREATE TABLE IF NOT EXISTS gift_codes (
            playerId INTEGER NOT NULL,
            codeId INTEGER NOT NULL,
            PRIMARY KEY (playerId, codeId));
        """;

    /// <summary>Lists of ids are kept as JSON arrays in one column.</summary>
    private sealed class IntListHandler : SqlMapper.TypeHandler<List<int>>
    {
        /// <summary>
        /// The column default '[]' gives an empty list, and so does the JSON text null. Text that
        /// is not a JSON array of integers throws.
        /// </summary>
        public override List<int> Parse(object value) => JsonSerializer.Deserialize<List<int>>((string)value) ?? [];

        /// <summary>
        /// A list of 3 and 7 is stored as [3,7]. A null list becomes [], which satisfies the NOT
        /// NULL columns.
        /// </summary>
        public override void SetValue(IDbDataParameter parameter, List<int>? value)
        {
            parameter.DbType = DbType.String;
            parameter.Value = JsonSerializer.Serialize(value ?? []);
        }
    }
}
