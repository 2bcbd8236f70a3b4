using System.Numerics;
using Quirra.Platform.Rendering;
using Quirra.Platform.Scene;
using Quirra.Platform.View;

namespace Quirra.Platform.UI;

/// <summary>
/// Where an interface object lies: its rectangle in its own space (relative to its pivot) and the matrix
/// from that space to its canvas's world. An object without a <see cref="RectTransform"/> inside a canvas
/// is a point at its local position, with an empty rectangle, as editors treat a plain transform there.
/// </summary>
internal static class UiLayout
{
    /// <summary>A child's frame from its parent's.</summary>
    public static void ChildFrame(SceneObject child, in ScreenRect parentRect, in Matrix3x2 parentMatrix, out ScreenRect rect, out Matrix3x2 matrix)
    {
        var t = child.Transform;
        var rt = child.GetComponent<RectTransform>();
        float x, y;
        if (rt is null)
        {
            x = t.LocalX;
            y = t.LocalY;
            rect = default;
        }
        else
        {
            var anchorMin = rt.AnchorMin;
            var anchorMax = rt.AnchorMax;
            var pivot = rt.Pivot;
            var sizeDelta = rt.SizeDelta;
            var minX = parentRect.X + (anchorMin.X * parentRect.Width);
            var minY = parentRect.Y + (anchorMin.Y * parentRect.Height);
            var spanX = (anchorMax.X - anchorMin.X) * parentRect.Width;
            var spanY = (anchorMax.Y - anchorMin.Y) * parentRect.Height;
            var width = spanX + sizeDelta.X;
            var height = spanY + sizeDelta.Y;

            // The anchored position is measured from the point between the anchors that the pivot picks.
            x = minX + (spanX * pivot.X) + t.LocalX;
            y = minY + (spanY * pivot.Y) + t.LocalY;
            rect = new ScreenRect(-pivot.X * width, -pivot.Y * height, width, height);
        }

        matrix = Affine.Local(x, y, t.Rotation, t.ScaleX, t.ScaleY) * parentMatrix;
    }

    /// <summary>An object's frame computed from scratch, up through its parents to its canvas.</summary>
    public static void FrameOf(SceneObject obj, out ScreenRect rect, out Matrix3x2 toCanvasWorld)
    {
        var canvas = obj.GetComponent<Canvas>();
        if (canvas is not null && canvas.IsRootCanvas)
        {
            canvas.GetRootFrame(out rect, out toCanvasWorld);
            return;
        }

        var parent = obj.Parent;
        if (parent is null)
        {
            // Outside any canvas: a free rectangle placed by the transform in world units.
            var rt = obj.GetComponent<RectTransform>();
            var size = rt?.SizeDelta ?? Vector2.Zero;
            var pivot = rt?.Pivot ?? new Vector2(0.5f, 0.5f);
            rect = new ScreenRect(-pivot.X * size.X, -pivot.Y * size.Y, size.X, size.Y);
            toCanvasWorld = Affine.World(obj.Transform);
            return;
        }

        FrameOf(parent, out var parentRect, out var parentMatrix);
        ChildFrame(obj, parentRect, parentMatrix, out rect, out toCanvasWorld);
    }

    /// <summary>The outermost canvas holding the object, or none.</summary>
    public static Canvas? RootCanvasOf(SceneObject obj)
    {
        Canvas? found = null;
        for (var o = obj; o is not null; o = o.Parent)
        {
            found = o.GetComponent<Canvas>() ?? found;
        }

        return found;
    }

    /// <summary>From an object's canvas world to the screen (through the camera outside any overlay).</summary>
    public static Matrix3x2 CanvasWorldToScreen(SceneObject obj)
    {
        var canvas = RootCanvasOf(obj);
        return canvas is not null ? canvas.CanvasWorldToScreen : Affine.WorldToScreen(obj.World.Camera, obj.World.Screen);
    }

    /// <summary>False when an enabled group on the object or above it is not interactable.</summary>
    public static bool GroupsAllowInteraction(SceneObject obj)
    {
        for (var o = obj; o is not null; o = o.Parent)
        {
            foreach (var c in o.components)
            {
                if (c is CanvasGroup group && group.IsActiveAndEnabled && !group.Interactable)
                {
                    return false;
                }
            }
        }

        return true;
    }
}
