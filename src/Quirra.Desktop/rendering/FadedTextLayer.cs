using System.Numerics;
using Raylib_cs;

namespace Quirra.Desktop.Rendering;

/// <summary>
/// Where a see-through text with a rim or a shadow is put together before it is faded. Drawn straight
/// onto the screen at partial opacity, the rim's copies would show through the letters and tint them;
/// drawn here at full opacity first and then laid on the screen as one picture, the whole text fades
/// evenly, as a blinking warning or a fading score should. One render texture serves every such text in
/// turn; it grows to the largest asked for and is then reused, so a steady frame allocates nothing.
/// </summary>
public sealed class FadedTextLayer : IDisposable
{
    // OpenGL's blend factors and equation, for the letters' own blending into the layer.
    private const int One = 1;
    private const int SourceAlpha = 0x0302;
    private const int OneMinusSourceAlpha = 0x0303;
    private const int Add = 0x8006;

    private RenderTexture2D target;
    private bool hasTarget;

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
        Rlgl.SetBlendFactorsSeparate(SourceAlpha, OneMinusSourceAlpha, One, OneMinusSourceAlpha, Add, Add);
        Raylib.BeginBlendMode(BlendMode.CustomSeparate);
    }

    /// <summary>Ends drawing into the layer and lays its picture at (left, top) on the screen with the opacity given.</summary>
    public void End(int width, int height, float left, float top, float opacity)
    {
        Raylib.EndBlendMode();
        Raylib.EndTextureMode();
        var a = (byte)MathF.Round(Math.Clamp(opacity, 0f, 1f) * 255f);

        // A render texture is stored bottom row first: a negative source height turns it upright.
        var source = new Rectangle(0f, target.Texture.Height - height, width, -height);
        var dest = new Rectangle(MathF.Round(left), MathF.Round(top), width, height);
        Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);
        Raylib.DrawTexturePro(target.Texture, source, dest, Vector2.Zero, 0f, new Color(a, a, a, a));
        Raylib.EndBlendMode();
    }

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
