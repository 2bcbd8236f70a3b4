namespace Quirra.Desktop.Diagnostics;

/// <summary>
/// What a frame cost the renderer. raylib batches what is drawn with one texture into one draw call
/// and starts a new one whenever the texture changes, so a frame's draw calls are its runs of one
/// texture, and its texture switches are the changes between runs. It also counts the pixels the
/// frame's quads cover, clears included: what a software renderer's fill costs is how many there are,
/// whatever they show. <see cref="WindowAreas"/> says it in windows' worth.
/// </summary>
public sealed class DrawCounters
{
    private uint lastTexture;

    /// <summary>Things drawn: images, texts, fills.</summary>
    public int Commands { get; private set; }

    public int DrawCalls { get; private set; }

    public int TextureSwitches { get; private set; }

    /// <summary>Pixels covered this frame, on every target.</summary>
    public double Pixels { get; private set; }

    /// <summary>The window's pixels, the unit of <see cref="WindowAreas"/>.</summary>
    public long WindowPixels { get; private set; }

    /// <summary>Pixels covered this frame over the window's pixels: 1 is one window's worth.</summary>
    public double WindowAreas => WindowPixels > 0 ? Pixels / WindowPixels : 0;

    /// <summary>What a pixel of the screen's coordinates covers on the current target: 1 on the screen, less on a smaller picture.</summary>
    public double Scale { get; set; } = 1;

    public void BeginFrame()
    {
        Commands = 0;
        DrawCalls = 0;
        TextureSwitches = 0;
        Pixels = 0;
        Scale = 1;
        lastTexture = 0;
    }

    /// <summary>The window's size in framebuffer pixels.</summary>
    public void Window(int width, int height) => WindowPixels = (long)width * height;

    /// <summary>Counts pixels covered, in the screen's coordinates (scaled by <see cref="Scale"/> to the target's).</summary>
    public void Cover(double pixels) => Pixels += pixels * Scale;

    /// <summary>A thing is drawn with this texture (raylib's blank texture for plain fills).</summary>
    public void Draw(uint textureId)
    {
        Commands++;
        if (textureId == lastTexture && DrawCalls > 0)
        {
            return;
        }

        if (DrawCalls > 0)
        {
            TextureSwitches++;
        }

        DrawCalls++;
        lastTexture = textureId;
    }
}
