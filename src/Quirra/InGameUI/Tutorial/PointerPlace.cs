using System.Numerics;
using Quirra.Platform.UI;

namespace Quirra.InGameUI.Tutorial;

/// <summary>
/// Where the tutorial's pointer stands for one target: the point of the safe area it is anchored to,
/// its position from there (the fingertip, in layout units) and its turn in degrees, counter-clockwise
/// from pointing up.
/// </summary>
public readonly record struct PointerPlace(Vector2 Anchor, Vector2 Position, float Rotation)
{
    public void ApplyTo(RectTransform rect)
    {
        rect.SetAnchors(Anchor, Anchor);
        rect.AnchoredPosition = Position;
        rect.Transform.Rotation = Rotation;
    }
}
