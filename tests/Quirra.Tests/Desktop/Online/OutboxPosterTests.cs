/*
 * Tests the path of a finished game from the ReplayOutbox on disk, through OutboxPoster and
 * ScoreServerClient, to the score server, which runs inside the test process. PostWaitingAsync
 * returns true when no game is left waiting, whether it was taken or refused, and false when one
 * has to be tried again. Classify makes that choice from the HTTP status, and AwayHandler plays
 * the lost network.
 */
using System.Net;
using System.Net.Http.Json;
using Quirra.Desktop.Online;
using Quirra.Platform.Hosting;
using Quirra.Platform.Replay;
using Quirra.Server.Endpoints;
using Quirra.Tests.Server.Support;

namespace Quirra.Tests.Desktop.Online;

public sealed class OutboxPosterTests
{
    [Fact]
    public async Task Games_wait_while_the_server_is_away_and_are_posted_once_when_it_answers()
    {
        using var folder = new TempFolder();
        await using var server = new ScoreServer();
        var outbox = new ReplayOutbox(folder.Path);
        outbox.Add(SelfPlayedReplay.Bytes);
        // The same bytes are added twice on purpose: the outbox holds them as one waiting game, as
        // the Single check below shows.
        outbox.Add(SelfPlayedReplay.Bytes);
        // Requests go through the switch and then straight to the in-process server, so the
        // localhost address opens no real connection.
        var away = new AwayHandler(server.Server.CreateHandler());
        using var http = new HttpClient(away) { BaseAddress = new Uri("http://localhost") };
        using var key = PlayerKeyFile.LoadOrCreate(folder.Path);
        var poster = new OutboxPoster(new ScoreServerClient(http, key, TimeProvider.System), outbox, "Ana", new MemoryDebugLog());

        away.Away = true;
        // The failed connection comes back as false, not as an exception, and the game stays in
        // the outbox.
        Assert.False(await poster.PostWaitingAsync(TestContext.Current.CancellationToken));
        Assert.Single(outbox.Waiting());

        away.Away = false;
        Assert.True(await poster.PostWaitingAsync(TestContext.Current.CancellationToken));
        Assert.Empty(outbox.Waiting());

        // The same game finished again (a crash before its file left) is the server's one submission.
        outbox.Add(SelfPlayedReplay.Bytes);
        Assert.True(await poster.PostWaitingAsync(TestContext.Current.CancellationToken));
        Assert.Empty(outbox.Waiting());
        var board = await WaitForBoardAsync(http);
        // The game was posted twice in all, yet the board has one row.
        var row = Assert.Single(board.Top);
        Assert.Equal(("Ana", SelfPlayedReplay.Game.Outcome.Score), (row.Name, row.Score));
    }

    [Fact]
    public async Task A_game_the_server_refuses_for_good_is_set_aside_and_the_others_still_go()
    {
        using var folder = new TempFolder();
        await using var server = new ScoreServer();
        var outbox = new ReplayOutbox(folder.Path);
        var replay = SelfPlayedReplay.Game;
        // Changing the version in the replay's start is enough for the server to refuse it for
        // good, while the second game is left as it was.
        outbox.Add(ReplayCodec.Encode(replay with { Start = replay.Start with { GameVersion = "0.0.1" } }));
        outbox.Add(SelfPlayedReplay.Bytes);
        using var http = new HttpClient(server.Server.CreateHandler()) { BaseAddress = new Uri("http://localhost") };
        using var key = PlayerKeyFile.LoadOrCreate(folder.Path);
        var poster = new OutboxPoster(new ScoreServerClient(http, key, TimeProvider.System), outbox, "Ana", new MemoryDebugLog());

        // A single call must deal with both games: a refusal does not stop the run or make it
        // report that something is left.
        Assert.True(await poster.PostWaitingAsync(TestContext.Current.CancellationToken));

        Assert.Empty(outbox.Waiting());
        // The refused game is moved to a subfolder and not deleted.
        Assert.Single(Directory.GetFiles(Path.Combine(outbox.Path, "refused")));
    }

    /// <summary>
    /// Conflict counts as taken, so such a game leaves the outbox like an accepted one. Sign-in,
    /// permission, rate and availability failures say nothing final about the game itself, so it
    /// stays.
    /// </summary>
    [Theory]
    [InlineData(HttpStatusCode.Accepted, ServerAnswer.Taken)]
    [InlineData(HttpStatusCode.OK, ServerAnswer.Taken)]
    [InlineData(HttpStatusCode.Conflict, ServerAnswer.Taken)]
    [InlineData(HttpStatusCode.UnprocessableEntity, ServerAnswer.Refused)]
    [InlineData(HttpStatusCode.RequestEntityTooLarge, ServerAnswer.Refused)]
    [InlineData(HttpStatusCode.Unauthorized, ServerAnswer.TryLater)]
    [InlineData(HttpStatusCode.Forbidden, ServerAnswer.TryLater)]
    [InlineData(HttpStatusCode.TooManyRequests, ServerAnswer.TryLater)]
    [InlineData(HttpStatusCode.ServiceUnavailable, ServerAnswer.TryLater)]
    public void Only_a_final_answer_takes_a_game_out_of_the_outbox(HttpStatusCode status, ServerAnswer answer) =>
        Assert.Equal(answer, ScoreServerClient.Classify(status));

    /// <summary>
    /// The board can lag behind the post, so it is asked up to 600 times with 50 ms between, about
    /// 30 seconds, before the test gives up.
    /// </summary>
    private static async Task<BoardAnswer> WaitForBoardAsync(HttpClient http)
    {
        for (var i = 0; i < 600; i++)
        {
            var board = await http.GetFromJsonAsync<BoardAnswer>("/api/boards/all-time", TestContext.Current.CancellationToken);
            if (board!.Top.Count > 0)
            {
                return board;
            }

            await Task.Delay(50, TestContext.Current.CancellationToken);
        }

        throw new TimeoutException("the game never reached the board");
    }

    /// <summary>A server that does not answer while <see cref="Away"/>: the connection fails, as with no network.</summary>
    private sealed class AwayHandler(HttpMessageHandler inner) : DelegatingHandler(inner)
    {
        /// <summary>
        /// Read anew for each request, so one client can meet first a dead server and then a live
        /// one.
        /// </summary>
        public bool Away { get; set; }

        protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken) =>
            Away ? throw new HttpRequestException("connection refused") : base.SendAsync(request, cancellationToken);
    }
}
