/*
 * Keeps the boards in one SQLite file. The constructor turns the configured path into a connection
 * string, OpenAsync gives each store call its own connection from it, and MigrateAsync creates the
 * tables and stamps the schema version into the file. Migration has to finish before a store runs
 * a statement, since the stores expect the tables to exist. After construction the object holds
 * only fixed strings, so concurrent callers share no connection through it.
 */
using System.Data.Common;
using Microsoft.Data.Sqlite;
using Microsoft.Extensions.Options;

namespace Quirra.Server.Storage;

/// <summary>
/// Opens connections to the boards' SQLite file and makes its schema at start. Every statement the stores
/// run names its values as parameters; none is put together from what a request sent.
/// </summary>
public sealed class SqliteServerDatabase : IServerDatabase
{
    private const int SchemaVersion = 1;

    private readonly string connectionString;

    public SqliteServerDatabase(IOptions<ServerSettings> settings)
    {
        // A relative path is resolved once, here, so a later change of working folder cannot point
        // new connections at another file.
        var path = Path.GetFullPath(settings.Value.DatabasePath);
        // A missing file is created on first open, pooling keeps an open per store call cheap, and
        // a command that meets a lock retries for up to 30 seconds before it fails.
        connectionString = new SqliteConnectionStringBuilder
        {
            DataSource = path,
            Mode = SqliteOpenMode.ReadWriteCreate,
            Pooling = true,
            DefaultTimeout = 30,
        }.ToString();
        DatabasePath = path;
    }

    public string DatabasePath { get; }

    public string Kind => "sqlite";

    public string Description => DatabasePath;

    /// <summary>
    /// The caller owns the connection; disposing it returns it to the pool.
    /// </summary>
    public async Task<DbConnection> OpenAsync(CancellationToken cancel)
    {
        var connection = new SqliteConnection(connectionString);
        await connection.OpenAsync(cancel);
        return connection;
    }

    public async Task MigrateAsync(CancellationToken cancel)
    {
        await using var connection = await OpenAsync(cancel);
        // With a write-ahead log, readers can go on while a writer commits.
        await ExecuteAsync(connection, "PRAGMA journal_mode=WAL;", cancel);
        // A new file reports 0, so the tables are made; the value arrives as a 64-bit integer,
        // hence a conversion and not a cast.
        var version = Convert.ToInt32(await ScalarAsync(connection, "PRAGMA user_version;", cancel), System.Globalization.CultureInfo.InvariantCulture);
        if (version < 1)
        {
            await ExecuteAsync(connection, """
                CREATE TABLE IF NOT EXISTS players (
                    key_id TEXT PRIMARY KEY,
                    public_key BLOB NOT NULL,
                    name TEXT NOT NULL,
                    registered_at INTEGER NOT NULL
                );
                CREATE TABLE IF NOT EXISTS nonces (
                    key_id TEXT NOT NULL,
                    nonce TEXT NOT NULL,
                    seen_at INTEGER NOT NULL,
                    PRIMARY KEY (key_id, nonce)
                );
                CREATE INDEX IF NOT EXISTS nonces_seen_at ON nonces (seen_at);
                CREATE TABLE IF NOT EXISTS submissions (
                    id TEXT PRIMARY KEY,
                    key_id TEXT NOT NULL REFERENCES players (key_id),
                    replay BLOB NOT NULL,
                    replay_hash TEXT NOT NULL UNIQUE,
                    claimed_score INTEGER NOT NULL,
                    status TEXT NOT NULL,
                    reason TEXT,
                    score INTEGER,
                    submitted_at INTEGER NOT NULL,
                    checked_at INTEGER
                );
                CREATE INDEX IF NOT EXISTS submissions_board ON submissions (status, submitted_at, score);
                """, cancel);
        }

        await ExecuteAsync(connection, $"PRAGMA user_version = {SchemaVersion};", cancel);
    }

    private static async Task ExecuteAsync(DbConnection connection, string sql, CancellationToken cancel)
    {
        await using var command = connection.CreateCommand();
        command.CommandText = sql;
        await command.ExecuteNonQueryAsync(cancel);
    }

    private static async Task<object?> ScalarAsync(DbConnection connection, string sql, CancellationToken cancel)
    {
        await using var command = connection.CreateCommand();
        command.CommandText = sql;
        return await command.ExecuteScalarAsync(cancel);
    }
}
