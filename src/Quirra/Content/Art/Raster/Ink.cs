using Quirra.Platform.Rendering;

namespace Quirra.Content.Art.Raster;

/// <summary>
/// How a recorded layer is coloured for one bubble colour: a single tone, or two tones a per-pixel ramp
/// runs between. Tones are worked out once per colour, never per pixel.
/// </summary>
public sealed class Ink
{
    private Ink(Func<BubbleColour, ColorF> from, Func<BubbleColour, ColorF>? to)
    {
        From = from;
        To = to;
    }

    public Func<BubbleColour, ColorF> From { get; }

    public Func<BubbleColour, ColorF>? To { get; }

    public static Ink Of(Func<BubbleColour, ColorF> tone) => new(tone, null);

    public static Ink Of(ColorF fixedTone) => new(_ => fixedTone, null);

    public static Ink Ramp(Func<BubbleColour, ColorF> from, Func<BubbleColour, ColorF> to) => new(from, to);
}
