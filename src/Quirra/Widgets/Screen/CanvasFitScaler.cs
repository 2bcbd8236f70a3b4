using System.Numerics;
using Quirra.Platform.Scene;
using Quirra.Platform.UI;

namespace Quirra.Widgets.Screen;

/// <summary>
/// Scales a screen canvas so that its reference layout fits the window: by the window's width in a
/// window narrower than the layout, by its height in a wider one. A portrait layout thus keeps its
/// proportions in a wide window instead of growing tall panels that squeeze the play area.
/// In a window wider than the layout, a canvas whose content needs less than the whole layout (a card
/// with room around it, <see cref="ContentSize"/>) grows into the spare width until that content meets
/// the window's height or reaches the width's own fit, so a landscape window does not show its cards and
/// their words smaller than a portrait one. The player's interface scale
/// (<see cref="Platform.View.ScreenInfo.InterfaceScale"/>) multiplies the fit: a smaller one always, a larger
/// one whole for a canvas whose layout keeps inside any window by itself (<see cref="Adapts"/>), and for any
/// other only up to the size at which its content still fits the window.
/// </summary>
public sealed class CanvasFitScaler : Component
{
    /// <summary>The window size the layout was made for, in pixels.</summary>
    public Vector2 ReferenceResolution { get; set; } = new(540f, 960f);

    /// <summary>
    /// How much of the layout, centred, the canvas's content needs (a card and the margin it keeps), in
    /// layout units; none for the whole layout, which then never grows past the window's height.
    /// </summary>
    public Vector2? ContentSize { get; set; }

    /// <summary>
    /// The largest scale growing into spare width may reach, for a card whose lists scroll: past the size its
    /// words need it would only show fewer of them. A window whose plain fit is larger keeps that fit.
    /// </summary>
    public float LargestGrowth { get; set; } = float.MaxValue;

    /// <summary>
    /// The canvas's content keeps inside whatever room its canvas has (a card that fits the window and
    /// scrolls its rows), so it takes a larger interface scale whole; any other canvas stops where its
    /// content fills the window.
    /// </summary>
    public bool Adapts { get; set; }

    private Canvas? canvas;

    /// <summary>The part of the player's interface scale a canvas takes.</summary>
    public static float UserScaleFor(float interfaceScale, bool adapts) => adapts ? interfaceScale : MathF.Min(interfaceScale, 1f);

    /// <summary>Screen pixels per layout unit for a window of this size, at the game's own fit.</summary>
    public static float ScaleFor(Vector2 reference, int width, int height) =>
        MathF.Max(1e-6f, MathF.Min(width / reference.X, height / reference.Y));

    /// <summary>
    /// Screen pixels per layout unit for a window of this size, with the content's room to grow in a wide
    /// window and the player's scale (<paramref name="userScale"/>) taken into account.
    /// </summary>
    public static float ScaleFor(Vector2 reference, Vector2? content, int width, int height, float userScale, float largestGrowth = float.MaxValue)
    {
        var needed = content ?? reference;
        var contentFit = MathF.Max(1e-6f, MathF.Min(width / needed.X, height / needed.Y));

        // Content inside the layout fits at least at the layout's own fit, so it only grows into the spare
        // width of a wide window: a portrait window keeps its fit. Content wider than the layout (a card's
        // arrangement for wide windows) is held to its own fit.
        var grown = MathF.Min(width / reference.X, contentFit);
        var fit = MathF.Min(grown, MathF.Max(largestGrowth, MathF.Min(ScaleFor(reference, width, height), contentFit)));
        return MathF.Max(1e-6f, MathF.Min(fit * userScale, userScale > 1f ? contentFit : float.MaxValue));
    }

    /// <summary>The scale this canvas is given in a window of this size, at the player's interface scale.</summary>
    public float ScaleIn(int width, int height, float interfaceScale)
    {
        var user = UserScaleFor(interfaceScale, Adapts);
        return Adapts
            ? MathF.Max(1e-6f, ScaleFor(ReferenceResolution, width, height) * user)
            : ScaleFor(ReferenceResolution, ContentSize, width, height, user, LargestGrowth);
    }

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
        canvas.ConstantScale = ScaleIn(screen.Width, screen.Height, screen.InterfaceScale);
    }

    // Also on enabling: a canvas kept inactive for measuring is only switched on for a moment.
    protected internal override void OnEnable() => Apply();

    protected internal override void OnUpdate() => Apply();
}
