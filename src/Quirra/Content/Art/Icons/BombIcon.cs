/*
 * Paints the bomb from signed distances, negative inside a part, with y pointing up. Paint hands
 * the union of the parts to Sticker.Begin for the shadow, outline and white border, then fills
 * each part back to front and ends with Sticker.Finish. Silhouette and fills share the same
 * shapes, so moving one moves its border too.
 */
using System.Numerics;
using System.Runtime.CompilerServices;
using Quirra.Content.Art.Raster;
using Quirra.Platform.Rendering;

namespace Quirra.Content.Art.Icons;

/// <summary>The "Bomb" item: a round black bomb with a metal cap, a curled fuse and a bright spark.</summary>
public static class BombIcon
{
    private static readonly Vector2 BodyCentre = new(-0.08f, -0.14f);
    private const float BodyRadius = 0.6f;
    private static readonly Vector2 CapCentre = new(0.3f, 0.36f);
    /// <summary>
    /// The arc starts at (0.76, 0.56), beside SparkCentre, and ends at (0.42, 0.39), inside the
    /// cap; move these together.
    /// </summary>
    private static readonly ArcPath Fuse = new(new Vector2(0.62f, 0.42f), 0.2f, 0.25f * MathF.PI, 1.05f * MathF.PI);
    private static readonly Vector2 SparkCentre = new(0.76f, 0.58f);
    private static readonly Turn CapTilt = new(-0.8f);

    public static Sprite Paint(string name, int size, float pixelsPerUnit)
    {
        var canvas = Sticker.Begin(size, Silhouette);
        var unit = canvas.UnitPixels;

        // Order hides the joints: the cap covers the fuse's lower end, then the body covers the
        // cap's foot.
        canvas.Fill(p => Fuse.Distance(p) - 0.05f, Glaze.Over(Tone.Hex(0xE9C58C), 0.4f, 0.66f, unit, rim: 0.03f));
        canvas.Fill(Cap, Glaze.Over(Tone.Hex(0x8C93B5), 0.18f, 0.54f, unit, rim: 0.04f));
        // The glaze runs over the body's own height, -0.14 - 0.6 = -0.74 to -0.14 + 0.6 = 0.46.
        canvas.Fill(Body, Glaze.Over(Tone.Hex(0x3A3F63), -0.74f, 0.46f, unit, rim: 0.16f));
        canvas.Fill(Sdf.TiltedEllipse(new Vector2(-0.36f, 0.12f), new Vector2(0.2f, 0.1f), 0.8f), Glaze.Shine(-0.1f, 0.3f, 0.85f), softness: 2f);
        canvas.Fill(p => Sdf.Circle(p, new Vector2(-0.52f, -0.08f), 0.04f), Tone.Alpha(ColorF.White, 0.7f), softness: 1.5f);

        canvas.Fill(p => Sdf.Circle(p, SparkCentre, 0.1f), Tone.Alpha(Tone.Hex(0xFFB020), 0.8f), softness: 0.12f * unit);
        canvas.Fill(p => Sparkles.Twinkle(p, SparkCentre, 0.24f), Tone.Hex(0xFFD23A), softness: 1.2f);
        canvas.Fill(p => Sparkles.Twinkle(p, SparkCentre, 0.14f), ColorF.White, softness: 1.2f);
        return Sticker.Finish(canvas, name, pixelsPerUnit);
    }

    private static float Body(Vector2 p) => Sdf.Circle(p, BodyCentre, BodyRadius);

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static float Cap(Vector2 p) => Sdf.Box(CapTilt.Apply(p - CapCentre), Vector2.Zero, new Vector2(0.15f, 0.12f), 0.04f);

    /// <summary>
    /// The spark counts only as its 0.1 disc, so the larger twinkles do not widen the border.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static float Silhouette(Vector2 p) => MathF.Min(
        MathF.Min(Body(p), Cap(p)),
        MathF.Min(Fuse.Distance(p) - 0.05f, Sdf.Circle(p, SparkCentre, 0.1f)));
}
