namespace Quirra.Services.Desktop;

/// <summary>
/// How the desktop's advertising stand-in behaves, so every path of the adverts can be played. A replay keeps
/// the mode its game was played with by these numbers.
/// </summary>
public enum AdvertisingMode
{
    /// <summary>Placements are ready after a short load; the sponsor card plays and can be skipped.</summary>
    Ready = 0,

    /// <summary>Nothing ever loads: no banner, and a rewarded request waits until it is cancelled.</summary>
    Never = 1,

    /// <summary>Placements say they are ready, but the banner does not load and every video fails to play.</summary>
    Fail = 2,
}
