namespace Quirra.Platform.Services;

/// <summary>The host's window, where it can cover the whole screen: the settings' fullscreen switch.</summary>
public interface IDisplayMode
{
    /// <summary>Whether the window covers the screen now, or will once a switch asked for takes effect.</summary>
    bool IsFullscreen { get; }

    /// <summary>Covers the screen, or goes back to a window; the host does it between frames.</summary>
    void SetFullscreen(bool fullscreen);
}
