using System.Diagnostics;
using System.Globalization;
using System.Security.Cryptography;
using Quirra.Desktop.Online;
using Quirra.Platform.Replay;
using Quirra.Tests.Server.Support;

namespace Quirra.Tests.Server.Load;

/// <summary>
/// Many players posting at once to the server on the loopback address: a bounded number of submissions
/// (each a distinct replay), a bounded number at a time, ending by itself. It counts the answers; it holds
/// no time against a limit (the figures are printed for the record).
/// </summary>
public sealed class SubmissionLoadTests
{
    private const int Players = 200;
    private const int SubmissionsEach = 25;
    private const int AtOnce = 32;

    [Fact]
    public async Task Five_thousand_submissions_from_two_hundred_players_are_each_answered_once_and_queued()
    {
        await using var server = new ScoreServer(ServerStore.Sqlite, new()
        {
            ["QueueCapacity"] = "10000",
            ["RequestsPerAddressPerMinute"] = "100000",
            ["RequestsPerKeyPerMinute"] = "1000",
        });
        var url = server.Listen();
        using var http = new HttpClient { BaseAddress = url, Timeout = TimeSpan.FromSeconds(30) };
        var clients = Enumerable.Range(0, Players).Select(_ => new ScoreServerClient(http, ECDsa.Create(ECCurve.NamedCurves.nistP256), TimeProvider.System)).ToList();
        var replays = DistinctReplays(Players * SubmissionsEach);
        using var stop = CancellationTokenSource.CreateLinkedTokenSource(TestContext.Current.CancellationToken);
        stop.CancelAfter(TimeSpan.FromSeconds(120));

        var watch = Stopwatch.StartNew();
        await Parallel.ForEachAsync(clients.Select((c, i) => (c, i)), new ParallelOptions { MaxDegreeOfParallelism = AtOnce, CancellationToken = stop.Token },
            async (p, cancel) => Assert.Equal(ServerAnswer.Taken, await p.c.RegisterAsync("P" + p.i.ToString(CultureInfo.InvariantCulture), cancel)));
        var answers = new ServerAnswer[replays.Count];
        await Parallel.ForEachAsync(Enumerable.Range(0, replays.Count), new ParallelOptions { MaxDegreeOfParallelism = AtOnce, CancellationToken = stop.Token },
            async (n, cancel) => answers[n] = await clients[n % Players].SubmitAsync(replays[n], cancel));
        var took = watch.Elapsed;

        Assert.Equal(replays.Count, answers.Count(a => a == ServerAnswer.Taken));
        TestContext.Current.TestOutputHelper?.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"{Players} players registered and {replays.Count} submissions taken in {took.TotalSeconds:0.0} s ({replays.Count / took.TotalSeconds:0} a second, {AtOnce} at a time)"));
    }

    /// <summary>The self-played game with a different claimed score each: as many distinct files, each a replay the server takes.</summary>
    private static List<byte[]> DistinctReplays(int count)
    {
        var game = SelfPlayedReplay.Game;
        return Enumerable.Range(0, count).Select(i => ReplayCodec.Encode(game with { Outcome = game.Outcome with { Score = game.Outcome.Score + i + 1 } })).ToList();
    }
}
