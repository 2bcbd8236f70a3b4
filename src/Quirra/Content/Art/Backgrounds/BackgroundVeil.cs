using Quirra.Content.Art.Raster;
using Quirra.Platform.Rendering;

namespace Quirra.Content.Art.Backgrounds;

/// <summary>
/// The surface laid over the layered background: clear in the middle and deepening towards the edges and
/// corners, so the eye rests on the play area and the scene seems to go on beyond the window.
/// </summary>
public static class BackgroundVeil
{
    public const int Size = 128;

    public static Sprite Paint()
    {
        var pixels = new byte[Size * Size * 4];
        for (var y = 0; y < Size; y++)
        {
            for (var x = 0; x < Size; x++)
            {
                var dx = ((x + 0.5f) / Size * 2f) - 1f;
                var dy = ((y + 0.5f) / Size * 2f) - 1f;
                var r = MathF.Sqrt((dx * dx) + (dy * dy));
                var i = ((y * Size) + x) * 4;
                pixels[i] = pixels[i + 1] = pixels[i + 2] = 255;
                pixels[i + 3] = (byte)((Tone.Smooth(0.55f, 1.45f, r) * 255f) + 0.5f);
            }
        }

        // Always stretched over the window, never shrunk: no smaller copies needed.
        return new Sprite("background veil", Size, Size, pixels, pixelsPerUnit: Size / 10f) { Mipmaps = false, OpacityOnly = true };
    }

    /// <summary>The veil's colour: the deep indigo of the panels, never black.</summary>
    public static readonly ColorF Tint = new(0.07f, 0.05f, 0.18f, 0.5f);
}
