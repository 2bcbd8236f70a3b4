using System.Numerics;
using Quirra.Platform.Rendering;
using Quirra.Platform.Scene;

namespace Quirra.Platform.UI;

/// <summary>
/// Finds the topmost element under a screen point that takes a press: the last one drawn among interactable
/// buttons (by their rectangle) and raycast-target graphics, in both cases under groups that block raycasts.
/// </summary>
internal sealed class UiHitTester : CanvasTreeWalker
{
    private Vector2 point;

    /// <summary>The object hit last, in drawing order.</summary>
    public SceneObject? Hit { get; private set; }

    /// <summary>The button hit by its own rectangle, when that was the last hit.</summary>
    public Button? HitButton { get; private set; }

    public void Reset(Vector2 screenPoint)
    {
        point = screenPoint;
        Hit = null;
        HitButton = null;
    }

    public void Test(Canvas canvas) => Walk(canvas);

    protected override void Visit(SceneObject obj, in UiFrame frame)
    {
        if (!frame.BlocksRaycasts || !frame.ClipContains(point))
        {
            return;
        }

        foreach (var c in obj.components)
        {
            if (!c.IsActiveAndEnabled)
            {
                continue;
            }

            if (c is Button button)
            {
                if (frame.Interactable && button.Interactable && Affine.Contains(frame.ToScreen, frame.Rect, point))
                {
                    Hit = obj;
                    HitButton = button;
                }
            }
            else if (c is Graphic graphic && graphic.RaycastTarget && Affine.Contains(frame.ToScreen, frame.Rect, point))
            {
                Hit = obj;
                HitButton = null;
            }
        }
    }
}
