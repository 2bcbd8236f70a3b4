/*
 * Paints the clover by using one upright heart four times: each sample point is turned into a
 * leaf's own frame instead of turning the heart. The union of leaves and stem goes to
 * Sticker.Begin for the border, then stem, leaves, veins and shine are filled in that order before
 * Sticker.Finish. LeafTurns drives the silhouette, the leaf fills and the veins, so they stay
 * aligned.
 */
using System.Numerics;
using System.Runtime.CompilerServices;
using Quirra.Content.Art.Raster;
using Quirra.Platform.Rendering;

namespace Quirra.Content.Art.Icons;

/// <summary>The "Extra Luck" item: a four-leaf clover, each leaf a little heart, on a curved stem.</summary>
public static class CloverIcon
{
    private static readonly ArcPath Stem = new(new Vector2(0.7f, -0.05f), 0.7f, 1.1f * MathF.PI, 1.42f * MathF.PI);
    private static readonly Vector2 Middle = new(0f, 0.06f);

    /// <summary>Each leaf's direction from the middle, diagonal, and the turn that brings it upright.</summary>
    private static readonly (Vector2 Out, Turn Upright)[] LeafTurns =
    [
        .. Enumerable.Range(0, 4).Select(i =>
        {
            // For i = 0 the angle is 45 degrees, so Out is (-0.71, 0.71), the upper left leaf; the
            // opposite turn brings that direction back to (0, 1).
            var angle = (i * MathF.PI / 2f) + (MathF.PI / 4f);
            return (new Vector2(-MathF.Sin(angle), MathF.Cos(angle)), new Turn(-angle));
        }),
    ];

    public static Sprite Paint(string name, int size, float pixelsPerUnit)
    {
        var canvas = Sticker.Begin(size, p => MathF.Min(Leaves(p), StemShape(p)));
        var unit = canvas.UnitPixels;
        var green = Tone.Hex(0x34C759);
        // Filled first so that the leaves cover the stem's upper end.
        canvas.Fill(StemShape, Glaze.Over(Tone.Hex(0x2A9D4A), -0.8f, -0.1f, unit, rim: 0.03f));
        foreach (var (outward, upright) in LeafTurns)
        {
            canvas.Fill(p => Leaf(p, upright), (p, d) =>
            {
                // Distance along the leaf from the middle: deeper green up to 0.05, lightest from
                // 0.55 outwards.
                var away = Vector2.Dot(p - Middle, outward);
                var c = Tone.Mix(Tone.Deeper(green, 0.35f), Tone.Lighter(green, 0.25f), Tone.Smooth(0.05f, 0.55f, away));
                // Here d is in pixels, hence the unit factor. The edge keeps 45% of the leaf
                // colour, rising to all of it 0.08 units inside, which separates neighbouring
                // leaves.
                return Tone.Mix(Tone.Deeper(green, 0.5f), c, 0.45f + (0.55f * Tone.Smooth(0f, 0.08f * unit, -d)));
            });
        }

        // A vein down each leaf, and a shine on the upper left one.
        var vein = Tone.Hex(0xC8F5CF, 0.4f);
        // A second loop, so that no later leaf is painted over a vein.
        foreach (var (outward, _) in LeafTurns)
        {
            canvas.Fill(p => Sdf.Capsule(p, Middle + (outward * 0.2f), Middle + (outward * 0.4f), 0.016f), vein);
        }

        canvas.Fill(Sdf.TiltedEllipse(new Vector2(-0.4f, 0.42f), new Vector2(0.13f, 0.06f), 0.78f), Tone.Alpha(ColorF.White, 0.8f), softness: 2f);
        return Sticker.Finish(canvas, name, pixelsPerUnit);
    }

    /// <summary>A heart whose tip points to the clover's middle.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static float Leaf(Vector2 p, Turn upright)
    {
        var q = upright.Apply(p - Middle);
        // Dividing the point by 0.34 sizes the heart; multiplying the result by 0.34 brings the
        // distance back to drawing units, which border and edge widths rely on.
        return Sdf.Heart((q - new Vector2(0f, 0.34f)) / 0.34f) * 0.34f;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static float Leaves(Vector2 p)
    {
        var d = float.MaxValue;
        foreach (var (_, upright) in LeafTurns)
        {
            d = MathF.Min(d, Leaf(p, upright));
        }

        return d;
    }

    private static float StemShape(Vector2 p) => Stem.Distance(p) - 0.065f;
}
