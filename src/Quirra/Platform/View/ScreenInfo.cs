namespace Quirra.Platform.View;

/// <summary>
/// The window's drawable size in pixels and its safe area (on the desktop, the whole window).
/// Rectangles use the screen convention of the game: origin bottom-left, y up.
/// </summary>
public sealed class ScreenInfo
{
    public int Width { get; private set; } = 540;

    public int Height { get; private set; } = 960;

    /// <summary>Pixels per logical pixel (2 on a HiDPI display).</summary>
    public float PixelScale { get; set; } = 1f;

    public ScreenRect SafeArea { get; private set; } = new(0, 0, 540, 960);

    /// <summary>
    /// The player's interface scale (1 is the layouts' own size): screen canvases multiply the scale that
    /// fits their layout by it. Changing it counts as a change of the screen.
    /// </summary>
    public float InterfaceScale
    {
        get;
        set
        {
            if (value == field || !float.IsFinite(value) || value <= 0f)
            {
                return;
            }

            field = value;
            Version++;
        }
    } = 1f;

    /// <summary>Bumped whenever the size or the safe area changes.</summary>
    public int Version { get; private set; }

    public void Resize(int width, int height) => Resize(width, height, new ScreenRect(0, 0, width, height));

    public void Resize(int width, int height, ScreenRect safeArea)
    {
        width = Math.Max(1, width);
        height = Math.Max(1, height);
        if (width == Width && height == Height && safeArea == SafeArea)
        {
            return;
        }

        Width = width;
        Height = height;
        SafeArea = safeArea;
        Version++;
    }
}
