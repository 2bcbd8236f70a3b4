using System.Data.Common;
using Microsoft.Extensions.Options;
using Npgsql;

namespace Quirra.Server.Storage;

/// <summary>
/// The boards in PostgreSQL, for a community that runs several instances of the server on one database:
/// what must happen once (a nonce spent, a replay submitted) is held by the tables' keys and unique
/// constraints, never by one instance's memory. The schema is made and brought up to date at start inside
/// one transaction that holds an advisory lock, so instances starting together migrate one after the other.
/// </summary>
public sealed class PostgresServerDatabase : IServerDatabase, IAsyncDisposable
{
    private const int SchemaVersion = 1;

    // Any number the server's own instances agree on: the lock the migrations take in turn.
    private const long MigrationLock = 0x5175_6972_7261_0001;

    private readonly NpgsqlDataSource source;

    public PostgresServerDatabase(IOptions<ServerSettings> settings)
    {
        var builder = new NpgsqlConnectionStringBuilder(settings.Value.PostgresConnection);
        source = NpgsqlDataSource.Create(builder.ConnectionString);
        Description = $"PostgreSQL database {builder.Database} on {builder.Host}{(builder.Port == NpgsqlConnection.DefaultPort ? string.Empty : ":" + builder.Port)}";
    }

    public string Kind => "postgresql";

    public string Description { get; }

    public async Task<DbConnection> OpenAsync(CancellationToken cancel) => await source.OpenConnectionAsync(cancel);

    public async Task MigrateAsync(CancellationToken cancel)
    {
        await using var connection = await source.OpenConnectionAsync(cancel);
        await using var transaction = await connection.BeginTransactionAsync(cancel);
        await ExecuteAsync(connection, "SELECT pg_advisory_xact_lock(@lock);", cancel, ("@lock", MigrationLock));
        await ExecuteAsync(connection, "CREATE TABLE IF NOT EXISTS schema_version (version INTEGER NOT NULL);", cancel);
        await using var read = SqlCommands.Create(connection, "SELECT MAX(version) FROM schema_version;");
        var version = await read.ExecuteScalarAsync(cancel) is int found ? found : 0;
        if (version < 1)
        {
            await ExecuteAsync(connection, """
                CREATE TABLE IF NOT EXISTS players (
                    key_id TEXT PRIMARY KEY,
                    public_key BYTEA NOT NULL,
                    name TEXT NOT NULL,
                    registered_at BIGINT NOT NULL
                );
                CREATE TABLE IF NOT EXISTS nonces (
                    key_id TEXT NOT NULL,
                    nonce TEXT NOT NULL,
                    seen_at BIGINT NOT NULL,
                    PRIMARY KEY (key_id, nonce)
                );
                CREATE INDEX IF NOT EXISTS nonces_seen_at ON nonces (seen_at);
                CREATE TABLE IF NOT EXISTS submissions (
                    id TEXT PRIMARY KEY,
                    key_id TEXT NOT NULL REFERENCES players (key_id),
                    replay BYTEA NOT NULL,
                    replay_hash TEXT NOT NULL UNIQUE,
                    claimed_score INTEGER NOT NULL,
                    status TEXT NOT NULL,
                    reason TEXT,
                    score INTEGER,
                    submitted_at BIGINT NOT NULL,
                    checked_at BIGINT
                );
                CREATE INDEX IF NOT EXISTS submissions_board ON submissions (status, submitted_at, score);
                """, cancel);
        }

        if (version < SchemaVersion)
        {
            await ExecuteAsync(connection, "DELETE FROM schema_version;", cancel);
            await ExecuteAsync(connection, "INSERT INTO schema_version (version) VALUES (@version);", cancel, ("@version", SchemaVersion));
        }

        await transaction.CommitAsync(cancel);
    }

    public ValueTask DisposeAsync() => source.DisposeAsync();

    private static async Task ExecuteAsync(DbConnection connection, string sql, CancellationToken cancel, params (string Name, object? Value)[] parameters)
    {
        await using var command = SqlCommands.Create(connection, sql, parameters);
        await command.ExecuteNonQueryAsync(cancel);
    }
}
