using System.Runtime.CompilerServices;
using Quirra.Platform.Rendering;

namespace Quirra.Content.Art.Raster;

/// <summary>Colour arithmetic for shaders: mixing, lighter and darker tones, hues, smooth steps.</summary>
public static class Tone
{
    [MethodImpl(MethodImplOptions.AggressiveInlining | MethodImplOptions.AggressiveOptimization)]
    public static ColorF Hex(uint rgb, float alpha = 1f) =>
        new(((rgb >> 16) & 0xFF) / 255f, ((rgb >> 8) & 0xFF) / 255f, (rgb & 0xFF) / 255f, alpha);

    [MethodImpl(MethodImplOptions.AggressiveInlining | MethodImplOptions.AggressiveOptimization)]
    public static ColorF Mix(ColorF a, ColorF b, float t) => new(
        float.Lerp(a.R, b.R, t),
        float.Lerp(a.G, b.G, t),
        float.Lerp(a.B, b.B, t),
        float.Lerp(a.A, b.A, t));

    /// <summary>Towards white by <paramref name="t"/>, keeping the opacity.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining | MethodImplOptions.AggressiveOptimization)]
    public static ColorF Lighter(ColorF c, float t) => Mix(c, new ColorF(1f, 1f, 1f, c.A), t);

    /// <summary>Towards a deep shade by <paramref name="t"/>: darker and a little more saturated, not grey.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining | MethodImplOptions.AggressiveOptimization)]
    public static ColorF Deeper(ColorF c, float t)
    {
        var shade = new ColorF(c.R * c.R * 0.55f, c.G * c.G * 0.55f, c.B * c.B * 0.55f, c.A);
        return Mix(c, shade, t);
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining | MethodImplOptions.AggressiveOptimization)]
    public static ColorF Alpha(ColorF c, float alpha) => c with { A = alpha };

    /// <summary>Hue 0..1 around the colour wheel, full saturation and value: iridescent rims and sparkles.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining | MethodImplOptions.AggressiveOptimization)]
    public static ColorF Hue(float h, float saturation = 1f, float value = 1f)
    {
        h = (h - MathF.Floor(h)) * 6f;
        float r = Math.Clamp(MathF.Abs(h - 3f) - 1f, 0f, 1f);
        float g = Math.Clamp(2f - MathF.Abs(h - 2f), 0f, 1f);
        float b = Math.Clamp(2f - MathF.Abs(h - 4f), 0f, 1f);
        return new ColorF(
            value * float.Lerp(1f, r, saturation),
            value * float.Lerp(1f, g, saturation),
            value * float.Lerp(1f, b, saturation));
    }

    /// <summary>0 below <paramref name="edge0"/>, 1 above <paramref name="edge1"/>, a smooth s-curve between.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining | MethodImplOptions.AggressiveOptimization)]
    public static float Smooth(float edge0, float edge1, float x)
    {
        var t = Math.Clamp((x - edge0) / (edge1 - edge0), 0f, 1f);
        return t * t * (3f - (2f * t));
    }
}
