using Quirra.Platform.Services;

namespace Quirra.Desktop.Window;

/// <summary>
/// The settings' fullscreen switch for the window: the game asks during a frame, and the window's loop
/// carries the request out between frames, as it does for F11 and Alt+Enter, and tells it what came of it.
/// Everything happens on the window's thread.
/// </summary>
public sealed class WindowDisplayMode(bool fullscreen) : IDisplayMode
{
    private bool? requested;

    /// <summary>What the window is, or what it will be once the request has been carried out.</summary>
    public bool IsFullscreen => requested ?? Current;

    /// <summary>Whether the window covers the screen now; the loop keeps it up to date.</summary>
    public bool Current { get; set; } = fullscreen;

    public void SetFullscreen(bool fullscreen) => requested = fullscreen;

    /// <summary>True once when a request changes what the window is; the loop then switches it.</summary>
    public bool TakeSwitch()
    {
        var wanted = requested;
        requested = null;
        return wanted is { } on && on != Current;
    }
}
