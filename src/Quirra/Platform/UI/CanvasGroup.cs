using Quirra.Platform.Scene;
using Quirra.Platform.Tweening;

namespace Quirra.Platform.UI;

/// <summary>
/// Settings for an element and everything under it: the opacity multiplies down through nested groups;
/// a group that is not <see cref="Interactable"/> disables the buttons under it (they look greyed); one
/// that does not <see cref="BlocksRaycasts"/> lets presses over its elements pass to what lies beneath.
/// A group whose opacity comes to 0 is neither drawn nor pressed.
/// </summary>
public sealed class CanvasGroup : Component, IHasOpacity
{
    private float alpha = 1f;

    public float Alpha
    {
        get => alpha;
        set => alpha = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>The same as <see cref="Alpha"/>, for opacity tweens.</summary>
    public float Opacity
    {
        get => alpha;
        set => Alpha = value;
    }

    public bool Interactable { get; set; } = true;

    public bool BlocksRaycasts { get; set; } = true;
}
