using System.Numerics;
using Quirra.Content.Art.Raster;

namespace Quirra.Content.Art.Bubbles;

/// <summary>
/// The five bubble shapes as distance functions in a space running from -1 to 1, each centred on the
/// point it turns about. Sizes are balanced by eye so that every shape looks equally large inside its
/// bubble (a circle looks bigger than a star of the same reach), and every corner is rounded: friendly,
/// and crisp at any turn.
/// </summary>
public static class ShapeOutlines
{
    private static readonly Vector2[] Triangle = Sdf.RegularOutline(3, 0.78f);
    private static readonly Vector2[] Star = Sdf.StarOutline(5, 0.86f, 0.42f);

    public static Func<Vector2, float> For(BubbleShapeKind kind) => kind switch
    {
        BubbleShapeKind.Circle => p => Sdf.Circle(p, Vector2.Zero, 0.72f),
        BubbleShapeKind.Square => p => Sdf.Box(p, Vector2.Zero, new Vector2(0.6f), 0.12f),
        BubbleShapeKind.Triangle => p => Sdf.Polygon(p, Triangle) - 0.12f,
        BubbleShapeKind.Star => p => Sdf.Polygon(p, Star) - 0.07f,
        BubbleShapeKind.Heart => p => Sdf.Heart((p - new Vector2(0f, -0.06f)) / 0.74f) * 0.74f,
        _ => throw new ArgumentOutOfRangeException(nameof(kind), kind, "No such bubble shape."),
    };
}
