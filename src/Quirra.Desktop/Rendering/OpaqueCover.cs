using Quirra.Platform.Rendering;

namespace Quirra.Desktop.Rendering;

/// <summary>
/// The last command of a list that hides the whole window: an unturned, unclipped fill or picture at full
/// opacity, every pixel of it opaque, over every pixel of the window. Nothing before it can show, so
/// the renderer starts there (the soft back and the clear included): a software renderer's fill costs what
/// it covers, whatever ends up on the screen.
/// </summary>
public static class OpaqueCover
{
    /// <summary>
    /// The index of the last command covering the window with opaque pixels, or -1; a picture counts only
    /// when <paramref name="opacity"/> knows it to be opaque everywhere.
    /// </summary>
    public static int Last(ReadOnlySpan<DrawCommand> commands, float windowWidth, float windowHeight, ISpriteOpacity opacity)
    {
        for (var i = commands.Length - 1; i >= 0; i--)
        {
            if (Covers(in commands[i], windowWidth, windowHeight, opacity))
            {
                return i;
            }
        }

        return -1;
    }

    private static bool Covers(in DrawCommand c, float windowWidth, float windowHeight, ISpriteOpacity opacity)
    {
        // Blending keeps nothing of what lies beneath only at full opacity, as the tint is rounded to a byte.
        if (c.Clipped || c.Rotation != 0f || DrawListRenderer.ToColor(c.Color).A != 255)
        {
            return false;
        }

        var left = c.X - (c.PivotX * c.Width);
        var bottom = c.Y - (c.PivotY * c.Height);
        if (left > 0f || bottom > 0f || left + c.Width < windowWidth || bottom + c.Height < windowHeight)
        {
            return false;
        }

        // Only then the picture's own pixels, which the texture cache is asked for.
        return c.Kind switch
        {
            DrawKind.Fill => true,
            DrawKind.Image => c.Sprite is not null && (c.FillMethod == FillMethod.None || c.Fill >= 1f) && opacity.IsOpaque(c.Sprite),
            _ => false,
        };
    }
}

/// <summary>Whether a picture, as it is drawn, is opaque in every pixel.</summary>
public interface ISpriteOpacity
{
    bool IsOpaque(Sprite sprite);
}
