namespace Quirra.Desktop.Window;

/// <summary>How often a window run draws, by what the player can see of it.</summary>
public enum FramePace
{
    /// <summary>Every frame the display shows.</summary>
    Full,

    /// <summary>In the background with the game paused: a few frames a second, enough to show the pause screen.</summary>
    Background,

    /// <summary>Minimised: nothing is drawn, nothing is stepped; the loop only looks at the window's events.</summary>
    Hidden,
}

/// <summary>
/// The pacing rule. Nobody sees a minimised window, so it is not drawn at all; a window in the background
/// may still be seen, but with its game paused by the lost focus nothing on it moves but the pause
/// screen's own breathing, and a few frames a second show that. A window in the background with a game
/// running (one the focus loss could not pause) or the menu still draws every frame: someone may watch it.
/// </summary>
public static class FramePacing
{
    /// <summary>Frames a second drawn in the background.</summary>
    public const int BackgroundFramesPerSecond = 4;

    /// <summary>
    /// How long the loop waits between two looks at the window's events while not drawing: short enough for
    /// the music's stream to be refilled in time and for a signal or a restore to be answered at once.
    /// </summary>
    public static readonly TimeSpan IdleWait = TimeSpan.FromMilliseconds(15);

    public static FramePace Decide(bool minimised, bool focused, bool paused) =>
        minimised ? FramePace.Hidden : !focused && paused ? FramePace.Background : FramePace.Full;

    /// <summary>Whether a frame is due at this pace, <paramref name="sinceLastFrame"/> after the last one began.</summary>
    public static bool FrameDue(FramePace pace, TimeSpan sinceLastFrame) => pace switch
    {
        FramePace.Full => true,
        FramePace.Background => sinceLastFrame >= TimeSpan.FromSeconds(1.0 / BackgroundFramesPerSecond),
        _ => false,
    };
}
