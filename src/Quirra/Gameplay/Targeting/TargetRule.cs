using System.Numerics;

namespace Quirra.Gameplay.Targeting;

/// <summary>
/// Where the target goes among points on the field. A move in a direction takes the nearest point in the
/// open half-plane ahead (strictly ahead: a point exactly beside the target is not in that direction);
/// "nearest" counts a step sideways twice as far as a step ahead, so Right prefers the bubble to the right
/// over one up and a little right at the same distance. Equal measures keep the earlier point, so the
/// choice depends only on the points and their order.
/// </summary>
public static class TargetRule
{
    /// <summary>How much further a step sideways counts than a step ahead.</summary>
    public const float SidewaysWeight = 2f;

    /// <summary>Within this much ahead a point counts as beside the target, not ahead of it.</summary>
    private const float Ahead = 1e-4f;

    /// <summary>The unit step of each direction key.</summary>
    public static readonly Vector2 Up = new(0f, 1f);
    public static readonly Vector2 Down = new(0f, -1f);
    public static readonly Vector2 Left = new(-1f, 0f);
    public static readonly Vector2 Right = new(1f, 0f);

    /// <summary>
    /// The index of the point the target moves to from <paramref name="from"/> in <paramref name="direction"/>
    /// (a unit vector), skipping index <paramref name="current"/> (the target itself; -1 for none); -1 when no
    /// point lies ahead.
    /// </summary>
    public static int NearestInDirection(ReadOnlySpan<Vector2> points, Vector2 from, Vector2 direction, int current = -1)
    {
        var best = -1;
        var bestMeasure = float.PositiveInfinity;
        for (var i = 0; i < points.Length; i++)
        {
            if (i == current)
            {
                continue;
            }

            var d = points[i] - from;
            var ahead = Vector2.Dot(d, direction);
            if (ahead <= Ahead)
            {
                continue;
            }

            var sideways = (d.X * direction.Y) - (d.Y * direction.X);
            var measure = (ahead * ahead) + (SidewaysWeight * SidewaysWeight * sideways * sideways);
            if (measure < bestMeasure)
            {
                best = i;
                bestMeasure = measure;
            }
        }

        return best;
    }

    /// <summary>The index of the point nearest <paramref name="place"/> (plain distance), -1 for no points.</summary>
    public static int Nearest(ReadOnlySpan<Vector2> points, Vector2 place)
    {
        var best = -1;
        var bestDistance = float.PositiveInfinity;
        for (var i = 0; i < points.Length; i++)
        {
            var distance = Vector2.DistanceSquared(points[i], place);
            if (distance < bestDistance)
            {
                best = i;
                bestDistance = distance;
            }
        }

        return best;
    }
}
