using System.Numerics;
using Quirra.Platform.Scene;
using Quirra.Platform.UI;

namespace Quirra.Widgets.Screen;

/// <summary>
/// Scales a screen canvas so that its whole reference layout fits the window: by the window's width in a
/// window narrower than the layout, by its height in a wider one. A portrait layout thus keeps its
/// proportions in a wide window instead of growing tall panels that squeeze the play area. The player's
/// interface scale (<see cref="Platform.View.ScreenInfo.InterfaceScale"/>) multiplies the fitted scale.
/// </summary>
public sealed class CanvasFitScaler : Component
{
    /// <summary>The window size the layout was made for, in pixels.</summary>
    public Vector2 ReferenceResolution { get; set; } = new(540f, 960f);

    private Canvas? canvas;

    /// <summary>Screen pixels per layout unit for a window of this size.</summary>
    public static float ScaleFor(Vector2 reference, int width, int height) =>
        MathF.Max(1e-6f, MathF.Min(width / reference.X, height / reference.Y));

    /// <summary>Sets the canvas's scale for the window as it is now.</summary>
    public void Apply()
    {
        canvas ??= GetComponent<Canvas>();
        if (canvas is null)
        {
            return;
        }

        canvas.ScaleMode = CanvasScaleMode.ConstantPixelSize;
        var screen = World.Screen;
        canvas.ConstantScale = ScaleFor(ReferenceResolution, screen.Width, screen.Height) * screen.InterfaceScale;
    }

    // Also on enabling: a canvas kept inactive for measuring is only switched on for a moment.
    protected internal override void OnEnable() => Apply();

    protected internal override void OnUpdate() => Apply();
}
