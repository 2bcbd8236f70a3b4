using System.Diagnostics;
using Microsoft.Extensions.Options;
using Quirra.Content.Replay;
using Quirra.Platform.Hosting;
using Quirra.Platform.Replay;
using Quirra.Services.Desktop;

namespace Quirra.Server.Verification;

/// <summary>
/// Plays a submitted replay again with the game library, headless, in a throw-away data folder, with the
/// desktop game's stand-in services (the adverts in the mode the game was played with, the local games profile), as `--replay FILE --headless`
/// does. The check is bounded: no more frames than the settings allow, no longer, no more memory allocated;
/// past a bound the replay is refused. Nothing of the replay runs but the game: its frames become input.
/// The game keeps single instances, so only one check runs at a time in a process (the worker's).
/// </summary>
public sealed class ReplayVerifier(IOptions<ServerSettings> settings)
{
    private const int FramesBetweenBoundChecks = 64;

    public ReplayVerdict Verify(byte[] bytes, CancellationToken cancel)
    {
        var watch = Stopwatch.StartNew();
        var limits = settings.Value;
        if (SubmittedReplay.Read(bytes, limits.MaxReplayFrames, out var reason) is not { } replay)
        {
            return ReplayVerdict.Refuse(reason, watch.Elapsed);
        }

        var folder = Path.Combine(Path.GetTempPath(), "quirra-server-check-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        try
        {
            return Play(replay, folder, limits, watch, cancel);
        }
        finally
        {
            TryDelete(folder);
        }
    }

    private static ReplayVerdict Play(ReplayFile replay, string folder, ServerSettings limits, Stopwatch watch, CancellationToken cancel)
    {
        var log = new MemoryDebugLog();
        var clock = new FixedWallClock(DateTime.UtcNow);
        var host = new HeadlessHost(new HeadlessOptions
        {
            Advertising = new LocalAdvertising(ReplayAdverts.ModeOf(replay.Start)),
            Social = new LocalGameServices(folder, clock, log, playerName: null),
            DataDirectory = folder,
            CacheDirectory = Path.Combine(folder, "cache"),
            Log = log,
            WallClock = clock,
            Preferences = ReplayGame.PrepareDataFolder(folder, replay),
            SystemLanguage = replay.Start.Language,
            AskedLanguage = replay.Start.Language,
            ScreenWidth = replay.Start.ScreenWidth,
            ScreenHeight = replay.Start.ScreenHeight,
        });
        host.Sounds.Recording = false;
        var allocatedAtStart = GC.GetAllocatedBytesForCurrentThread();
        var game = ReplayGame.Start(host.World, replay);
        while (game.StepFrame())
        {
            if (game.FramesPlayed % FramesBetweenBoundChecks != 0)
            {
                continue;
            }

            if (cancel.IsCancellationRequested)
            {
                return ReplayVerdict.Refuse("the server stopped during the check", watch.Elapsed, game.FramesPlayed);
            }

            if (watch.Elapsed.TotalSeconds > limits.MaxVerifySeconds)
            {
                return ReplayVerdict.Refuse($"the check took longer than {limits.MaxVerifySeconds} s", watch.Elapsed, game.FramesPlayed);
            }

            if (GC.GetAllocatedBytesForCurrentThread() - allocatedAtStart > limits.MaxVerifyAllocatedBytes)
            {
                return ReplayVerdict.Refuse("the check needed more memory than a game does", watch.Elapsed, game.FramesPlayed);
            }
        }

        host.World.Writes.Flush();
        var got = game.Outcome;
        var claimed = replay.Outcome;
        if (!game.Matches)
        {
            return ReplayVerdict.Refuse(
                $"the replay plays to score {got.Score}, coins {got.Coins}, record {got.RecordHashText}; it claims score {claimed.Score}, coins {claimed.Coins}, record {claimed.RecordHashText}",
                watch.Elapsed, game.FramesPlayed);
        }

        return ReplayVerdict.Accept(got.Score, watch.Elapsed, game.FramesPlayed);
    }

    private static void TryDelete(string folder)
    {
        try
        {
            Directory.Delete(folder, recursive: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A throw-away folder left in the temporary folder is no harm.
        }
    }
}
