using System.Numerics;

namespace Quirra.Desktop.Rendering;

/// <summary>
/// The visible part of an image with a radial fill: a polygon in the image's unit square (0 to 1,
/// y up) swept clockwise from the top centre, like a clock hand. Its first point is the centre; the
/// rest follow the square's edge, with a point at each corner passed, so a fan from the centre
/// covers the part exactly.
/// </summary>
public static class RadialFillOutline
{
    /// <summary>Most points an outline has: centre, start, four corners, end.</summary>
    public const int MaxPoints = 7;

    // Corners in sweep order, at 45, 135, 225 and 315 degrees from the top.
    private static readonly Vector2[] Corners = [new(1f, 1f), new(1f, 0f), new(0f, 0f), new(0f, 1f)];

    /// <summary>Writes the outline for a fill amount into <paramref name="points"/>; answers the point count (0 when nothing shows).</summary>
    public static int Build(float fill, Span<Vector2> points)
    {
        if (!(fill > 0f))
        {
            return 0;
        }

        fill = MathF.Min(fill, 1f);
        var n = 0;
        points[n++] = new Vector2(0.5f, 0.5f);
        points[n++] = new Vector2(0.5f, 1f);
        var end = fill * 360f;
        for (var i = 0; i < Corners.Length; i++)
        {
            if (45f + (90f * i) < end)
            {
                points[n++] = Corners[i];
            }
        }

        points[n++] = PointAt(end);
        return n;
    }

    /// <summary>Where a ray from the centre at this many degrees clockwise from the top meets the square's edge.</summary>
    public static Vector2 PointAt(float degrees)
    {
        var (sin, cos) = MathF.SinCos(degrees * (MathF.PI / 180f));
        var t = 0.5f / MathF.Max(MathF.Abs(sin), MathF.Abs(cos));
        return new Vector2(0.5f + (sin * t), 0.5f + (cos * t));
    }
}
