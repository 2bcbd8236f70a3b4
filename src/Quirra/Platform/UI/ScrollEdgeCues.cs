using Quirra.Platform.Scene;

namespace Quirra.Platform.UI;

/// <summary>
/// What tells a player that a scrolling list goes on past its window's edges: a group over the top edge
/// shown while the list is scrolled down from its top (a fade, say), and one over the bottom edge shown while
/// more of the list lies below (a fade with a hint). Each fades in and out as the list moves, and is made
/// inactive once gone; a list that fits its window shows neither.
/// </summary>
public sealed class ScrollEdgeCues : Component
{
    /// <summary>Opacity gained or lost per second as a cue comes or goes.</summary>
    public const float FadeSpeed = 6f;

    /// <summary>How far from an edge, in layout units, the list counts as at it.</summary>
    public const float AtEdge = 1f;

    public ScrollRect List { get => field ?? throw new InvalidOperationException("ScrollEdgeCues has no List: its template wires it."); set; }

    /// <summary>Shown while part of the list lies above its window.</summary>
    public CanvasGroup? Above { get; set; }

    /// <summary>Shown while part of the list lies below its window.</summary>
    public CanvasGroup? Below { get; set; }

    /// <summary>Whether part of the list lies above its window.</summary>
    public bool MoreAbove => List.Offset > AtEdge;

    /// <summary>Whether part of the list lies below its window.</summary>
    public bool MoreBelow => List.Offset < List.MaxOffset - AtEdge;

    // A list just opened shows its cues as they stand, without fading in over the card's own growth.
    protected internal override void OnStart()
    {
        Set(Above, MoreAbove ? 1f : 0f);
        Set(Below, MoreBelow ? 1f : 0f);
    }

    protected internal override void OnUpdate()
    {
        var step = FadeSpeed * Time.DeltaTime;
        Toward(Above, MoreAbove, step);
        Toward(Below, MoreBelow, step);
    }

    private static void Toward(CanvasGroup? cue, bool shown, float step)
    {
        if (cue is not null)
        {
            Set(cue, shown ? Math.Min(1f, cue.Alpha + step) : Math.Max(0f, cue.Alpha - step));
        }
    }

    private static void Set(CanvasGroup? cue, float alpha)
    {
        if (cue is null)
        {
            return;
        }

        cue.Alpha = alpha;
        var showing = alpha > 0f;
        if (cue.SceneObject.ActiveSelf != showing)
        {
            cue.SceneObject.SetActive(showing);
        }
    }
}
