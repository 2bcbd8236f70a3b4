using System.Numerics;
using Raylib_cs;

namespace Quirra.Desktop.Rendering;

/// <summary>
/// Where a see-through text with a rim or a shadow is put together before it is faded. Drawn straight
/// onto the screen at partial opacity, the rim's copies would show through the letters and tint them;
/// drawn here at full opacity first and then laid on the screen as one picture, the whole text fades
/// evenly, as a blinking warning or a fading score should.
/// A frame's such texts are put together all at once, before anything of the frame is drawn on the
/// screen, each in its own region of one render texture (<see cref="Reserve"/>, <see cref="BeginFill"/>,
/// <see cref="EndFill"/>, then <see cref="Lay"/> as the screen is drawn): a software renderer finishes
/// everything drawn so far whenever drawing moves to another target, so a layer filled between two parts
/// of the screen's picture would cost the whole picture's rasterizing once per text. The texture grows to
/// the largest frame asked for and is then reused, so a steady frame allocates nothing.
/// </summary>
public sealed class FadedTextLayer : IDisposable
{
    /// <summary>Regions are laid in rows this many pixels wide (wider only for a wider text).</summary>
    public const int RowWidth = 1024;

    /// <summary>Clear pixels between two regions.</summary>
    public const int Gap = 16;

    private RenderTexture2D target;
    private bool hasTarget;

    // The regions reserved this frame: the current row's left edge and top, its height, and the widest row.
    private int rowX;
    private int rowY;
    private int rowHeight;
    private int usedWidth;

    /// <summary>Width and height of the layer's current texture, 0 before the first use.</summary>
    public (int Width, int Height) Size => hasTarget ? (target.Texture.Width, target.Texture.Height) : (0, 0);

    /// <summary>
    /// Starts drawing into the layer, cleared, for a picture of the given size in pixels. Colours are
    /// stored premultiplied by their opacity, so laying the layer down later blends exactly.
    /// </summary>
    public void Begin(int width, int height)
    {
        Ensure(width, height);
        Raylib.BeginTextureMode(target);
        Raylib.ClearBackground(new Color(0, 0, 0, 0));
        LayerBlend.Begin();
    }

    /// <summary>Ends drawing into the layer and lays its picture at (left, top) on the screen with the opacity given.</summary>
    public void End(int width, int height, float left, float top, float opacity)
    {
        EndFill();
        Lay(0, 0, width, height, left, top, opacity);
    }

    /// <summary>Forgets the regions of the frame before.</summary>
    public void Clear() => (rowX, rowY, rowHeight, usedWidth) = (0, 0, 0, 0);

    /// <summary>
    /// A region of the given size for one text this frame, its top-left corner in the layer (y down).
    /// Regions stand <see cref="Gap"/> pixels apart, so a letter reaching past its own region's edge
    /// never shows in the next one, and start on even pixels: texts are put on whole pixels by rounding
    /// halves to even, so a text rounds the same way in every region as at the layer's corner.
    /// </summary>
    public (int X, int Y) Reserve(int width, int height)
    {
        width = Even(width);
        height = Even(height);
        if (rowX > 0 && rowX + width > RowWidth)
        {
            (rowX, rowY, rowHeight) = (0, rowY + rowHeight + Gap, 0);
        }

        var at = (rowX, rowY);
        rowX += width + Gap;
        rowHeight = Math.Max(rowHeight, height);
        usedWidth = Math.Max(usedWidth, rowX);
        return at;
    }

    /// <summary>Starts drawing the reserved regions' texts into the layer, cleared; the texture grows to hold them.</summary>
    public void BeginFill() => Begin(usedWidth, rowY + rowHeight);

    /// <summary>Ends drawing into the layer; the screen is the target again.</summary>
    public void EndFill()
    {
        Raylib.EndBlendMode();
        Raylib.EndTextureMode();
    }

    /// <summary>Lays a region filled this frame at (left, top) on the screen with the opacity given.</summary>
    public void Lay(int x, int y, int width, int height, float left, float top, float opacity)
    {
        var a = (byte)MathF.Round(Math.Clamp(opacity, 0f, 1f) * 255f);

        // A render texture is stored bottom row first: a negative source height turns it upright.
        var source = new Rectangle(x, target.Texture.Height - y - height, width, -height);
        var dest = new Rectangle(MathF.Round(left), MathF.Round(top), width, height);
        Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);
        Raylib.DrawTexturePro(target.Texture, source, dest, Vector2.Zero, 0f, new Color(a, a, a, a));
        Raylib.EndBlendMode();
    }

    private static int Even(int value) => (value + 1) & ~1;

    public void Dispose()
    {
        if (hasTarget)
        {
            Raylib.UnloadRenderTexture(target);
            hasTarget = false;
        }
    }

    private void Ensure(int width, int height)
    {
        if (hasTarget && target.Texture.Width >= width && target.Texture.Height >= height)
        {
            return;
        }

        var w = Math.Max(width, hasTarget ? target.Texture.Width : 0);
        var h = Math.Max(height, hasTarget ? target.Texture.Height : 0);
        Dispose();

        // Rounded up to a multiple of 64, so a text growing by a pixel does not make a new texture each frame.
        target = Raylib.LoadRenderTexture(((w + 63) / 64) * 64, ((h + 63) / 64) * 64);
        hasTarget = true;
    }
}
