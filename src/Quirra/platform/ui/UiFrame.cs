using System.Numerics;
using Quirra.Platform.View;

namespace Quirra.Platform.UI;

/// <summary>One interface object as the tree walk reaches it: its rectangle, where it lands on the screen, and what its groups allow.</summary>
internal readonly struct UiFrame(ScreenRect rect, Matrix3x2 toScreen, float alpha, bool interactable, bool blocksRaycasts)
{
    /// <summary>The rectangle in the object's own units, relative to its pivot (empty for a plain object).</summary>
    public readonly ScreenRect Rect = rect;

    /// <summary>From the object's own units to screen pixels.</summary>
    public readonly Matrix3x2 ToScreen = toScreen;

    /// <summary>The product of the opacities of the groups on the object and above it.</summary>
    public readonly float Alpha = alpha;

    public readonly bool Interactable = interactable;

    public readonly bool BlocksRaycasts = blocksRaycasts;
}
