using System.Numerics;
using System.Runtime.CompilerServices;

namespace Quirra.Content.Art.Raster;

/// <summary>
/// A circular arc with its end directions worked out once, so measuring a pixel's distance to it needs
/// no trigonometry: whether the pixel lies in the arc's sector is two cross products.
/// </summary>
public readonly struct ArcPath
{
    private readonly Vector2 centre;
    private readonly float radius;
    private readonly Vector2 start;
    private readonly Vector2 end;
    private readonly bool wide;

    /// <param name="centre">Centre of the circle.</param>
    /// <param name="radius">Its radius.</param>
    /// <param name="from">Start angle in radians, 0 pointing right.</param>
    /// <param name="to">End angle, reached counter-clockwise from the start.</param>
    public ArcPath(Vector2 centre, float radius, float from, float to)
    {
        this.centre = centre;
        this.radius = radius;
        start = new Vector2(MathF.Cos(from), MathF.Sin(from));
        end = new Vector2(MathF.Cos(to), MathF.Sin(to));
        var span = (to - from) % (2f * MathF.PI);
        wide = (span < 0f ? span + (2f * MathF.PI) : span) > MathF.PI;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining | MethodImplOptions.AggressiveOptimization)]
    public float Distance(Vector2 p)
    {
        var d = p - centre;
        var afterStart = Cross(start, d) >= 0f;
        var beforeEnd = Cross(d, end) >= 0f;
        var inside = wide ? afterStart || beforeEnd : afterStart && beforeEnd;
        if (inside)
        {
            return MathF.Abs(d.Length() - radius);
        }

        return MathF.Min(Vector2.Distance(d, start * radius), Vector2.Distance(d, end * radius));
    }

    private static float Cross(Vector2 a, Vector2 b) => (a.X * b.Y) - (a.Y * b.X);
}
