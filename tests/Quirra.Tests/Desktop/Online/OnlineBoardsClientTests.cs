/*
 * Tests OnlineBoardsClient against a score server running inside the test process and against a
 * port where nothing listens. The first test follows a game the whole way: two players register,
 * one submits a replay, the server accepts it, the client fetches the boards, and the leaderboard
 * screen of a running game world shows them. The second shows that a failed connection ends as a
 * result with Answered false and a logged warning, not as an exception to the caller.
 */
using System.Net;
using System.Net.Http.Json;
using System.Net.Sockets;
using Quirra.Desktop.Online;
using Quirra.Platform.Hosting;
using Quirra.Server.Endpoints;
using Quirra.Services.Desktop;
using Quirra.Tests.Server.Support;
using Quirra.Tests.Services.Support;

namespace Quirra.Tests.Desktop.Online;

public sealed class OnlineBoardsClientTests
{
    [Fact]
    public async Task The_leaderboard_screen_shows_the_in_process_server_s_board_with_the_player_s_checked_game_marked()
    {
        await using var server = new ScoreServer();
        using var ana = server.NewPlayer();
        await ana.RegisterAsync("Ana");
        var submitted = await (await ana.SubmitAsync(SelfPlayedReplay.Bytes)).Content.ReadFromJsonAsync<SubmissionAnswer>(TestContext.Current.CancellationToken);
        // The boards are asked for only once the game's status is accepted; the submission's own
        // answer carries just the id needed to follow it.
        Assert.Equal("accepted", (await server.CheckedAsync(submitted!.Id)).Status);
        using var ben = server.NewPlayer();
        await ben.RegisterAsync("Ben");
        var score = SelfPlayedReplay.Game.Outcome.Score;

        // Ben has no score: Ana leads, not marked as his, and he has no rank of his own.
        var bens = await new OnlineBoardsClient(server.NewClient(), ben.KeyId, new MemoryDebugLog()).FetchAsync();
        Assert.True(bens.Answered);
        // Ownership follows the key id given to the client: the same row comes back with Own false
        // for Ben and is highlighted for Ana below.
        Assert.Equal(new OnlineBoardRow(1, "Ana", score, Own: false), Assert.Single(bens.AllTime!.Top));
        Assert.Empty(bens.Week!.Around);

        // Ana's screen: this computer's board first, then the server's, her row marked.
        using var data = new TempFolder();
        var social = new LocalGameServices(data.Path, new FixedWallClock(DateTime.UtcNow), new MemoryDebugLog(), "Ana")
        {
            SignInSeconds = 0.1f,
            PostSeconds = 0.1f,
            OnlineBoards = new OnlineBoardsClient(server.NewClient(), ana.KeyId, new MemoryDebugLog()),
        };
        using var world = new ServicesWorld(social: social);
        world.Social.LoginAddScoreAndShow(5);
        // One second of game time leaves room for the 0.1 s sign-in and the 0.1 s post set above.
        world.Host.RunSeconds(1f);
        var screen = world.Named("Leaderboard").GetComponent<LeaderboardScreen>()!;
        Assert.True(screen.IsOpen);
        var deadline = DateTime.UtcNow.AddSeconds(30);
        // The fetch needs real time and the screen needs frames to take up its result, so the loop
        // gives both. After 30 seconds it stops, and the label check below fails.
        while (screen.Shown == BoardShown.Local && DateTime.UtcNow < deadline)
        {
            await Task.Delay(20, TestContext.Current.CancellationToken);
            world.Host.RunFrames(1);
        }

        Assert.Equal("Online: all time", world.Named("BoardLabel").GetComponent<Quirra.Platform.UI.Text>()!.Value);
        var first = screen.RowViews[0];
        // In an online row the date column carries the player's name.
        Assert.Equal(("1", score.ToString(System.Globalization.CultureInfo.InvariantCulture), "Ana", true), (first.Rank.Value, first.Score.Value, first.Date.Value, first.Highlight.SceneObject.ActiveSelf));
    }

    [Fact]
    public async Task A_server_that_is_not_there_is_told_as_not_answering()
    {
        // A loopback port nobody listens on any more.
        var listener = new TcpListener(IPAddress.Loopback, 0);
        // Port 0 lets the system pick a free port, and its number can be read only after Start.
        // Stopping the listener then leaves an address that refuses connections.
        listener.Start();
        var port = ((IPEndPoint)listener.LocalEndpoint).Port;
        listener.Stop();
        using var http = new HttpClient { BaseAddress = new Uri($"http://127.0.0.1:{port}") };
        var log = new MemoryDebugLog();
        var client = new OnlineBoardsClient(http, new string('a', 64), log);

        // Refresh returns nothing to wait on; Latest stays null until the attempt has ended, so it
        // is polled.
        client.Refresh();
        // The client's own time limit plus five seconds, so that a slow failure is still seen as
        // an answer.
        var deadline = DateTime.UtcNow + OnlineBoardsClient.AnswerWithin + TimeSpan.FromSeconds(5);
        while (client.Latest is null && DateTime.UtcNow < deadline)
        {
            await Task.Delay(20, TestContext.Current.CancellationToken);
        }

        Assert.NotNull(client.Latest);
        Assert.False(client.Latest.Answered);
        Assert.Contains(log.Warnings, l => l.Contains("boards could not be had", StringComparison.Ordinal));
    }
}
