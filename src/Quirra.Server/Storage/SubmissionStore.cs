/*
 * Keeps each submitted replay as a row that starts as pending and leaves that state once, as
 * accepted with a score, refused with a reason, or deleted. AddAsync creates the row, ReplayAsync
 * and PendingAsync supply what a check needs, and AcceptAsync or RefuseAsync records the result
 * through SetOutcomeAsync. The object holds no state besides the database: each call opens its own
 * connection, and the rules are held by the unique replay hash and by the pending condition in the
 * SQL.
 */
using System.Data.Common;

namespace Quirra.Server.Storage;

/// <summary>Where a submission stands: waiting for its check, on the boards, or refused with a reason.</summary>
public enum SubmissionStatus
{
    /// <summary>
    /// The table stores these as the lower-case words pending, accepted and refused, not as
    /// numbers, and BoardStore's SQL matches on the word, so a renamed state must change in each
    /// statement too.
    /// </summary>
    Pending,
    Accepted,
    Refused,
}

/// <summary>
/// ClaimedScore is what came with the submission; Score is the checked one the boards rank by, null
/// until acceptance. Reason is set only on refusal.
/// </summary>
public sealed record Submission(string Id, string KeyId, int ClaimedScore, SubmissionStatus Status, string? Reason, int? Score);

/// <summary>
/// Submitted replays. A replay's SHA-256 is unique, so the same game posted twice (a retry, a copy of
/// someone else's downloaded game) is one submission, never two rows on a board.
/// </summary>
public sealed class SubmissionStore(IServerDatabase database)
{
    /// <summary>Stores a new submission as pending; null when the replay was submitted before (the earlier one is found by its hash, <see cref="FindByHashAsync"/>).</summary>
    public async Task<Submission?> AddAsync(string keyId, byte[] replay, string replayHash, int claimedScore, long now, CancellationToken cancel)
    {
        // The insert itself decides whether the replay is new, so two simultaneous posts cannot
        // both succeed. If two keys send the same replay, the first insert changes 1 row and the
        // second 0, which returns null and leaves the row with the first key.
        await using var connection = await database.OpenAsync(cancel);
        var id = Guid.NewGuid().ToString("N");
        await using var insert = SqlCommands.Create(connection, """
            INSERT INTO submissions (id, key_id, replay, replay_hash, claimed_score, status, submitted_at)
            VALUES (@id, @key, @replay, @hash, @claimed, 'pending', @now)
            ON CONFLICT (replay_hash) DO NOTHING;
            """, ("@id", id), ("@key", keyId), ("@replay", replay), ("@hash", replayHash), ("@claimed", claimedScore), ("@now", now));
        return await insert.ExecuteNonQueryAsync(cancel) == 1
            ? new Submission(id, keyId, claimedScore, SubmissionStatus.Pending, null, null)
            : null;
    }

    public async Task<Submission?> FindByHashAsync(string replayHash, CancellationToken cancel)
    {
        await using var connection = await database.OpenAsync(cancel);
        await using var command = SqlCommands.Create(connection, $"SELECT {Columns} FROM submissions WHERE replay_hash = @hash;", ("@hash", replayHash));
        return await ReadOneAsync(command, cancel);
    }

    public async Task<Submission?> FindAsync(string id, CancellationToken cancel)
    {
        await using var connection = await database.OpenAsync(cancel);
        await using var command = SqlCommands.Create(connection, $"SELECT {Columns} FROM submissions WHERE id = @id;", ("@id", id));
        return await ReadOneAsync(command, cancel);
    }

    /// <summary>
    /// Null when no row has the id. The replay is read only here, so status lookups don't load the
    /// whole blob.
    /// </summary>
    public async Task<byte[]?> ReplayAsync(string id, CancellationToken cancel)
    {
        await using var connection = await database.OpenAsync(cancel);
        await using var command = SqlCommands.Create(connection, "SELECT replay FROM submissions WHERE id = @id;", ("@id", id));
        return await command.ExecuteScalarAsync(cancel) as byte[];
    }

    /// <summary>The pending submissions' ids, oldest first: a restarted server checks them again.</summary>
    public async Task<List<string>> PendingAsync(CancellationToken cancel)
    {
        await using var connection = await database.OpenAsync(cancel);
        await using var command = SqlCommands.Create(connection, "SELECT id FROM submissions WHERE status = 'pending' ORDER BY submitted_at;");
        var ids = new List<string>();
        await using var reader = await command.ExecuteReaderAsync(cancel);
        while (await reader.ReadAsync(cancel))
        {
            ids.Add(reader.GetString(0));
        }

        return ids;
    }

    /// <summary>
    /// Deletes only a row still pending, which also frees its hash so that the same replay can be
    /// submitted again; a decided or unknown id is left alone without an error.
    /// </summary>
    public async Task RemoveAsync(string id, CancellationToken cancel)
    {
        await using var connection = await database.OpenAsync(cancel);
        await using var command = SqlCommands.Create(connection, "DELETE FROM submissions WHERE id = @id AND status = 'pending';", ("@id", id));
        await command.ExecuteNonQueryAsync(cancel);
    }

    /// <summary>
    /// The null reason is stored as SQL NULL, as is the null score of a refusal.
    /// </summary>
    public async Task AcceptAsync(string id, int score, long now, CancellationToken cancel) =>
        await SetOutcomeAsync(id, "accepted", null, score, now, cancel);

    public async Task RefuseAsync(string id, string reason, long now, CancellationToken cancel) =>
        await SetOutcomeAsync(id, "refused", reason, null, now, cancel);

    /// <summary>
    /// ReadOneAsync reads these by position, 0 for id to 5 for score, so a change of order here
    /// must be made there too.
    /// </summary>
    private const string Columns = "id, key_id, claimed_score, status, reason, score";

    /// <summary>
    /// The pending condition makes the first outcome final: if a submission is accepted and a
    /// refusal follows, the second update matches no row and changes nothing. The caller isn't told
    /// which happened.
    /// </summary>
    private async Task SetOutcomeAsync(string id, string status, string? reason, int? score, long now, CancellationToken cancel)
    {
        await using var connection = await database.OpenAsync(cancel);
        await using var command = SqlCommands.Create(connection,
            "UPDATE submissions SET status = @status, reason = @reason, score = @score, checked_at = @now WHERE id = @id AND status = 'pending';",
            ("@status", status), ("@reason", reason), ("@score", score), ("@now", now), ("@id", id));
        await command.ExecuteNonQueryAsync(cancel);
    }

    /// <summary>
    /// Returns the first row or null when there is none; both lookups filter on a unique column, so
    /// there is at most one.
    /// </summary>
    private static async Task<Submission?> ReadOneAsync(DbCommand command, CancellationToken cancel)
    {
        await using var reader = await command.ExecuteReaderAsync(cancel);
        if (!await reader.ReadAsync(cancel))
        {
            return null;
        }

        // A word other than the two outcomes reads as Pending.
        var status = reader.GetString(3) switch
        {
            "accepted" => SubmissionStatus.Accepted,
            "refused" => SubmissionStatus.Refused,
            _ => SubmissionStatus.Pending,
        };
        return new Submission(reader.GetString(0), reader.GetString(1), reader.GetInt32(2), status,
            reader.IsDBNull(4) ? null : reader.GetString(4), reader.IsDBNull(5) ? null : reader.GetInt32(5));
    }
}
