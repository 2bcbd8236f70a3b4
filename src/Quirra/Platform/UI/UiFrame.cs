using System.Numerics;
using Quirra.Platform.View;

namespace Quirra.Platform.UI;

/// <summary>One interface object as the tree walk reaches it: its rectangle, where it lands on the screen, and what its groups allow.</summary>
internal readonly struct UiFrame(ScreenRect rect, Matrix3x2 toScreen, float alpha, bool interactable, bool blocksRaycasts, ScreenRect? clip = null)
{
    /// <summary>The rectangle in the object's own units, relative to its pivot (empty for a plain object).</summary>
    public readonly ScreenRect Rect = rect;

    /// <summary>From the object's own units to screen pixels.</summary>
    public readonly Matrix3x2 ToScreen = toScreen;

    /// <summary>The product of the opacities of the groups on the object and above it.</summary>
    public readonly float Alpha = alpha;

    public readonly bool Interactable = interactable;

    public readonly bool BlocksRaycasts = blocksRaycasts;

    /// <summary>The screen area a mask above the object confines it to, in pixels; none when unmasked.</summary>
    public readonly ScreenRect? Clip = clip;

    /// <summary>Whether a screen point lies inside the masks above the object (always, when there are none).</summary>
    public bool ClipContains(System.Numerics.Vector2 point) => Clip is not { } clip || clip.Contains(point.X, point.Y);
}
