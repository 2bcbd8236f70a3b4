namespace Quirra.Content.Art;

/// <summary>
/// The shapes inside the bubbles, in shape-id order: silhouettes that stay apart at a glance while they
/// turn (no two are rotations or near-rotations of each other). The last one is unlocked last.
/// </summary>
public enum BubbleShapeKind
{
    Circle,
    Square,
    Triangle,
    Star,
    Heart,
}
