using System.Diagnostics;
using System.Globalization;
using System.Security.Cryptography;
using Quirra.Desktop.Online;
using Microsoft.Extensions.DependencyInjection;
using Quirra.Platform.Replay;
using Quirra.Server.Verification;
using Quirra.Tests.Server.Support;

namespace Quirra.Tests.Server.Load;

/// <summary>
/// Many players posting at once to the server on the loopback address: a bounded number of submissions
/// (each a distinct replay), a bounded number at a time, ending by itself. It counts the answers; it holds
/// no time against a limit (the figures are printed for the record: submissions a second, the 99th
/// percentile of the time a submission took to be answered, and the time the check of one game takes).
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

        // Before the load, while the server's worker is idle: the game keeps single instances, one check at a time.
        var checkMs = CheckingTimeMs(server);
        var watch = Stopwatch.StartNew();
        await Parallel.ForEachAsync(clients.Select((c, i) => (c, i)), new ParallelOptions { MaxDegreeOfParallelism = AtOnce, CancellationToken = stop.Token },
            async (p, cancel) => Assert.Equal(ServerAnswer.Taken, await p.c.RegisterAsync("P" + p.i.ToString(CultureInfo.InvariantCulture), cancel)));
        var answers = new ServerAnswer[replays.Count];
        var answerMs = new double[replays.Count];
        await Parallel.ForEachAsync(Enumerable.Range(0, replays.Count), new ParallelOptions { MaxDegreeOfParallelism = AtOnce, CancellationToken = stop.Token },
            async (n, cancel) =>
            {
                var sent = Stopwatch.GetTimestamp();
                answers[n] = await clients[n % Players].SubmitAsync(replays[n], cancel);
                answerMs[n] = Stopwatch.GetElapsedTime(sent).TotalMilliseconds;
            });
        var took = watch.Elapsed;

        Assert.Equal(replays.Count, answers.Count(a => a == ServerAnswer.Taken));
        TestContext.Current.TestOutputHelper?.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"{Players} players registered and {replays.Count} submissions taken in {took.TotalSeconds:0.0} s ({replays.Count / took.TotalSeconds:0} a second, {AtOnce} at a time); "
            + $"answered within {Percentile(answerMs, 0.99):0.0} ms at the 99th percentile (median {Percentile(answerMs, 0.5):0.0} ms); "
            + $"checking one game ({SelfPlayedReplay.Game.FrameCount} frames) takes {checkMs:0} ms"));
    }

    /// <summary>The value below which the given share of the samples lie (nearest rank).</summary>
    internal static double Percentile(double[] samples, double share)
    {
        var sorted = (double[])samples.Clone();
        Array.Sort(sorted);
        var rank = (int)Math.Ceiling(share * sorted.Length);
        return sorted[Math.Clamp(rank - 1, 0, sorted.Length - 1)];
    }

    /// <summary>The middle of a few checks of the self-played game by the server's own verifier, one after another as its worker runs them (run while the worker is idle).</summary>
    private static double CheckingTimeMs(ScoreServer server)
    {
        var verifier = server.Services.GetRequiredService<ReplayVerifier>();
        var times = new double[5];
        for (var i = 0; i < times.Length; i++)
        {
            var verdict = verifier.Verify(SelfPlayedReplay.Bytes, TestContext.Current.CancellationToken);
            Assert.True(verdict.Accepted, verdict.Reason);
            times[i] = verdict.Took.TotalMilliseconds;
        }

        return Percentile(times, 0.5);
    }

    /// <summary>The self-played game with a different claimed score each: as many distinct files, each a replay the server takes.</summary>
    private static List<byte[]> DistinctReplays(int count)
    {
        var game = SelfPlayedReplay.Game;
        return Enumerable.Range(0, count).Select(i => ReplayCodec.Encode(game with { Outcome = game.Outcome with { Score = game.Outcome.Score + i + 1 } })).ToList();
    }
}
