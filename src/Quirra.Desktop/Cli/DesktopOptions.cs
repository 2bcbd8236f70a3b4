using Quirra.Content.AutoPlay;
using Quirra.Services.Desktop;

namespace Quirra.Desktop.Cli;

/// <summary>What the command line asked for. Unset values mean "the usual behaviour".</summary>
public sealed class DesktopOptions
{
    /// <summary>Overrides the persistent data folder (save file, preferences, log).</summary>
    public string? DataDirectory { get; set; }

    /// <summary>Run without a window, as fast as the processor allows.</summary>
    public bool Headless { get; set; }

    /// <summary>Stop after this many frames.</summary>
    public int? Frames { get; set; }

    /// <summary>Stop once this much game time has passed.</summary>
    public float? Seconds { get; set; }

    /// <summary>Seeds every generator of the game; from the clock when not given.</summary>
    public int? Seed { get; set; }

    /// <summary>Where to write a PNG of the last frame drawn when the run stops.</summary>
    public string? ScreenshotPath { get; set; }

    /// <summary>After this many seconds of game time, save the screen once per interface language, then stop.</summary>
    public float? StoreScreenshotsAfter { get; set; }

    /// <summary>"English" or "Spanish": stands in for the system language.</summary>
    public string? Language { get; set; }

    /// <summary>Window width in screen units, overriding the remembered size.</summary>
    public int? WindowWidth { get; set; }

    public int? WindowHeight { get; set; }

    /// <summary>A replay file to play back (in the window) or check (with <see cref="Headless"/>).</summary>
    public string? ReplayPath { get; set; }

    /// <summary>The score server finished games are posted to (`--server URL`); none, the local board only.</summary>
    public Uri? ServerUrl { get; set; }

    /// <summary>The name the score server shows beside the player's scores (`--name NAME`).</summary>
    public string? PlayerName { get; set; }

    /// <summary>The game plays by itself.</summary>
    public bool Autoplay { get; set; }

    /// <summary>What the self-playing games are played with: the pointer (the default), the keys or a gamepad.</summary>
    public AutoPlayInput AutoplayInput { get; set; }

    /// <summary>How the stand-in adverts behave; from "ads.ini" in the data folder when not given.</summary>
    public AdvertisingMode? Ads { get; set; }

    /// <summary>The stand-in game services refuse every sign-in.</summary>
    public bool SocialSignInFails { get; set; }

    /// <summary>The stand-in game services sign the player in and refuse every score post.</summary>
    public bool SocialPostFails { get; set; }

    /// <summary>Print the frame statistics (frame rate, frame times, draw calls, texture switches, memory) on exit.</summary>
    public bool PrintStats { get; set; }

    public bool ShowHelp { get; set; }

    /// <summary>Print the game's version and exit.</summary>
    public bool ShowVersion { get; set; }

    /// <summary>True when the run stops by itself (after some frames or seconds).</summary>
    public bool HasLimit => Frames is not null || Seconds is not null;
}
