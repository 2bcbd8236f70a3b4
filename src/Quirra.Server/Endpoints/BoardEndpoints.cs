/*
 * Serves the score boards as JSON. The board's name in the route becomes the moment its scores
 * count from, and the store is then asked for the top rows since that moment and, for a named
 * player, the rows around theirs. PublicPage takes its week start and row count from here too, so
 * the page and the JSON agree.
 */
using Quirra.Server.Storage;

namespace Quirra.Server.Endpoints;

public sealed record BoardAnswer(string Board, DateTimeOffset Since, List<BoardRow> Top, List<BoardRow> Around);

/// <summary>
/// GET /api/boards/all-time and /api/boards/week: the top 100, and with ?player=KEYID that player's row
/// with its neighbours. A week starts on Monday at midnight UTC.
/// </summary>
public static class BoardEndpoints
{
    public const int TopCount = 100;
    public const int Neighbours = 2;

    public static void Map(WebApplication app) => app.MapGet("/api/boards/{board}", GetAsync);

    /// <summary>
    /// Sunday is 0 in DayOfWeek, so adding 6 modulo 7 counts days since Monday: Monday gives 0,
    /// Wednesday (3 + 6) % 7 = 2, Sunday 6.
    /// </summary>
    public static DateTimeOffset WeekStart(DateTimeOffset now)
    {
        var day = now.UtcDateTime.Date;
        var sinceMonday = ((int)day.DayOfWeek + 6) % 7;
        return new DateTimeOffset(day.AddDays(-sinceMonday), TimeSpan.Zero);
    }

    /// <summary>
    /// Null marks an unknown board, which GetAsync answers with 404; the match is exact, so "Week"
    /// is unknown.
    /// </summary>
    public static DateTimeOffset? Since(string board, DateTimeOffset now) => board switch
    {
        "all-time" => DateTimeOffset.UnixEpoch,
        "week" => WeekStart(now),
        _ => null,
    };

    private static async Task<IResult> GetAsync(string board, string? player, BoardStore boards, TimeProvider clock, CancellationToken cancel)
    {
        if (Since(board, clock.GetUtcNow()) is not { } since)
        {
            return Results.NotFound(new ErrorAnswer("the boards are all-time and week"));
        }

        var start = since.ToUnixTimeSeconds();
        var top = await boards.TopAsync(start, TopCount, cancel);
        // A missing player, or one not 64 characters long, gets an empty list without a query
        // rather than an error.
        var around = player is { Length: 64 } ? await boards.AroundAsync(start, player, Neighbours, cancel) : [];
        return Results.Ok(new BoardAnswer(board, since, top, around));
    }
}
