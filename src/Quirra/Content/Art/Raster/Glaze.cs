using System.Numerics;
using System.Runtime.CompilerServices;
using Quirra.Platform.Rendering;

namespace Quirra.Content.Art.Raster;

/// <summary>
/// The candy-like finish of icons and buttons: lighter at the top, deeper at the bottom, a little deeper
/// again just inside the edge so the part looks rounded, lit from above.
/// </summary>
public static class Glaze
{
    /// <summary>A shader for a part spanning <paramref name="bottom"/> to <paramref name="top"/> in drawing units.</summary>
    public static Func<Vector2, float, ColorF> Over(ColorF colour, float bottom, float top, float unitPixels, float rim = 0.09f)
    {
        var high = Tone.Lighter(colour, 0.32f);
        var low = Tone.Deeper(colour, 0.32f);
        var edge = Tone.Deeper(colour, 0.5f);
        var rimPixels = rim * unitPixels;
        return [MethodImpl(MethodImplOptions.AggressiveOptimization)] (p, d) =>
        {
            var t = Math.Clamp((p.Y - bottom) / (top - bottom), 0f, 1f);
            var c = t < 0.5f ? Tone.Mix(low, colour, t * 2f) : Tone.Mix(colour, high, (t - 0.5f) * 2f);
            return Tone.Mix(edge, c, 0.45f + (0.55f * Tone.Smooth(0f, rimPixels, -d)));
        };
    }

    /// <summary>A soft white shine: opaque at its top, fading out towards its bottom.</summary>
    public static Func<Vector2, float, ColorF> Shine(float bottom, float top, float strength = 0.75f) =>
        Shade.Vertical(Tone.Alpha(ColorF.White, 0f), Tone.Alpha(ColorF.White, strength), bottom, top);
}
