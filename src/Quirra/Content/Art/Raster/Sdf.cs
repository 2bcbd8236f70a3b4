using System.Numerics;
using System.Runtime.CompilerServices;

namespace Quirra.Content.Art.Raster;

/// <summary>
/// Signed distances to simple shapes, in drawing units, negative inside. Exact distances keep edges
/// equally sharp all round and let a shape be grown, shrunk or outlined by adding a constant.
/// </summary>
public static class Sdf
{
    [MethodImpl(MethodImplOptions.AggressiveInlining | MethodImplOptions.AggressiveOptimization)]
    public static float Circle(Vector2 p, Vector2 centre, float radius) => Vector2.Distance(p, centre) - radius;

    /// <summary>An axis-aligned box of half size <paramref name="half"/> with corners rounded by <paramref name="radius"/>.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining | MethodImplOptions.AggressiveOptimization)]
    public static float Box(Vector2 p, Vector2 centre, Vector2 half, float radius)
    {
        var q = Vector2.Abs(p - centre) - half + new Vector2(radius);
        return Vector2.Max(q, Vector2.Zero).Length() + MathF.Min(MathF.Max(q.X, q.Y), 0f) - radius;
    }

    /// <summary>Distance to the segment from a to b (subtract a radius for a capsule).</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining | MethodImplOptions.AggressiveOptimization)]
    public static float Segment(Vector2 p, Vector2 a, Vector2 b)
    {
        var pa = p - a;
        var ba = b - a;
        var h = Math.Clamp(Vector2.Dot(pa, ba) / Vector2.Dot(ba, ba), 0f, 1f);
        return (pa - (ba * h)).Length();
    }

    /// <summary>A stroke of half width <paramref name="halfWidth"/> along a segment, with round ends.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining | MethodImplOptions.AggressiveOptimization)]
    public static float Capsule(Vector2 p, Vector2 a, Vector2 b, float halfWidth) => Segment(p, a, b) - halfWidth;

    /// <summary>
    /// Distance to a circular arc from angle <paramref name="from"/> counter-clockwise to <paramref name="to"/>
    /// (radians, 0 pointing right); its ends are round when stroked. Shapes used for every pixel keep an
    /// <see cref="ArcPath"/> instead, which works the angles out once.
    /// </summary>
    public static float Arc(Vector2 p, Vector2 centre, float radius, float from, float to) =>
        new ArcPath(centre, radius, from, to).Distance(p);

    /// <summary>An ellipse (approximate distance, good near the edge: highlights and shadows).</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining | MethodImplOptions.AggressiveOptimization)]
    public static float Ellipse(Vector2 p, Vector2 centre, Vector2 radii)
    {
        var q = (p - centre) / radii;
        var k = q.Length();
        return (k - 1f) * MathF.Min(radii.X, radii.Y);
    }

    /// <summary>Any simple polygon, either winding.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static float Polygon(Vector2 p, ReadOnlySpan<Vector2> v)
    {
        var d = Vector2.DistanceSquared(p, v[0]);
        var s = 1f;
        for (int i = 0, j = v.Length - 1; i < v.Length; j = i, i++)
        {
            var e = v[j] - v[i];
            var w = p - v[i];
            var b = w - (e * Math.Clamp(Vector2.Dot(w, e) / Vector2.Dot(e, e), 0f, 1f));
            d = MathF.Min(d, b.LengthSquared());
            var c1 = p.Y >= v[i].Y;
            var c2 = p.Y < v[j].Y;
            var c3 = (e.X * w.Y) > (e.Y * w.X);
            if ((c1 && c2 && c3) || (!c1 && !c2 && !c3))
            {
                s = -s;
            }
        }

        return s * MathF.Sqrt(d);
    }

    /// <summary>
    /// A heart standing on its tip, about 2 units tall with its tip at (0, -1) and its lobes near y = 1: the
    /// exact two-arc construction, so rounded edges stay true.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static float Heart(Vector2 p)
    {
        // The classic unit heart has its tip at the origin and reaches y = 1; move and scale it to a 2-unit box.
        var q = new Vector2(MathF.Abs(p.X), p.Y + 1f) * 0.5f;
        float d;
        if (q.Y + q.X > 1f)
        {
            d = Vector2.Distance(q, new Vector2(0.25f, 0.75f)) - (MathF.Sqrt(2f) / 4f);
        }
        else
        {
            var a = Vector2.DistanceSquared(q, new Vector2(0f, 1f));
            var m = 0.5f * MathF.Max(q.X + q.Y, 0f);
            var b = Vector2.DistanceSquared(q, new Vector2(m, m));
            d = MathF.Sqrt(MathF.Min(a, b)) * MathF.Sign(q.X - q.Y);
        }

        return d * 2f;
    }

    /// <summary>
    /// An ellipse tilted by <paramref name="tilt"/> radians: the window highlights and shines. The tilt is
    /// worked out once, not per pixel.
    /// </summary>
    public static Func<Vector2, float> TiltedEllipse(Vector2 centre, Vector2 radii, float tilt)
    {
        var turn = new Turn(-tilt);
        return p => Ellipse(turn.Apply(p - centre), Vector2.Zero, radii);
    }

    /// <summary>The corners of a regular polygon or star, the first one straight up.</summary>
    public static Vector2[] StarOutline(int tips, float outer, float inner)
    {
        var points = new Vector2[tips * 2];
        for (var i = 0; i < points.Length; i++)
        {
            var r = i % 2 == 0 ? outer : inner;
            var angle = (MathF.PI / 2f) + (i * MathF.PI / tips);
            points[i] = new Vector2(r * MathF.Cos(angle), r * MathF.Sin(angle));
        }

        return points;
    }

    public static Vector2[] RegularOutline(int corners, float radius)
    {
        var points = new Vector2[corners];
        for (var i = 0; i < corners; i++)
        {
            var angle = (MathF.PI / 2f) + (i * 2f * MathF.PI / corners);
            points[i] = new Vector2(radius * MathF.Cos(angle), radius * MathF.Sin(angle));
        }

        return points;
    }
}
