namespace Quirra.Desktop.Window;

/// <summary>
/// The window's size in screen units and, when known, its position on the desktop: the window as it is
/// when not fullscreen, and whether it was fullscreen (it goes back to that size and place when the
/// player leaves fullscreen).
/// </summary>
public readonly record struct WindowPlacement(int Width, int Height, int? X = null, int? Y = null, bool Fullscreen = false)
{
    /// <summary>The game is portrait: a phone-like window unless the player made it otherwise.</summary>
    public static readonly WindowPlacement Default = new(540, 960);

    public const int MinWidth = 360;
    public const int MinHeight = 480;

    public bool HasPosition => X is not null && Y is not null;
}
