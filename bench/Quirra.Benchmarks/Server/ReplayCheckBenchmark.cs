using BenchmarkDotNet.Attributes;
using Microsoft.Extensions.Options;
using Quirra.Content.App;
using Quirra.Content.Replay;
using Quirra.LoadScenes;
using Quirra.Platform.Hosting;
using Quirra.Platform.Replay;
using Quirra.Platform.Storage;
using Quirra.Server;
using Quirra.Server.Verification;
using Quirra.Services.Desktop;

namespace Quirra.Benchmarks.Server;

/// <summary>
/// What the score server spends on one submission's check: its verifier decoding a self-played game
/// (about a minute and a half of play) and playing it again, headless, in a throw-away data folder, to
/// the outcome it claims. The game is recorded once, with the desktop's stand-in services, as players' are.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class ReplayCheckBenchmark
{
    private readonly ReplayVerifier verifier = new(Options.Create(new ServerSettings()));
    private byte[] replay = null!;

    [GlobalSetup]
    public void Setup()
    {
        var folder = Path.Combine(Path.GetTempPath(), "quirra-bench-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        try
        {
            var preferences = new MemoryPreferenceStore();
            TutorialSeenProfile.Make(folder, preferences);
            var clock = new FixedWallClock(new DateTime(2027, 1, 1, 0, 0, 0, DateTimeKind.Utc));
            var host = new HeadlessHost(new HeadlessOptions
            {
                Seed = 7,
                DataDirectory = folder,
                Preferences = preferences,
                Advertising = new LocalAdvertising(AdvertisingMode.Ready),
                Social = new LocalGameServices(folder, clock, new MemoryDebugLog(), playerName: null),
                WallClock = clock,
            });
            GameStartup.Start(host.World, autoplay: true);
            var recorder = host.World.FindObjectOfType<GameRecorder>()!;
            if (!host.RunUntil(() => recorder.LastReplay is not null, 60 * 900))
            {
                throw new InvalidOperationException("The self-playing game did not end.");
            }

            replay = ReplayCodec.Encode(recorder.LastReplay!);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Benchmark]
    public bool CheckOneSelfPlayedGame()
    {
        var verdict = verifier.Verify(replay, CancellationToken.None);
        return verdict.Accepted ? true : throw new InvalidOperationException(verdict.Reason);
    }
}
