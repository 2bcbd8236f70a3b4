using System.Numerics;
using Quirra.Platform.Input;
using Quirra.Platform.Scene;

namespace Quirra.Platform.UI;

/// <summary>
/// The pointer layer's part in scrolling lists: the mouse wheel scrolls the list under the pointer; a
/// press on a list that moves further than a small distance becomes a drag of the list, and the button
/// it went down on is not clicked when it comes up; a press on a list's scroll bar moves the bar.
/// </summary>
internal sealed class ScrollGesture
{
    /// <summary>Screen pixels a press may wander before it counts as a drag, at the least; a large window allows more.</summary>
    public const float MinDragDistance = 8f;

    /// <summary>Share of the window's height a press may wander before it counts as a drag.</summary>
    public const float DragShare = 0.012f;

    private ScrollRect? list;
    private Vector2 start;
    private float lastY;
    private bool onBar;

    /// <summary>The held press is moving a list rather than pressing a button.</summary>
    public bool Dragging { get; private set; }

    /// <summary>Turns the wheel's notches into a scroll of the list under the pointer, if any.</summary>
    public static void Wheel(InputState input, SceneObject? hit)
    {
        if (input.ScrollDelta != 0f && ListAbove(hit) is { } scroll)
        {
            scroll.Wheel(input.ScrollDelta);
        }
    }

    /// <summary>A press went down on <paramref name="hit"/>: it may become a drag of the list it is on.</summary>
    public void Press(Vector2 position, SceneObject? hit)
    {
        list = ListAbove(hit);
        start = position;
        lastY = position.Y;
        Dragging = false;
        onBar = list is not null && list.IsOnBar(hit);
        if (onBar)
        {
            Dragging = true;
            list!.DragBarTo(position.Y);
        }
    }

    /// <summary>The press is held (or came up) at this position; true once it has become a drag.</summary>
    public bool Move(Vector2 position, float screenHeight)
    {
        if (list is null || !Component.Exists(list))
        {
            list = null;
            return Dragging;
        }

        if (!Dragging && Vector2.Distance(position, start) > MathF.Max(MinDragDistance, screenHeight * DragShare))
        {
            Dragging = true;
        }

        if (Dragging)
        {
            if (onBar)
            {
                list.DragBarTo(position.Y);
            }
            else
            {
                list.Drag(position.Y - lastY);
            }
        }

        lastY = position.Y;
        return Dragging;
    }

    public void End()
    {
        list = null;
        Dragging = false;
        onBar = false;
    }

    private static ScrollRect? ListAbove(SceneObject? hit)
    {
        for (var o = hit; o is not null; o = o.Parent)
        {
            var scroll = o.GetComponent<ScrollRect>();
            if (scroll is not null && scroll.IsActiveAndEnabled)
            {
                return scroll;
            }
        }

        return null;
    }
}
