using System.Numerics;
using Quirra.Content.Art.Raster;
using Quirra.Platform.Rendering;

namespace Quirra.Content.Art.Bubbles;

/// <summary>
/// The pieces of a pop: glossy drops of the bubble's colour, sparkles tinted with it, and a thin ring
/// that widens and fades. The pop effect itself (how many, how fast) belongs to the bubble templates.
/// </summary>
public static class PopEffectPainter
{
    public static LayerStack RecordDroplet(int size)
    {
        var stack = new LayerStack(size);
        stack.Add(
            p => Sdf.Circle(p, Vector2.Zero, 0.92f),
            Ink.Ramp(c => Tone.Deeper(c.Base, 0.35f), c => Tone.Lighter(c.Base, c.Shimmer ? 0.45f : 0.3f)),
            ramp: (p, _) => Tone.Smooth(-0.9f, 0.9f, p.Y - (0.4f * p.X)));
        stack.Add(p => MathF.Abs(Sdf.Circle(p, Vector2.Zero, 0.88f)) - 0.05f, Ink.Of(c => Tone.Alpha(Tone.Lighter(c.Base, 0.5f), 0.6f)));
        stack.Add(Sdf.TiltedEllipse(new Vector2(-0.3f, 0.36f), new Vector2(0.36f, 0.2f), 0.7f), Ink.Of(Tone.Alpha(ColorF.White, 0.85f)), softness: 1.5f);
        return stack;
    }

    public static LayerStack RecordSparkle(int size)
    {
        var stack = new LayerStack(size);
        stack.Add(p => Sdf.Circle(p, Vector2.Zero, 0.25f), Ink.Of(c => Tone.Alpha(Tone.Lighter(c.Base, 0.2f), 0.7f)), softness: 0.5f * stack.UnitPixels);
        stack.Add(p => Sparkles.Twinkle(p, Vector2.Zero, 0.98f), Ink.Of(c => Tone.Lighter(c.Base, 0.45f)), softness: 1.2f);
        stack.Add(p => Sparkles.Twinkle(p, Vector2.Zero, 0.6f), Ink.Of(ColorF.White), softness: 1.2f);
        return stack;
    }

    public static LayerStack RecordRing(int size)
    {
        var stack = new LayerStack(size);
        stack.Add(p => MathF.Abs(Sdf.Circle(p, Vector2.Zero, 0.9f)) - 0.04f, Ink.Of(c => Tone.Alpha(Tone.Lighter(c.Base, 0.35f), 0.5f)), softness: 0.08f * stack.UnitPixels);
        stack.Add(p => MathF.Abs(Sdf.Circle(p, Vector2.Zero, 0.9f)) - 0.025f, Ink.Of(c => Tone.Lighter(c.Base, 0.65f)));
        return stack;
    }

    /// <summary>Edges of pop pieces fade towards a light tone of the colour.</summary>
    public static ColorF Bleed(BubbleColour colour) => Tone.Lighter(colour.Base, 0.4f);
}
