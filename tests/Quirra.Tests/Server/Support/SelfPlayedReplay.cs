using Quirra.Content.Replay;
using Quirra.Platform.Hosting;
using Quirra.Platform.Replay;
using Quirra.Services.Desktop;
using Quirra.Tests.Content.App.Support;

namespace Quirra.Tests.Server.Support;

/// <summary>
/// A game the self-playing mode played with the desktop game's stand-in services (adverts ready unless
/// asked otherwise, the local games profile), as the server plays replays again; recorded once for the tests that post it.
/// </summary>
internal static class SelfPlayedReplay
{
    private static readonly Lazy<ReplayFile> First = new(() => Record(seed: 7));

    public static ReplayFile Game => First.Value;

    public static byte[] Bytes => ReplayCodec.Encode(First.Value);

    public static ReplayFile Record(int seed, AdvertisingMode adverts = AdvertisingMode.Ready)
    {
        using var app = new AppWorld(seed, autoplay: true, services: folder => new AppWorld.StandIns(
            new LocalAdvertising(adverts),
            new LocalGameServices(folder, new FixedWallClock(new DateTime(2027, 1, 1, 0, 0, 0, DateTimeKind.Utc)), new MemoryDebugLog(), playerName: null)));
        var recorder = app.Host.World.FindObjectOfType<GameRecorder>()!;
        Assert.True(app.Host.RunUntil(() => recorder.LastReplay is not null, 60 * 900), "no game ended");
        return recorder.LastReplay!;
    }
}
