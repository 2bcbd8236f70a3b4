using Quirra.Platform.Replay;
using Quirra.Platform.Services;
using Quirra.Services.Desktop;

namespace Quirra.Content.Replay;

/// <summary>
/// The stand-in adverts' mode a replay keeps: written from the world's advertising service when its game
/// begins, and handed to whatever plays the replay again, so the continuation offered at the game's end
/// goes as it went, whatever the checker's own advert setting. A service that is not the desktop's
/// stand-in counts as always ready.
/// </summary>
public static class ReplayAdverts
{
    public static byte Of(IAdvertising advertising) =>
        (byte)(advertising is LocalAdvertising local ? local.Mode : AdvertisingMode.Ready);

    public static AdvertisingMode ModeOf(ReplayStart start) => (AdvertisingMode)start.Adverts;
}
