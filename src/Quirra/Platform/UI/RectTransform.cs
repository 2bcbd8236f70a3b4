using System.Numerics;
using Quirra.Platform.Rendering;
using Quirra.Platform.Scene;
using Quirra.Platform.Tweening;
using Quirra.Platform.View;

namespace Quirra.Platform.UI;

/// <summary>
/// The layout rectangle of an interface element, computed from its parent's rectangle: the anchors pick
/// a point or an area of the parent (0 to 1 from its bottom-left), <see cref="SizeDelta"/> adds to the
/// area's size, and the pivot point (0 to 1 inside this rectangle) sits at the anchored position from the
/// anchors' reference point. The anchored position is the object's <see cref="Transform.LocalX"/> and
/// <see cref="Transform.LocalY"/>, so position tweens move interface elements like any other object;
/// rotation and scale are the transform's and turn the rectangle about its pivot.
/// "World" positions of an element are in its canvas's world: screen pixels on an overlay canvas,
/// world units on a world-space canvas.
/// </summary>
public sealed class RectTransform : Component, IHasSize
{
    public Vector2 AnchorMin { get; set; } = new(0.5f, 0.5f);

    public Vector2 AnchorMax { get; set; } = new(0.5f, 0.5f);

    public Vector2 Pivot { get; set; } = new(0.5f, 0.5f);

    /// <summary>The rectangle's size less the size of the area between its anchors (its size when they meet).</summary>
    public Vector2 SizeDelta { get; set; } = new(100f, 100f);

    public Vector2 AnchoredPosition
    {
        get => new(Transform.LocalX, Transform.LocalY);
        set
        {
            Transform.LocalX = value.X;
            Transform.LocalY = value.Y;
        }
    }

    /// <summary>The rectangle in the element's own units, relative to its pivot.</summary>
    public ScreenRect Rect
    {
        get
        {
            UiLayout.FrameOf(SceneObject, out var rect, out _);
            return rect;
        }
    }

    /// <summary>
    /// Width and height of <see cref="Rect"/>. Setting it keeps the anchors and changes <see cref="SizeDelta"/>
    /// (the same thing when the anchors meet at a point), which is what size tweens animate.
    /// </summary>
    public Vector2 Size
    {
        get
        {
            var rect = Rect;
            return new Vector2(rect.Width, rect.Height);
        }

        set
        {
            var parent = ParentSize;
            SizeDelta = new Vector2(
                value.X - (parent.X * (AnchorMax.X - AnchorMin.X)),
                value.Y - (parent.Y * (AnchorMax.Y - AnchorMin.Y)));
        }
    }

    /// <summary>The size of the parent's rectangle (zero when the parent has none).</summary>
    public Vector2 ParentSize
    {
        get
        {
            var parent = SceneObject.Parent;
            if (parent is null || IsCanvasRoot)
            {
                return Vector2.Zero;
            }

            UiLayout.FrameOf(parent, out var rect, out _);
            return new Vector2(rect.Width, rect.Height);
        }
    }

    /// <summary>The outermost canvas this element belongs to, or none.</summary>
    public Canvas? Canvas => UiLayout.RootCanvasOf(SceneObject);

    /// <summary>
    /// The pivot's position in the parent's own space, measured from the parent's pivot (what editors call
    /// the local position). It differs from the anchored position whenever the anchors' reference point is
    /// not the parent's pivot.
    /// </summary>
    public Vector2 PositionInParent
    {
        get => AnchoredPosition + AnchorReferenceInParent();
        set => AnchoredPosition = value - AnchorReferenceInParent();
    }

    /// <summary>The pivot's position in the canvas's world.</summary>
    public Vector2 WorldPosition
    {
        get
        {
            UiLayout.FrameOf(SceneObject, out _, out var m);
            return new Vector2(m.M31, m.M32);
        }

        set
        {
            var parent = SceneObject.Parent;
            if (parent is null || IsCanvasRoot)
            {
                var p = Transform.Position;
                Transform.Position = new Vector3(value, p.Z);
                return;
            }

            UiLayout.FrameOf(parent, out _, out var parentMatrix);
            if (Matrix3x2.Invert(parentMatrix, out var inverse))
            {
                PositionInParent = Vector2.Transform(value, inverse);
            }
        }
    }

    public void SetAnchors(Vector2 min, Vector2 max)
    {
        AnchorMin = min;
        AnchorMax = max;
    }

    /// <summary>Makes the rectangle this wide or high while keeping the anchors where they are.</summary>
    public void SetSizeWithCurrentAnchors(RectAxis axis, float size)
    {
        var parent = ParentSize;
        var sizeDelta = SizeDelta;
        SizeDelta = axis == RectAxis.Horizontal
            ? sizeDelta with { X = size - (parent.X * (AnchorMax.X - AnchorMin.X)) }
            : sizeDelta with { Y = size - (parent.Y * (AnchorMax.Y - AnchorMin.Y)) };
    }

    /// <summary>
    /// The four corners in the canvas's world, in the order bottom-left, top-left, top-right, bottom-right.
    /// </summary>
    public void GetWorldCorners(Span<Vector2> corners)
    {
        UiLayout.FrameOf(SceneObject, out var rect, out var m);
        WriteCorners(rect, m, corners);
    }

    /// <summary>The four corners in screen pixels, in the same order as <see cref="GetWorldCorners"/>.</summary>
    public void GetScreenCorners(Span<Vector2> corners)
    {
        UiLayout.FrameOf(SceneObject, out var rect, out var m);
        WriteCorners(rect, m * UiLayout.CanvasWorldToScreen(SceneObject), corners);
    }

    /// <summary>Whether a screen point (pixels, origin bottom-left) is inside the rectangle as drawn.</summary>
    public bool ContainsScreenPoint(Vector2 screenPoint)
    {
        UiLayout.FrameOf(SceneObject, out var rect, out var m);
        return Affine.Contains(m * UiLayout.CanvasWorldToScreen(SceneObject), rect, screenPoint);
    }

    private bool IsCanvasRoot => GetComponent<Canvas>() is { IsRootCanvas: true };

    private Vector2 AnchorReferenceInParent()
    {
        var parent = SceneObject.Parent;
        if (parent is null || IsCanvasRoot)
        {
            return Vector2.Zero;
        }

        UiLayout.FrameOf(parent, out var rect, out _);
        var min = AnchorMin;
        var max = AnchorMax;
        var pivot = Pivot;
        return new Vector2(
            rect.X + (rect.Width * (min.X + ((max.X - min.X) * pivot.X))),
            rect.Y + (rect.Height * (min.Y + ((max.Y - min.Y) * pivot.Y))));
    }

    private static void WriteCorners(in ScreenRect rect, in Matrix3x2 m, Span<Vector2> corners)
    {
        if (corners.Length < 4)
        {
            throw new ArgumentException("Four corners are written.", nameof(corners));
        }

        corners[0] = Vector2.Transform(new Vector2(rect.X, rect.Y), m);
        corners[1] = Vector2.Transform(new Vector2(rect.X, rect.YMax), m);
        corners[2] = Vector2.Transform(new Vector2(rect.XMax, rect.YMax), m);
        corners[3] = Vector2.Transform(new Vector2(rect.XMax, rect.Y), m);
    }
}
