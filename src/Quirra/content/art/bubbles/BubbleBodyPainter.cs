using System.Numerics;
using Quirra.Content.Art.Raster;
using Quirra.Platform.Rendering;

namespace Quirra.Content.Art.Bubbles;

/// <summary>
/// The glossy bubble body: a see-through sphere tinted in its colour, clearer in the middle and denser
/// towards the rim as a real soap bubble is, with a soft shade low on the far side, a bright rim and a
/// crisp window-shaped highlight. The highlight sits high and off-centre so the turning shape in the
/// middle does not hide it.
/// </summary>
public static class BubbleBodyPainter
{
    /// <summary>The body's radius in drawing units: one pixel short of the edge for the antialiased rim.</summary>
    public const float Radius = 0.985f;

    public static Sprite Paint(string name, BubbleColour colour, int size, float pixelsPerUnit)
    {
        var canvas = new PaintCanvas(size);
        var tint = colour.Base;
        var deep = Tone.Deeper(tint, 0.55f);
        var light = Tone.Lighter(tint, 0.55f);
        Func<Vector2, float> body = p => Sdf.Circle(p, Vector2.Zero, Radius);

        // The film: nearly clear at the centre, thicker where it is seen edge-on.
        canvas.Fill(body, (p, _) =>
        {
            var r = Math.Min(p.Length() / Radius, 1f);
            var edgeOn = 1f - MathF.Sqrt(1f - (r * r));
            var c = Tone.Mix(Tone.Lighter(tint, 0.3f), tint, r);
            return Tone.Alpha(c, 0.2f + (0.62f * MathF.Pow(edgeOn, 1.4f)));
        });

        // A soft shade low on the far side from the light, inside the rim.
        canvas.Fill(body, (p, _) =>
        {
            var away = Vector2.Distance(p, new Vector2(-0.32f, 0.36f));
            return Tone.Alpha(deep, 0.42f * Tone.Smooth(0.75f, 1.3f, away));
        });

        // Rim light all round, strongest where light bounces back up from below.
        canvas.Fill(body, (p, d) =>
        {
            var inside = -d / canvas.UnitPixels;
            var band = 1f - Tone.Smooth(0f, 0.09f, inside);
            var bounce = 0.55f + (0.45f * Tone.Smooth(0.2f, -0.9f, p.Y - p.X));
            return Tone.Alpha(light, 0.85f * band * bounce);
        });

        // A fine darker line on the very edge keeps the bubble crisp on pale backgrounds.
        canvas.Fill(p => MathF.Abs(Sdf.Circle(p, Vector2.Zero, Radius - (1.2f / canvas.UnitPixels))) - (0.9f / canvas.UnitPixels), Tone.Alpha(deep, 0.55f));

        // The window highlight: a soft glow, the bright curved pane, and a small second pane.
        canvas.Fill(p => Highlight(p, new Vector2(-0.44f, 0.5f), new Vector2(0.34f, 0.17f)), Tone.Alpha(ColorF.White, 0.3f), softness: 26f);
        canvas.Fill(p => Highlight(p, new Vector2(-0.44f, 0.5f), new Vector2(0.27f, 0.12f)), (p, _) =>
        {
            var fade = Tone.Smooth(-0.85f, -0.2f, (p.X * 0.6f) + (p.Y * -0.8f));
            return Tone.Alpha(ColorF.White, 0.95f - (0.35f * fade));
        }, softness: 2.5f);
        canvas.Fill(p => Sdf.Circle(p, new Vector2(-0.7f, 0.16f), 0.055f), Tone.Alpha(ColorF.White, 0.85f), softness: 2f);

        // A faint reflection low on the right, on the inside of the rim.
        canvas.Fill(p => Sdf.Arc(p, Vector2.Zero, 0.8f, -1.25f, -0.35f) - 0.035f, Tone.Alpha(ColorF.White, 0.35f), softness: 5f);

        return canvas.ToSprite(name, pixelsPerUnit, light);
    }

    /// <summary>An ellipse tilted to follow the curve of the sphere towards the upper left.</summary>
    private static float Highlight(Vector2 p, Vector2 centre, Vector2 radii) =>
        Sdf.Ellipse(Sdf.Rotate(p - centre, -0.72f), Vector2.Zero, radii);
}
