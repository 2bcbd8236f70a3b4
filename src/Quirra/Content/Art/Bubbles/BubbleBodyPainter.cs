using System.Numerics;
using System.Runtime.CompilerServices;
using Quirra.Content.Art.Raster;
using Quirra.Platform.Rendering;

namespace Quirra.Content.Art.Bubbles;

/// <summary>
/// The glossy bubble body: a see-through sphere tinted in its colour, clearer in the middle and denser
/// towards the rim as a real soap bubble is, with a soft shade low on the far side, a bright rim and a
/// crisp window-shaped highlight. The highlight sits high and off-centre so the turning shape in the
/// middle does not hide it. The immune body is pearly, mostly white warmed by gold, with twinkles.
/// </summary>
public static class BubbleBodyPainter
{
    /// <summary>The body's radius in drawing units: one pixel short of the edge for the antialiased rim.</summary>
    public const float Radius = 0.985f;

    public static LayerStack Record(int size)
    {
        var stack = new LayerStack(size);
        var unit = stack.UnitPixels;
        Func<Vector2, float> body = p => Sdf.Circle(p, Vector2.Zero, Radius);

        // The film: nearly clear at the centre, thicker where it is seen edge-on.
        stack.Add(
            body,
            Ink.Ramp(c => Tone.Lighter(Film(c), 0.35f), Film),
            opacity: (p, _) => 0.18f + (0.66f * MathF.Pow(EdgeOn(p), 1.4f)),
            ramp: (p, _) => p.Length() / Radius);

        // A soft shade low on the far side from the light, inside the rim.
        stack.Add(
            body,
            Ink.Of(Deep),
            opacity: (p, _) => 0.3f * Tone.Smooth(0.75f, 1.3f, Vector2.Distance(p, new Vector2(-0.32f, 0.36f))));

        // Rim light all round, strongest where light bounces back up from below.
        stack.Add(
            body,
            Ink.Of(Light),
            opacity: (p, d) =>
            {
                var band = 1f - Tone.Smooth(0f, 0.09f, -d / unit);
                var bounce = 0.55f + (0.45f * Tone.Smooth(0.2f, -0.9f, p.Y - p.X));
                return 0.85f * band * bounce;
            });

        // A fine darker line on the very edge keeps the bubble crisp on pale backgrounds.
        stack.Add(p => MathF.Abs(Sdf.Circle(p, Vector2.Zero, Radius - (1.2f / unit))) - (0.9f / unit), Ink.Of(c => Tone.Alpha(Deep(c), 0.55f)));

        // The window highlight: a soft glow, the bright curved pane, and a small second pane.
        stack.Add(Pane(new Vector2(0.34f, 0.17f)), Ink.Of(Tone.Alpha(ColorF.White, 0.3f)), softness: 26f);
        stack.Add(
            Pane(new Vector2(0.27f, 0.12f)),
            Ink.Of(ColorF.White),
            opacity: (p, _) => 0.95f - (0.35f * Tone.Smooth(-0.85f, -0.2f, (p.X * 0.6f) - (p.Y * 0.8f))),
            softness: 2.5f);
        stack.Add(p => Sdf.Circle(p, new Vector2(-0.7f, 0.16f), 0.055f), Ink.Of(Tone.Alpha(ColorF.White, 0.85f)), softness: 2f);

        // A faint reflection low on the right, on the inside of the rim.
        stack.Add(p => Sdf.Arc(p, Vector2.Zero, 0.8f, -1.25f, -0.35f) - 0.035f, Ink.Of(Tone.Alpha(ColorF.White, 0.35f)), softness: 5f);

        var twinkle = Ink.Of(c => c.Shimmer ? ColorF.White : ColorF.Clear);
        Sparkles.Add(stack, new Vector2(0.5f, 0.52f), 0.2f, twinkle);
        Sparkles.Add(stack, new Vector2(-0.58f, -0.5f), 0.13f, twinkle);
        Sparkles.Add(stack, new Vector2(0.66f, -0.3f), 0.09f, twinkle);
        return stack;
    }

    public static Sprite Render(LayerStack recorded, string name, BubbleColour colour, float pixelsPerUnit) =>
        recorded.Render(name, colour, pixelsPerUnit, Light(colour));

    /// <summary>How much of the sphere's thickness the eye looks through: 0 at the centre, 1 at the rim.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static float EdgeOn(Vector2 p)
    {
        var r = Math.Min(p.Length() / Radius, 1f);
        return 1f - MathF.Sqrt(1f - (r * r));
    }

    private static ColorF Film(BubbleColour c) => c.Shimmer ? Tone.Lighter(c.Base, 0.45f) : c.Base;

    private static ColorF Deep(BubbleColour c) => Tone.Deeper(c.Base, 0.55f);

    private static ColorF Light(BubbleColour c) => Tone.Lighter(Film(c), 0.55f);

    /// <summary>An ellipse tilted to follow the curve of the sphere towards the upper left.</summary>
    private static Func<Vector2, float> Pane(Vector2 radii) => Sdf.TiltedEllipse(new Vector2(-0.44f, 0.5f), radii, 0.72f);
}
