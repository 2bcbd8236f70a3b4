using System.Text.Json;
using Quirra.Platform.Services;
using Quirra.Services.Desktop;

namespace Quirra.Desktop.Online;

/// <summary>
/// The leaderboard screen's online boards, fetched from the score server: GET /api/boards/all-time and
/// /api/boards/week with the player's key, so each answer has the top rows and the player's own rank with
/// its neighbours. A refresh runs on a task of its own and its answer is published whole, for the game's
/// thread to pick up when it looks; a server that does not answer within <see cref="AnswerWithin"/>, or
/// answers with an error or a body it cannot read, is published as not answering.
/// </summary>
public sealed class OnlineBoardsClient(HttpClient http, string keyId, IDebugLog log) : IOnlineBoards
{
    /// <summary>How long the boards are waited for before the screen says the server is not answering.</summary>
    public static readonly TimeSpan AnswerWithin = TimeSpan.FromSeconds(6);

    private OnlineBoardsAnswer? latest;
    private int serial;
    private int asking;

    public OnlineBoardsAnswer? Latest => Volatile.Read(ref latest);

    public void Refresh()
    {
        if (Interlocked.CompareExchange(ref asking, 1, 0) != 0)
        {
            return;
        }

        _ = Task.Run(async () =>
        {
            try
            {
                var answer = await FetchAsync();
                Volatile.Write(ref latest, answer);
            }
            finally
            {
                Volatile.Write(ref asking, 0);
            }
        });
    }

    /// <summary>Both boards, or "not answering"; never throws for the network's sake.</summary>
    public async Task<OnlineBoardsAnswer> FetchAsync()
    {
        using var timeout = new CancellationTokenSource(AnswerWithin);
        try
        {
            var allTime = await BoardAsync("all-time", timeout.Token);
            var week = await BoardAsync("week", timeout.Token);
            return new OnlineBoardsAnswer(Interlocked.Increment(ref serial), allTime, week);
        }
        catch (Exception e) when (e is HttpRequestException or OperationCanceledException or JsonException or InvalidOperationException or FormatException or ObjectDisposedException)
        {
            log.LogWarning($"The score server's boards could not be had ({e.GetType().Name}: {e.Message}); the leaderboard shows this computer's.");
            return OnlineBoardsAnswer.NotAnswering(Interlocked.Increment(ref serial));
        }
    }

    private async Task<OnlineBoard> BoardAsync(string board, CancellationToken cancel)
    {
        using var response = await http.GetAsync($"/api/boards/{board}?player={keyId}", cancel);
        response.EnsureSuccessStatusCode();
        await using var body = await response.Content.ReadAsStreamAsync(cancel);
        using var json = await JsonDocument.ParseAsync(body, cancellationToken: cancel);
        return new OnlineBoard(Rows(json.RootElement, "top"), Rows(json.RootElement, "around"));
    }

    /// <summary>A board's rows as the server writes them: rank, keyId, name, score.</summary>
    private List<OnlineBoardRow> Rows(JsonElement answer, string property)
    {
        var rows = new List<OnlineBoardRow>();
        if (!answer.TryGetProperty(property, out var list) || list.ValueKind != JsonValueKind.Array)
        {
            return rows;
        }

        foreach (var row in list.EnumerateArray())
        {
            rows.Add(new OnlineBoardRow(
                row.GetProperty("rank").GetInt32(),
                row.GetProperty("name").GetString() ?? string.Empty,
                row.GetProperty("score").GetInt64(),
                row.GetProperty("keyId").GetString() == keyId));
        }

        return rows;
    }
}
