using System.Data.Common;

namespace Quirra.Server.Storage;

/// <summary>
/// The database the boards live in: SQLite, one file beside the server (the default), or PostgreSQL, which
/// several instances of the server can share. The stores run the same parameterized statements on either;
/// what differs, opening a connection and making the schema, is here.
/// </summary>
public interface IServerDatabase
{
    /// <summary>"sqlite" or "postgresql", as the health answer names it.</summary>
    string Kind { get; }

    /// <summary>Where the boards are, for the start-up log: the file, or the server and database (never a password).</summary>
    string Description { get; }

    Task<DbConnection> OpenAsync(CancellationToken cancel);

    /// <summary>Makes the tables the first time and brings an older schema up to this one; safe to run from several instances at once.</summary>
    Task MigrateAsync(CancellationToken cancel);
}
