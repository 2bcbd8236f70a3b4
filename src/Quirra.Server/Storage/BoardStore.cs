namespace Quirra.Server.Storage;

/// <summary>One row of a board: a player's best checked score since the board's start.</summary>
public sealed record BoardRow(int Rank, string KeyId, string Name, int Score, string SubmissionId);

/// <summary>
/// The boards: each player's best accepted score since a moment (the start of time, or of this week),
/// ranked highest first; equal scores share a rank, and the one reached first is listed first.
/// </summary>
public sealed class BoardStore(IServerDatabase database)
{
    private const string Ranked = """
        WITH best AS (
            SELECT s.key_id, s.id, s.score, s.submitted_at,
                   ROW_NUMBER() OVER (PARTITION BY s.key_id ORDER BY s.score DESC, s.submitted_at, s.id) AS own
            FROM submissions s
            WHERE s.status = 'accepted' AND s.submitted_at >= @since
        ),
        ranked AS (
            SELECT b.key_id, p.name, b.score, b.id,
                   RANK() OVER (ORDER BY b.score DESC) AS rank,
                   ROW_NUMBER() OVER (ORDER BY b.score DESC, b.submitted_at, b.key_id) AS place
            FROM best b JOIN players p ON p.key_id = b.key_id
            WHERE b.own = 1
        )
        """;

    public async Task<List<BoardRow>> TopAsync(long since, int count, CancellationToken cancel)
    {
        await using var connection = await database.OpenAsync(cancel);
        await using var command = SqlCommands.Create(connection,
            Ranked + "SELECT CAST(rank AS INTEGER), key_id, name, score, id FROM ranked WHERE place <= @count ORDER BY place;",
            ("@since", since), ("@count", count));
        return await ReadAsync(command, cancel);
    }

    /// <summary>The player's row with up to <paramref name="around"/> rows either side; empty when the player has no score there.</summary>
    public async Task<List<BoardRow>> AroundAsync(long since, string keyId, int around, CancellationToken cancel)
    {
        await using var connection = await database.OpenAsync(cancel);
        await using var command = SqlCommands.Create(connection, Ranked + """
            , mine AS (SELECT place FROM ranked WHERE key_id = @key)
            SELECT CAST(rank AS INTEGER), key_id, name, score, id FROM ranked, mine
            WHERE ranked.place BETWEEN mine.place - @around AND mine.place + @around ORDER BY ranked.place;
            """, ("@since", since), ("@key", keyId), ("@around", around));
        return await ReadAsync(command, cancel);
    }

    private static async Task<List<BoardRow>> ReadAsync(System.Data.Common.DbCommand command, CancellationToken cancel)
    {
        var rows = new List<BoardRow>();
        await using var reader = await command.ExecuteReaderAsync(cancel);
        while (await reader.ReadAsync(cancel))
        {
            rows.Add(new BoardRow(reader.GetInt32(0), reader.GetString(1), reader.GetString(2), reader.GetInt32(3), reader.GetString(4)));
        }

        return rows;
    }
}
