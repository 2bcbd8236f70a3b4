namespace Quirra.Server;

/// <summary>
/// The server's settings, from the "Quirra" section of appsettings.json and the environment
/// (QUIRRA__DATABASEPATH, QUIRRA__POSTGRESCONNECTION, QUIRRA__MAXREPLAYBYTES, ...). Every limit has a default a small community can keep.
/// </summary>
public sealed class ServerSettings
{
    public const string Section = "Quirra";

    /// <summary>The SQLite file the boards live in, relative to the working folder unless rooted; unused with PostgreSQL.</summary>
    public string DatabasePath { get; set; } = "quirra-scores.db";

    /// <summary>
    /// A PostgreSQL connection string ("Host=...;Database=...;Username=..."; the password, if any, from the
    /// environment, QUIRRA__POSTGRESCONNECTION, rather than a file): when set, the boards live there and
    /// several instances may share them; when empty, in the SQLite file.
    /// </summary>
    public string PostgresConnection { get; set; } = string.Empty;

    /// <summary>The largest replay a submission may carry; a self-played game's file is 10 to 17 KB.</summary>
    public int MaxReplayBytes { get; set; } = 512 * 1024;

    /// <summary>The largest body of any other request (a registration is a name).</summary>
    public int MaxSmallBodyBytes { get; set; } = 4 * 1024;

    /// <summary>How far a request's timestamp may be from the server's clock, either way.</summary>
    public int ClockWindowSeconds { get; set; } = 300;

    /// <summary>Replays waiting for their check; a submission beyond it is answered "busy, try later".</summary>
    public int QueueCapacity { get; set; } = 1000;

    /// <summary>The most frames a replay may hold: an hour at 60 frames a second.</summary>
    public int MaxReplayFrames { get; set; } = 60 * 60 * 60;

    /// <summary>The longest one check may play before the replay is refused as too slow.</summary>
    public double MaxVerifySeconds { get; set; } = 60;

    /// <summary>The most bytes one check may allocate before the replay is refused as too costly.</summary>
    public long MaxVerifyAllocatedBytes { get; set; } = 4L * 1024 * 1024 * 1024;

    /// <summary>Requests one key may make in a minute.</summary>
    public int RequestsPerKeyPerMinute { get; set; } = 60;

    /// <summary>Requests one address may make in a minute (several players may share one).</summary>
    public int RequestsPerAddressPerMinute { get; set; } = 600;
}
