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
        WalkObject(canvas.SceneObject, rect, toCanvasWorld * canvas.CanvasWorldToScreen, 1f, true, true, null);
    }

    /// <summary>Called for each object reached, before its children.</summary>
    protected abstract void Visit(SceneObject obj, in UiFrame frame);

    private void WalkObject(SceneObject obj, ScreenRect rect, Matrix3x2 toScreen, float alpha, bool interactable, bool blocks, ScreenRect? clip)
    {
        var masks = false;
        foreach (var c in obj.components)
        {
            if (c is CanvasGroup group && group.IsActiveAndEnabled)
            {
                alpha *= group.Alpha;
                interactable &= group.Interactable;
                blocks &= group.BlocksRaycasts;
            }
            else if (c is RectMask mask && mask.IsActiveAndEnabled)
            {
                masks = true;
            }
        }

        if (alpha <= 0f)
        {
            return;
        }

        Visit(obj, new UiFrame(rect, toScreen, alpha, interactable, blocks, clip));
        if (masks)
        {
            clip = Intersect(clip, Bounds(rect, toScreen));
        }

        foreach (var child in obj.children)
        {
            if (!child.ActiveInHierarchy || child.IsDestroyPending)
            {
                continue;
            }

            UiLayout.ChildFrame(child, rect, toScreen, out var childRect, out var childMatrix);
            WalkObject(child, childRect, childMatrix, alpha, interactable, blocks, clip);
        }
    }

    /// <summary>The upright screen bounds of a rectangle as drawn.</summary>
    private static ScreenRect Bounds(in ScreenRect rect, in Matrix3x2 toScreen)
    {
        var a = Vector2.Transform(new Vector2(rect.X, rect.Y), toScreen);
        var b = Vector2.Transform(new Vector2(rect.XMax, rect.YMax), toScreen);
        var c = Vector2.Transform(new Vector2(rect.X, rect.YMax), toScreen);
        var d = Vector2.Transform(new Vector2(rect.XMax, rect.Y), toScreen);
        var min = Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d));
        var max = Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d));
        return new ScreenRect(min.X, min.Y, max.X - min.X, max.Y - min.Y);
    }

    private static ScreenRect Intersect(ScreenRect? outer, ScreenRect inner)
    {
        if (outer is not { } o)
        {
            return inner;
        }

        var x = MathF.Max(o.X, inner.X);
        var y = MathF.Max(o.Y, inner.Y);
        var xMax = MathF.Min(o.XMax, inner.XMax);
        var yMax = MathF.Min(o.YMax, inner.YMax);
        return new ScreenRect(x, y, MathF.Max(0f, xMax - x), MathF.Max(0f, yMax - y));
    }
}
