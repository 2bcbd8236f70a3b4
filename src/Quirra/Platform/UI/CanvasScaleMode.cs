namespace Quirra.Platform.UI;

/// <summary>How a screen overlay canvas turns its layout units into screen pixels.</summary>
public enum CanvasScaleMode
{
    /// <summary>A fixed factor (<see cref="Canvas.ConstantScale"/>, 1 by default: one unit is one pixel).</summary>
    ConstantPixelSize,

    /// <summary>
    /// The layout is made for <see cref="Canvas.ReferenceResolution"/> and scaled to the screen, matching its
    /// width, its height or a blend of the two (<see cref="Canvas.MatchWidthOrHeight"/>).
    /// </summary>
    ScaleWithScreenSize,
}
