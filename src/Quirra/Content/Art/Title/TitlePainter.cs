using System.Numerics;
using Quirra.Content.Art.Raster;
using Quirra.Platform.Rendering;

namespace Quirra.Content.Art.Title;

/// <summary>
/// The menu's title in one bubble colour: the bubble letters filled with the colour, a fat white border,
/// a deep outer edge and a soft drop shadow, a gloss along the top of every stroke, and a few small
/// bubbles floating off the word. The word is lettered here rather than typeset, so it is the same on
/// every machine and carries the colour the play bubble has.
/// </summary>
public static class TitlePainter
{
    private const float Border = 0.12f;

    public static LayerStack Record(int width, int height)
    {
        // Drawing units chosen so the word fills the height with room for its border and shadow.
        var stack = new LayerStack(width, height, height / 3.25f);
        var unit = stack.UnitPixels;
        var word = DistanceField.Measure(new PaintCanvas(width, height, unit), BubbleLetters.Word);
        var border = Border * unit;
        var edge = border + (0.045f * unit);

        var shadow = word.Shifted(0, -(int)MathF.Round(0.09f * unit));
        stack.Add(shadow, edge, Ink.Of(c => Tone.Alpha(Tone.Deeper(c.Base, 0.9f), 0.45f)), softness: 0.14f * unit);
        stack.Add(word, edge, Ink.Of(c => Tone.Deeper(c.Base, 0.72f)));
        stack.Add(word, border, Ink.Of(ColorF.White));

        // The fill, lighter towards the top of the word, then deepened near the stroke edges: puffed up.
        stack.Add(word, 0f, Ink.Ramp(c => Tone.Deeper(c.Base, 0.3f), c => Tone.Lighter(c.Base, 0.12f)), ramp: (p, _) => Tone.Smooth(-0.75f, 0.85f, p.Y));
        stack.Add(word, 0f, Ink.Of(c => Tone.Deeper(c.Base, 0.4f)), opacity: (_, d) => 0.65f * (1f - Tone.Smooth(0f, 0.16f * unit, -d)));
        stack.Add(
            word,
            0f,
            Ink.Of(c => c.Shimmer ? ColorF.White : ColorF.Clear),
            opacity: (p, _) => 0.5f * Tone.Smooth(0.6f, 0.95f, MathF.Sin(((p.X * 0.8f) + p.Y) * 4f)));

        // Gloss: the strokes moved up and to the left and thinned, so it lies along their upper-left sides
        // as light from above-left would, brighter towards the top of the word.
        var gloss = word.Shifted(-(int)MathF.Round(0.075f * unit), (int)MathF.Round(0.075f * unit));
        stack.Add(gloss, -0.15f * unit, Ink.Of(ColorF.White), opacity: (p, _) => 0.3f + (0.4f * Tone.Smooth(-0.8f, 0.7f, p.Y)), softness: 2.5f);

        FloatingBubble(stack, new Vector2(3.45f, 0.95f), 0.2f);
        FloatingBubble(stack, new Vector2(3.68f, 0.48f), 0.11f);
        FloatingBubble(stack, new Vector2(-3.5f, -0.9f), 0.14f);

        // The i's dot gets the bubbles' window highlight, so it reads as a bubble sitting on the stem.
        var dot = BubbleLetters.DotOfI;
        var r = BubbleLetters.HalfStroke + 0.06f;
        stack.Add(
            Sdf.TiltedEllipse(dot + (new Vector2(-0.34f, 0.36f) * r), new Vector2(0.42f, 0.22f) * r, 0.7f),
            Ink.Of(Tone.Alpha(ColorF.White, 0.95f)),
            softness: 1.5f);
        return stack;
    }

    public static Sprite Render(LayerStack recorded, string name, BubbleColour colour, float pixelsPerUnit) =>
        recorded.Render(name, colour, pixelsPerUnit, ColorF.White);

    /// <summary>A tiny see-through bubble of the colour with a white rim and a highlight.</summary>
    private static void FloatingBubble(LayerStack stack, Vector2 centre, float radius)
    {
        stack.Add(p => Sdf.Circle(p, centre, radius), Ink.Of(c => Tone.Alpha(Tone.Lighter(c.Base, 0.3f), 0.45f)));
        stack.Add(p => MathF.Abs(Sdf.Circle(p, centre, radius * 0.9f)) - (radius * 0.1f), Ink.Of(Tone.Alpha(ColorF.White, 0.9f)));
        stack.Add(p => Sdf.Circle(p, centre + (new Vector2(-0.4f, 0.4f) * radius), radius * 0.22f), Ink.Of(ColorF.White));
    }
}
