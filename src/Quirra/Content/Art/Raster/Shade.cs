using System.Numerics;
using System.Runtime.CompilerServices;
using Quirra.Platform.Rendering;

namespace Quirra.Content.Art.Raster;

/// <summary>Ready-made shaders: plain gradients with their tones worked out once, not per pixel.</summary>
public static class Shade
{
    /// <summary>From <paramref name="low"/> at <paramref name="bottom"/> to <paramref name="high"/> at <paramref name="top"/> (drawing units), smoothly.</summary>
    public static Func<Vector2, float, ColorF> Vertical(ColorF low, ColorF high, float bottom, float top) =>
        [MethodImpl(MethodImplOptions.AggressiveOptimization)] (p, _) => Tone.Mix(low, high, Tone.Smooth(bottom, top, p.Y));

    /// <summary>From <paramref name="left"/> at <paramref name="from"/> to <paramref name="right"/> at <paramref name="to"/> across.</summary>
    public static Func<Vector2, float, ColorF> Horizontal(ColorF left, ColorF right, float from, float to) =>
        [MethodImpl(MethodImplOptions.AggressiveOptimization)] (p, _) => Tone.Mix(left, right, Tone.Smooth(from, to, p.X));
}
