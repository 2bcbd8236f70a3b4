using System.Numerics;
using Quirra.Platform.Scene;
using Quirra.Platform.UI;

namespace Quirra.Content.AutoPlay;

/// <summary>Where the self-playing mode taps to press a button: the centre of its rectangle on the screen.</summary>
internal static class AutoPlayTaps
{
    public static Vector2? Centre(Button? button)
    {
        if (button is null || !button.IsActiveAndEnabled || !button.IsInteractableInHierarchy)
        {
            return null;
        }

        var rect = button.GetComponent<RectTransform>();
        if (rect is null)
        {
            return null;
        }

        Span<Vector2> corners = stackalloc Vector2[4];
        rect.GetScreenCorners(corners);
        return (corners[0] + corners[2]) * 0.5f;
    }

    /// <summary>True once a card has grown to its full size, so a tap lands where the button is drawn.</summary>
    public static bool Settled(SceneObject card) => card.ActiveInHierarchy && MathF.Abs(card.Transform.ScaleX - 1f) < 0.01f;
}
