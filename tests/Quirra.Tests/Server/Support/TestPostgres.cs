using Npgsql;

namespace Quirra.Tests.Server.Support;

/// <summary>
/// The PostgreSQL test database named by QUIRRA_TEST_POSTGRES (the CI script starts a cluster on a local
/// socket and sets it). Each server under test gets a schema of its own there, dropped when it is done, so
/// tests running side by side never see each other's boards.
/// </summary>
internal static class TestPostgres
{
    public const string Variable = "QUIRRA_TEST_POSTGRES";

    public static string? ConnectionString => Environment.GetEnvironmentVariable(Variable) is { Length: > 0 } value ? value : null;

    public static TheoryData<ServerStore> Stores => [ServerStore.Sqlite, ServerStore.Postgres];

    /// <summary>A fresh schema; skips the test, saying why, when no test database is set.</summary>
    public static Schema NewSchema()
    {
        Assert.SkipWhen(ConnectionString is null, $"PostgreSQL case: set {Variable} to a test database's connection string (the CI script starts a cluster and sets it).");
        var name = "t_" + Guid.NewGuid().ToString("N");
        using (var connection = new NpgsqlConnection(ConnectionString))
        {
            connection.Open();
            using var command = new NpgsqlCommand($"CREATE SCHEMA {name};", connection);
            command.ExecuteNonQuery();
        }

        return new Schema(name, new NpgsqlConnectionStringBuilder(ConnectionString) { SearchPath = name }.ConnectionString);
    }

    /// <summary>A schema of the test database and the connection string that works in it.</summary>
    internal sealed record Schema(string Name, string ConnectionString)
    {
        public void Drop()
        {
            using var connection = new NpgsqlConnection(TestPostgres.ConnectionString);
            connection.Open();
            using var command = new NpgsqlCommand($"DROP SCHEMA IF EXISTS {Name} CASCADE;", connection);
            command.ExecuteNonQuery();
        }
    }
}
