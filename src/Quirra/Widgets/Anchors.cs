using System.Numerics;

namespace Quirra.Widgets;

/// <summary>
/// The points of a rectangle that the screens anchor and pivot their parts on, as fractions of its width and
/// height from the bottom left, named once so no layout spells (0.5, 1) for "top centre" by hand.
/// </summary>
public static class Anchors
{
    public static readonly Vector2 BottomLeft = Vector2.Zero;
    public static readonly Vector2 BottomCentre = new(0.5f, 0f);
    public static readonly Vector2 BottomRight = new(1f, 0f);
    public static readonly Vector2 MiddleLeft = new(0f, 0.5f);
    public static readonly Vector2 Centre = new(0.5f, 0.5f);
    public static readonly Vector2 TopLeft = new(0f, 1f);
    public static readonly Vector2 TopCentre = new(0.5f, 1f);
    public static readonly Vector2 TopRight = Vector2.One;
}
