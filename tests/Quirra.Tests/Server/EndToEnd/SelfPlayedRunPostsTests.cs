/*
 * Runs the game program headless against a live ScoreServer and follows its scores to the board
 * and the public page. The expected score comes from the replays the run leaves on disk, and the
 * test polls until the server has checked that game.
 */
using System.Net.Http.Json;
using Quirra.Platform.Replay;
using Quirra.Server.Endpoints;
using Quirra.Server.Storage;
using Quirra.Tests.Desktop;
using Quirra.Tests.Server.Support;

namespace Quirra.Tests.Server.EndToEnd;

public sealed class SelfPlayedRunPostsTests
{
    [Fact]
    public async Task A_headless_self_playing_run_posts_its_games_and_the_board_shows_the_best_checked_score()
    {
        await using var server = new ScoreServer();
        var url = server.Listen().ToString().TrimEnd('/');
        using var data = new TempFolder();

        using var game = ProgramProcess.Start(["--headless", "--autoplay", "--seconds", "240", "--seed", "9", "--data-dir", data.Path, "--server", url, "--name", "Robo"]);
        var (exitCode, errors, _) = await game.WaitForExit(TimeSpan.FromSeconds(120));

        Assert.True(exitCode == 0, errors);
        // An empty outbox means no game is still waiting to be sent when the program exits.
        Assert.Empty(Directory.GetFiles(Path.Combine(data.Path, "Outbox"), "*.qrp"));
        // The game cut short by the run's end is kept among the replays too, and never posted.
        var best = Directory.GetFiles(Path.Combine(data.Path, "Replays"), "*.qrp")
            .Select(f => ReplayCodec.Decode(File.ReadAllBytes(f)).Outcome).Where(o => o.Finished).Max(o => o.Score);
        using var http = new HttpClient { BaseAddress = new Uri(url) };
        var top = await TopWhenCheckedAsync(http, best);
        // The player has one row however many games were posted, and it holds the best.
        var row = Assert.Single(top);
        Assert.Equal(("Robo", best), (row.Name, row.Score));
        Assert.Contains("Robo", await http.GetStringAsync("/", TestContext.Current.CancellationToken), StringComparison.Ordinal);
    }

    /// <summary>The week's top rows once the best game's check is done (the run only posted them; the server's worker checks in turn).</summary>
    private static async Task<List<BoardRow>> TopWhenCheckedAsync(HttpClient http, int best)
    {
        var top = new List<BoardRow>();
        // Waits for the best score, not for any row, since a lesser game may be checked first and
        // lead for a while. After 600 tries, 100 ms apart, the last rows seen go back and the
        // caller's assertions fail on them.
        for (var i = 0; i < 600 && top.FirstOrDefault()?.Score != best; i++)
        {
            await Task.Delay(100, TestContext.Current.CancellationToken);
            top = (await http.GetFromJsonAsync<BoardAnswer>("/api/boards/week", TestContext.Current.CancellationToken))!.Top;
        }

        return top;
    }
}
