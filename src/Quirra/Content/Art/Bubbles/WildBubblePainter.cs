using System.Numerics;
using Quirra.Content.Art.Raster;
using Quirra.Platform.Rendering;

namespace Quirra.Content.Art.Bubbles;

/// <summary>
/// The transparent bubble, which matches anything: a clear soap bubble whose rim runs through every
/// colour of the rainbow, with a big twinkle in the middle and small ones around it, so it never looks
/// like a bubble of one colour.
/// </summary>
public static class WildBubblePainter
{
    public static Sprite Paint(string name, int size, float pixelsPerUnit)
    {
        var canvas = new PaintCanvas(size);
        const float radius = BubbleBodyPainter.Radius;
        Func<Vector2, float> body = p => Sdf.Circle(p, Vector2.Zero, radius);

        canvas.Fill(body, (p, _) =>
        {
            var r = Math.Min(p.Length() / radius, 1f);
            var edgeOn = 1f - MathF.Sqrt(1f - (r * r));
            return Tone.Alpha(ColorF.White, 0.07f + (0.18f * edgeOn));
        });

        // Thin-film colours: the hue turns around the rim and drifts inwards, as oil on water does.
        canvas.Fill(body, (p, d) =>
        {
            var inside = -d / canvas.UnitPixels;
            var band = 1f - Tone.Smooth(0.02f, 0.34f, inside);
            var angle = MathF.Atan2(p.Y, p.X) / (2f * MathF.PI);
            var hue = Tone.Hue(angle + (inside * 1.6f), 0.75f);
            return Tone.Alpha(hue, 0.8f * band);
        });

        canvas.Fill(p => MathF.Abs(Sdf.Circle(p, Vector2.Zero, radius - (1.5f / canvas.UnitPixels))) - (1.1f / canvas.UnitPixels), Tone.Alpha(ColorF.White, 0.8f));

        canvas.Fill(Sdf.TiltedEllipse(new Vector2(-0.44f, 0.5f), new Vector2(0.27f, 0.12f), 0.72f), Tone.Alpha(ColorF.White, 0.9f), softness: 2.5f);
        canvas.Fill(p => Sdf.Circle(p, new Vector2(-0.7f, 0.16f), 0.055f), Tone.Alpha(ColorF.White, 0.85f), softness: 2f);

        Sparkles.Paint(canvas, Vector2.Zero, 0.5f, new ColorF(1f, 1f, 1f, 0.95f));
        Sparkles.Paint(canvas, new Vector2(0.42f, 0.4f), 0.16f, Tone.Alpha(Tone.Hue(0.15f, 0.35f), 0.95f));
        Sparkles.Paint(canvas, new Vector2(-0.38f, -0.46f), 0.13f, Tone.Alpha(Tone.Hue(0.55f, 0.35f), 0.95f));
        Sparkles.Paint(canvas, new Vector2(0.5f, -0.36f), 0.09f, Tone.Alpha(Tone.Hue(0.85f, 0.35f), 0.95f));

        return canvas.ToSprite(name, pixelsPerUnit, ColorF.White);
    }
}
