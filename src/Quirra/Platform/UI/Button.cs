using Quirra.Platform.Rendering;
using Quirra.Platform.Scene;

namespace Quirra.Platform.UI;

/// <summary>
/// A clickable element: a press that goes down and comes up over the same button clicks it, which runs
/// every <see cref="OnClick"/> listener in order. While pressed its <see cref="TargetGraphic"/> takes the
/// pressed tint; when it cannot be clicked (not <see cref="Interactable"/>, or under a group that is not)
/// it takes the disabled tint and ignores presses.
/// </summary>
public sealed class Button : Component
{
    /// <summary>The click listeners, run in order.</summary>
    public List<Action> OnClick { get; } = new(2);

    /// <summary>
    /// Heard when a press is let go over the button while it cannot be clicked because it is not
    /// <see cref="Interactable"/> itself (a buy button whose price is out of reach): a tap that asked and was refused.
    /// </summary>
    public List<Action> OnRefused { get; } = new(0);

    public bool Interactable { get; set; } = true;

    /// <summary>The graphic tinted by the button's state; the first graphic on its object when not set.</summary>
    public Graphic? TargetGraphic { get; set; }

    public ColorF NormalColor { get; set; } = ColorF.White;

    public ColorF PressedColor { get; set; } = new(0.78431374f, 0.78431374f, 0.78431374f);

    public ColorF DisabledColor { get; set; } = new(0.78431374f, 0.78431374f, 0.78431374f, 0.5f);

    /// <summary>A press on it is held and the pointer is still over it.</summary>
    public bool IsPressed => pressed && pointerInside;

    /// <summary>Interactable itself and not under a group that disables interaction.</summary>
    public bool IsInteractableInHierarchy => Interactable && UiLayout.GroupsAllowInteraction(SceneObject);

    internal bool pressed;
    internal bool pointerInside;

    /// <summary>Runs the listeners as a click would (for keyboard shortcuts and tests).</summary>
    public void Click()
    {
        // Listeners added by a listener wait for the next click.
        var count = OnClick.Count;
        for (var i = 0; i < count && i < OnClick.Count; i++)
        {
            OnClick[i]();
        }
    }

    /// <summary>Runs the refusal listeners, as a refused tap does.</summary>
    public void Refuse()
    {
        var count = OnRefused.Count;
        for (var i = 0; i < count && i < OnRefused.Count; i++)
        {
            OnRefused[i]();
        }
    }

    internal Graphic? ResolveTarget() => TargetGraphic ?? GetComponent<Graphic>();

    /// <summary>Tints the target for this frame, given whether the groups above allow interaction.</summary>
    internal void ApplyTint(bool groupsInteractable)
    {
        var target = ResolveTarget();
        if (target is null)
        {
            return;
        }

        target.stateTint = !(Interactable && groupsInteractable) ? DisabledColor
            : IsPressed ? PressedColor
            : NormalColor;
    }

    protected internal override void OnDisable()
    {
        pressed = false;
        pointerInside = false;
        var target = ResolveTarget();
        if (target is not null)
        {
            target.stateTint = ColorF.White;
        }
    }
}
