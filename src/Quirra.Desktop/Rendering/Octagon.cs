using System.Numerics;

namespace Quirra.Desktop.Rendering;

/// <summary>
/// A rectangle with its corners cut off, in texels of a picture, rows down: its points clockwise from the
/// top edge's left end. A corner not cut has its two points on the rectangle's corner.
/// </summary>
public readonly record struct Octagon(
    Vector2 TopLeft,
    Vector2 TopRight,
    Vector2 RightTop,
    Vector2 RightBottom,
    Vector2 BottomRight,
    Vector2 BottomLeft,
    Vector2 LeftBottom,
    Vector2 LeftTop)
{
    /// <summary>The area inside, in texels (the shoelace sum).</summary>
    public float Area()
    {
        ReadOnlySpan<Vector2> points = [TopLeft, TopRight, RightTop, RightBottom, BottomRight, BottomLeft, LeftBottom, LeftTop];
        var twice = 0f;
        for (var i = 0; i < points.Length; i++)
        {
            var (p, q) = (points[i], points[(i + 1) % points.Length]);
            twice += (p.X * q.Y) - (q.X * p.Y);
        }

        return MathF.Abs(twice) * 0.5f;
    }
}
