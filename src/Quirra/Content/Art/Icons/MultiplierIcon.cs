/*
 * Paints "x2" on a round badge, with the badge as the silhouette given to Sticker.Begin. Glyphs
 * returns only the distance to the strokes' centre lines; Paint subtracts a half width to give
 * them body, which lets the shadow and the white strokes share one drawing.
 */
using System.Numerics;
using System.Runtime.CompilerServices;
using Quirra.Content.Art.Raster;
using Quirra.Platform.Rendering;

namespace Quirra.Content.Art.Icons;

/// <summary>The "Score Multiplier" item: "x2" in fat white strokes on a violet badge.</summary>
public static class MultiplierIcon
{
    /// <summary>
    /// Half the stroke's width, so strokes are 0.17 wide.
    /// </summary>
    private const float Stroke = 0.085f;
    /// <summary>
    /// The bow of the "2", from (0.47, 0.08), where the diagonal takes over, round over the top to
    /// (0.09, 0.2).
    /// </summary>
    private static readonly ArcPath TwoTop = new(new Vector2(0.3f, 0.2f), 0.21f, -0.2f * MathF.PI, 1.0f * MathF.PI);

    public static Sprite Paint(string name, int size, float pixelsPerUnit)
    {
        var canvas = Sticker.Begin(size, Badge);
        var unit = canvas.UnitPixels;
        canvas.Fill(Badge, Glaze.Over(Tone.Hex(0x8A4DFF), -0.78f, 0.78f, unit, rim: 0.12f));
        canvas.Fill(p => Sdf.Ellipse(p - new Vector2(0f, 0.42f), Vector2.Zero, new Vector2(0.52f, 0.24f)), Glaze.Shine(0.2f, 0.66f, 0.45f), softness: 3f);

        // Adding to p samples higher up, so the shadow lands 0.035 lower; it is also 0.03 wider
        // each side and must precede the white strokes.
        canvas.Fill(p => Glyphs(p + new Vector2(0f, 0.035f)) - (Stroke + 0.03f), Tone.Alpha(Tone.Hex(0x2A0F6B), 0.55f), softness: 3f);
        canvas.Fill(p => Glyphs(p) - Stroke, Shade.Vertical(Tone.Hex(0xFFE9A8), ColorF.White, -0.4f, 0.3f));
        return Sticker.Finish(canvas, name, pixelsPerUnit);
    }

    private static float Badge(Vector2 p) => Sdf.Circle(p, Vector2.Zero, 0.78f);

    /// <summary>The centre lines of a small "x" and a large "2".</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static float Glyphs(Vector2 p)
    {
        var x = MathF.Min(
            Sdf.Segment(p, new Vector2(-0.52f, -0.3f), new Vector2(-0.18f, 0.06f)),
            Sdf.Segment(p, new Vector2(-0.52f, 0.06f), new Vector2(-0.18f, -0.3f)));
        var two = MathF.Min(
            MathF.Min(TwoTop.Distance(p), Sdf.Segment(p, new Vector2(0.48f, 0.1f), new Vector2(0.1f, -0.33f))),
            Sdf.Segment(p, new Vector2(0.1f, -0.33f), new Vector2(0.52f, -0.33f)));
        return MathF.Min(x, two);
    }
}
