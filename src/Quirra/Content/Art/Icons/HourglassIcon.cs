/*
 * Paints the hourglass as layers of signed distance shapes, negative inside, with y pointing up.
 * Unlike a union of its parts, the silhouette given to Sticker.Begin is one solid box, so the
 * frame's gaps are already white when Paint adds glass, sand, glass wall, posts and bars. The
 * coordinates depend on each other: posts, bars and silhouette must meet at the same edges.
 */
using System.Numerics;
using System.Runtime.CompilerServices;
using Quirra.Content.Art.Raster;
using Quirra.Platform.Rendering;

namespace Quirra.Content.Art.Icons;

/// <summary>The "Slow Time" item: an hourglass with golden sand running down, in a wooden frame.</summary>
public static class HourglassIcon
{
    /// <summary>
    /// Corners before rounding: GlassShape grows them by 0.06, so the glass ends at 0.62 and its
    /// ends lie under the bars, which begin at 0.54.
    /// </summary>
    private static readonly Vector2[] Glass =
    [
        new(-0.4f, 0.56f), new(0.4f, 0.56f), new(0.07f, 0.02f), new(0.4f, -0.56f), new(-0.4f, -0.56f), new(-0.07f, 0.02f),
    ];

    private static readonly Vector2[] TopSand = [new(-0.2f, 0.26f), new(0.2f, 0.26f), new(0.04f, 0.04f), new(-0.04f, 0.04f)];
    private static readonly Vector2[] BottomSand = [new(0f, -0.2f), new(0.32f, -0.52f), new(-0.32f, -0.52f)];

    public static Sprite Paint(string name, int size, float pixelsPerUnit)
    {
        var canvas = Sticker.Begin(size, Silhouette);
        var unit = canvas.UnitPixels;
        var sand = Tone.Hex(0xFFC23A);

        canvas.Fill(GlassShape, Shade.Horizontal(Tone.Hex(0xE8F8FF, 0.95f), Tone.Hex(0x9FDDFF, 0.95f), -0.3f, 0.3f));
        canvas.Fill(p => Sdf.Polygon(p, TopSand) - 0.03f, Glaze.Over(sand, 0.02f, 0.28f, unit, rim: 0.04f));
        canvas.Fill(p => Sdf.Polygon(p, BottomSand) - 0.03f, Glaze.Over(sand, -0.55f, -0.18f, unit, rim: 0.05f));
        // The falling trickle starts at the waist and ends at -0.22, just below the heap's peak at
        // -0.2, so no gap shows.
        canvas.Fill(p => Sdf.Capsule(p, new Vector2(0f, 0.02f), new Vector2(0f, -0.22f), 0.018f), sand);
        canvas.Fill(p => MathF.Abs(GlassShape(p)) - 0.018f, Tone.Alpha(Tone.Hex(0x5AA9D6), 0.8f));
        canvas.Fill(p => Sdf.Capsule(p, new Vector2(-0.26f, 0.44f), new Vector2(-0.12f, 0.2f), 0.03f), Tone.Alpha(ColorF.White, 0.85f), softness: 1.5f);

        var wood = Tone.Hex(0xB9733A);
        // The posts reach 0.6 up and down, into the bars, which are painted later and hide their
        // ends.
        canvas.Fill(Rods, Glaze.Over(Tone.Deeper(wood, 0.15f), -0.6f, 0.6f, unit, rim: 0.02f));
        canvas.Fill(p => Bar(p, 0.64f), Glaze.Over(wood, 0.54f, 0.74f, unit, rim: 0.04f));
        canvas.Fill(p => Bar(p, -0.64f), Glaze.Over(wood, -0.74f, -0.54f, unit, rim: 0.04f));
        return Sticker.Finish(canvas, name, pixelsPerUnit);
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static float GlassShape(Vector2 p) => Sdf.Polygon(p, Glass) - 0.06f;

    /// <summary>
    /// With y = 0.64 the bar spans 0.54 to 0.74, the range its glaze uses and the top edge of
    /// Silhouette.
    /// </summary>
    private static float Bar(Vector2 p, float y) => Sdf.Box(p, new Vector2(0f, y), new Vector2(0.58f, 0.1f), 0.07f);

    /// <summary>The two thin posts that hold the bars apart, either side of the glass.</summary>
    private static float Rods(Vector2 p) => Sdf.Box(new Vector2(MathF.Abs(p.X), p.Y), new Vector2(0.47f, 0f), new Vector2(0.045f, 0.6f), 0.03f);

    /// <summary>The whole frame: the sticker's white shows between the glass and the posts.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static float Silhouette(Vector2 p) => Sdf.Box(p, Vector2.Zero, new Vector2(0.58f, 0.74f), 0.07f);
}
