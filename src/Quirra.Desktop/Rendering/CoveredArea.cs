using System.Numerics;
using Quirra.Platform.Rendering;

namespace Quirra.Desktop.Rendering;

/// <summary>
/// How many pixels a command's quad covers on a target of the given size: a software renderer's work
/// for it, whatever the picture shows, as every covered pixel is sampled and blended. A turned quad is
/// counted by the part of its bounding box on the target, in proportion to its own area, exact whenever
/// it lies wholly on the target.
/// </summary>
public static class CoveredArea
{
    public static double Of(in DrawCommand c, float targetWidth, float targetHeight)
    {
        var area = (double)c.Width * c.Height;
        if (area <= 0)
        {
            return 0;
        }

        var (minX, minY, maxX, maxY) = Bounds(in c);
        var boxArea = (double)(maxX - minX) * (maxY - minY);
        var (left, bottom, right, top) = (0f, 0f, targetWidth, targetHeight);
        if (c.Clipped)
        {
            (left, bottom) = (MathF.Max(left, c.ClipX), MathF.Max(bottom, c.ClipY));
            (right, top) = (MathF.Min(right, c.ClipX + c.ClipWidth), MathF.Min(top, c.ClipY + c.ClipHeight));
        }

        var shownWidth = MathF.Min(maxX, right) - MathF.Max(minX, left);
        var shownHeight = MathF.Min(maxY, top) - MathF.Max(minY, bottom);
        if (shownWidth <= 0f || shownHeight <= 0f || boxArea <= 0)
        {
            return 0;
        }

        return (double)shownWidth * shownHeight * (area / boxArea);
    }

    private static (float MinX, float MinY, float MaxX, float MaxY) Bounds(in DrawCommand c)
    {
        var left = -c.PivotX * c.Width;
        var bottom = -c.PivotY * c.Height;
        if (c.Rotation == 0f)
        {
            return (c.X + left, c.Y + bottom, c.X + left + c.Width, c.Y + bottom + c.Height);
        }

        var (sin, cos) = MathF.SinCos(c.Rotation * (MathF.PI / 180f));
        Span<Vector2> corners = [new(left, bottom), new(left + c.Width, bottom), new(left, bottom + c.Height), new(left + c.Width, bottom + c.Height)];
        var (minX, minY, maxX, maxY) = (float.MaxValue, float.MaxValue, float.MinValue, float.MinValue);
        foreach (var p in corners)
        {
            var x = c.X + (p.X * cos) - (p.Y * sin);
            var y = c.Y + (p.X * sin) + (p.Y * cos);
            (minX, minY, maxX, maxY) = (MathF.Min(minX, x), MathF.Min(minY, y), MathF.Max(maxX, x), MathF.Max(maxY, y));
        }

        return (minX, minY, maxX, maxY);
    }
}
