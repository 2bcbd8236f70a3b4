using System.Numerics;
using Quirra.Platform.Scene;

namespace Quirra.Platform.UI;

/// <summary>
/// A vertical list that is taller than its window: the content hangs from the top of the viewport and
/// moves up as the list is scrolled. The interface's pointer layer scrolls it with the mouse wheel, with a
/// drag anywhere on it (a press that turns into a drag clicks nothing) and with a drag on its scroll bar.
/// The bar shows only while the content is taller than the viewport; its handle's length is the share
/// of the list on view. Give the viewport a <see cref="RectMask"/> so the rest of the list stays hidden.
/// </summary>
public sealed class ScrollRect : Component
{
    /// <summary>Layout units the list moves per notch of the mouse wheel.</summary>
    public float wheelStep = 70f;

    /// <summary>The list, anchored to the top edge of the viewport with its pivot at its own top.</summary>
    public RectTransform content = null!;

    public RectTransform viewport = null!;

    /// <summary>The bar's track, stretched along the viewport's side; shown only when the list overflows.</summary>
    public RectTransform? scrollbar;

    /// <summary>The handle inside the track, anchored to the track's top.</summary>
    public RectTransform? handle;

    private float offset;

    /// <summary>How far the list is scrolled down from its top, in layout units.</summary>
    public float Offset => offset;

    /// <summary>The furthest the list can scroll: what does not fit in the viewport.</summary>
    public float MaxOffset => MathF.Max(0f, content.Size.Y - viewport.Size.Y);

    /// <summary>True while part of the list is out of view.</summary>
    public bool Overflows => MaxOffset > 0.5f;

    /// <summary>Scrolls to an offset, kept within the list.</summary>
    public void ScrollTo(float value)
    {
        offset = Math.Clamp(value, 0f, MaxOffset);
        Apply();
    }

    /// <summary>Moves the list down (positive) or up by so many layout units.</summary>
    public void ScrollBy(float units) => ScrollTo(offset + units);

    /// <summary>The mouse wheel turned: away from the player shows what lies above.</summary>
    public void Wheel(float notches) => ScrollBy(-notches * wheelStep);

    /// <summary>The pointer dragged the list by so many screen pixels (up is positive): the list follows it.</summary>
    public void Drag(float screenPixels) => ScrollBy(screenPixels * UnitsPerPixel(viewport));

    /// <summary>The pointer holds the scroll bar at a screen height: the handle's middle goes there.</summary>
    public void DragBarTo(float screenY)
    {
        if (scrollbar is null || handle is null)
        {
            return;
        }

        Span<Vector2> corners = stackalloc Vector2[4];
        scrollbar.GetScreenCorners(corners);
        var top = MathF.Max(corners[1].Y, corners[0].Y);
        var bottom = MathF.Min(corners[1].Y, corners[0].Y);
        var track = top - bottom;
        var handleShare = HandleShare();
        var travel = track * (1f - handleShare);
        if (travel <= 0f)
        {
            return;
        }

        var fromTop = top - screenY - (track * handleShare * 0.5f);
        ScrollTo(Math.Clamp(fromTop / travel, 0f, 1f) * MaxOffset);
    }

    /// <summary>Scrolls just enough for an element of the list to be wholly on view (its top first when it is taller).</summary>
    public void ScrollIntoView(RectTransform element)
    {
        Span<Vector2> corners = stackalloc Vector2[4];
        element.GetScreenCorners(corners);
        var elementTop = MathF.Max(corners[1].Y, corners[0].Y);
        var elementBottom = MathF.Min(corners[1].Y, corners[0].Y);
        viewport.GetScreenCorners(corners);
        var viewTop = MathF.Max(corners[1].Y, corners[0].Y);
        var viewBottom = MathF.Min(corners[1].Y, corners[0].Y);
        var units = UnitsPerPixel(viewport);
        if (elementTop > viewTop || elementTop - elementBottom > viewTop - viewBottom)
        {
            ScrollBy(-(elementTop - viewTop) * units);
        }
        else if (elementBottom < viewBottom)
        {
            ScrollBy((viewBottom - elementBottom) * units);
        }
    }

    /// <summary>Whether an object hit by a press belongs to the scroll bar.</summary>
    public bool IsOnBar(SceneObject? hit)
    {
        if (scrollbar is null)
        {
            return false;
        }

        for (var o = hit; o is not null; o = o.Parent)
        {
            if (o == scrollbar.SceneObject)
            {
                return true;
            }

            if (o == SceneObject)
            {
                return false;
            }
        }

        return false;
    }

    /// <summary>Keeps the offset inside a list that grew or shrank, and the bar in step with it.</summary>
    protected internal override void OnUpdate()
    {
        var clamped = Math.Clamp(offset, 0f, MaxOffset);
        if (clamped != offset || content.AnchoredPosition.Y != offset)
        {
            offset = clamped;
            Apply();
        }
        else
        {
            ApplyBar();
        }
    }

    private void Apply()
    {
        var position = content.AnchoredPosition;
        content.AnchoredPosition = position with { Y = offset };
        ApplyBar();
    }

    private void ApplyBar()
    {
        if (scrollbar is null)
        {
            return;
        }

        var overflows = Overflows;
        if (scrollbar.SceneObject.ActiveSelf != overflows)
        {
            scrollbar.SceneObject.SetActive(overflows);
        }

        if (!overflows || handle is null)
        {
            return;
        }

        var track = scrollbar.Size.Y;
        var length = track * HandleShare();
        var travel = track - length;
        var max = MaxOffset;
        handle.SetSizeWithCurrentAnchors(RectAxis.Vertical, length);
        var position = handle.AnchoredPosition;
        handle.AnchoredPosition = position with { Y = -(max > 0f ? offset / max : 0f) * travel };
    }

    /// <summary>The handle's share of the track: the share of the list on view, but never too short to grab.</summary>
    private float HandleShare()
    {
        var total = content.Size.Y;
        var share = total > 0f ? viewport.Size.Y / total : 1f;
        return Math.Clamp(share, 0.12f, 1f);
    }

    /// <summary>Layout units of an element per screen pixel, from its height on the screen.</summary>
    private static float UnitsPerPixel(RectTransform element)
    {
        Span<Vector2> corners = stackalloc Vector2[4];
        element.GetScreenCorners(corners);
        var pixels = MathF.Abs(corners[1].Y - corners[0].Y);
        return pixels > 0f ? element.Size.Y / pixels : 0f;
    }
}
