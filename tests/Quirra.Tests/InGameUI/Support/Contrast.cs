using Quirra.Platform.Rendering;

namespace Quirra.Tests.InGameUI.Support;

/// <summary>Colours as the eye weighs them: relative luminance and the contrast ratio of two colours (1 to 21).</summary>
internal static class Contrast
{
    public static double Ratio(ColorF a, ColorF b)
    {
        var la = Luminance(a);
        var lb = Luminance(b);
        return (Math.Max(la, lb) + 0.05) / (Math.Min(la, lb) + 0.05);
    }

    /// <summary>A colour laid over an opaque one at the given opacity.</summary>
    public static ColorF Over(ColorF top, float alpha, ColorF below) => new(
        (top.R * alpha) + (below.R * (1f - alpha)),
        (top.G * alpha) + (below.G * (1f - alpha)),
        (top.B * alpha) + (below.B * (1f - alpha)),
        1f);

    public static double Luminance(ColorF c) => (0.2126 * Linear(c.R)) + (0.7152 * Linear(c.G)) + (0.0722 * Linear(c.B));

    private static double Linear(float channel) => channel <= 0.04045f ? channel / 12.92 : Math.Pow((channel + 0.055) / 1.055, 2.4);
}
