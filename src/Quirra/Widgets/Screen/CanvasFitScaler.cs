using System.Numerics;
using Quirra.Platform.Scene;
using Quirra.Platform.UI;

namespace Quirra.Widgets.Screen;

/// <summary>
/// Scales a screen canvas so that its whole reference layout fits the window: by the window's width in a
/// window narrower than the layout, by its height in a wider one. A portrait layout thus keeps its
/// proportions in a wide window instead of growing tall panels that squeeze the play area. The player's
/// interface scale (<see cref="Platform.View.ScreenInfo.InterfaceScale"/>) multiplies the fitted scale: a
/// smaller one always, a larger one only for a canvas whose layout keeps inside any window by itself
/// (<see cref="Adapts"/>), so nothing grows out of the window.
/// </summary>
public sealed class CanvasFitScaler : Component
{
    /// <summary>The window size the layout was made for, in pixels.</summary>
    public Vector2 ReferenceResolution { get; set; } = new(540f, 960f);

    /// <summary>
    /// The canvas's content keeps inside whatever room its canvas has (a card that fits the window and
    /// scrolls its rows), so it takes a larger interface scale whole; any other canvas stops at its fit.
    /// </summary>
    public bool Adapts { get; set; }

    private Canvas? canvas;

    /// <summary>The part of the player's interface scale a canvas takes.</summary>
    public static float UserScaleFor(float interfaceScale, bool adapts) => adapts ? interfaceScale : MathF.Min(interfaceScale, 1f);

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
        canvas.ConstantScale = ScaleFor(ReferenceResolution, screen.Width, screen.Height) * UserScaleFor(screen.InterfaceScale, Adapts);
    }

    // Also on enabling: a canvas kept inactive for measuring is only switched on for a moment.
    protected internal override void OnEnable() => Apply();

    protected internal override void OnUpdate() => Apply();
}
