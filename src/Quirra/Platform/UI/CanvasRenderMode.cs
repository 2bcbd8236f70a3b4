namespace Quirra.Platform.UI;

/// <summary>Where a canvas's elements are laid out.</summary>
public enum CanvasRenderMode
{
    /// <summary>Over everything, in screen pixels scaled by the canvas's scale factor.</summary>
    ScreenSpaceOverlay,

    /// <summary>In the scene, placed by the canvas object's transform in world units, seen through the camera.</summary>
    WorldSpace,
}
