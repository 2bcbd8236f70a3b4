using System.Numerics;
using Quirra.Platform.Scene;
using Quirra.Platform.View;

namespace Quirra.Platform.UI;

/// <summary>
/// Visits a canvas's active objects in tree order (parents before children, siblings in order), which is
/// the drawing order, carrying each object's layout and its groups' settings down the tree. Objects whose
/// groups bring the opacity to 0, and everything under them, are skipped.
/// </summary>
internal abstract class CanvasTreeWalker
{
    protected void Walk(Canvas canvas)
    {
        canvas.GetRootFrame(out var rect, out var toCanvasWorld);
        WalkObject(canvas.SceneObject, rect, toCanvasWorld * canvas.CanvasWorldToScreen, 1f, true, true);
    }

    /// <summary>Called for each object reached, before its children.</summary>
    protected abstract void Visit(SceneObject obj, in UiFrame frame);

    private void WalkObject(SceneObject obj, ScreenRect rect, Matrix3x2 toScreen, float alpha, bool interactable, bool blocks)
    {
        foreach (var c in obj.components)
        {
            if (c is CanvasGroup group && group.IsActiveAndEnabled)
            {
                alpha *= group.Alpha;
                interactable &= group.Interactable;
                blocks &= group.BlocksRaycasts;
            }
        }

        if (alpha <= 0f)
        {
            return;
        }

        Visit(obj, new UiFrame(rect, toScreen, alpha, interactable, blocks));
        foreach (var child in obj.children)
        {
            if (!child.ActiveInHierarchy || child.IsDestroyPending)
            {
                continue;
            }

            UiLayout.ChildFrame(child, rect, toScreen, out var childRect, out var childMatrix);
            WalkObject(child, childRect, childMatrix, alpha, interactable, blocks);
        }
    }
}
