using System.Numerics;
using Quirra.Platform.Scene;
using Quirra.Platform.UI;
using Quirra.Platform.View;

namespace Quirra.Widgets.Screen;

/// <summary>
/// Keeps an interface area on the screen's safe area. Every live helper is listed; the first one listed
/// watches the screen each frame for a new orientation, safe area or size and then re-anchors them all,
/// so one check a frame serves every canvas.
/// </summary>
public sealed class CanvasHelper : Component
{
    static CanvasHelper() => World.RegisterStaticReset(ResetShared);

    /// <summary>Every live helper, in registration order.</summary>
    public static List<CanvasHelper> Helpers { get; } = [];

    private static bool screenWatched;

    private static ScreenOrientation lastOrientation;

    /// <summary>Screen width and height in pixels last seen.</summary>
    private static Vector2 lastResolution;

    /// <summary>The safe area last seen, in pixels.</summary>
    private static ScreenRect lastSafeArea;

    public static bool IsLandscape { get; private set; }

    public Canvas? Canvas { get; private set; }

    public RectTransform? Rect { get; private set; }

    /// <summary>Its own rectangle, anchored to the safe area; none when the object has no rectangle.</summary>
    public RectTransform? SafeAreaRect { get; private set; }

    /// <summary>The rectangle size of the first registered helper.</summary>
    public static Vector2 GetCanvasSize() => Helpers.Count > 0 && Helpers[0].Rect is { } rect ? rect.Size : Vector2.Zero;

    /// <summary>The size of the first helper's safe area; that of the first helper when none has one.</summary>
    public static Vector2 GetSafeAreaSize()
    {
        foreach (var helper in Helpers)
        {
            if (helper.SafeAreaRect is not null)
            {
                return helper.SafeAreaRect.Size;
            }
        }

        return GetCanvasSize();
    }

    /// <summary>Anchors the safe-area rectangle to the safe area, as fractions of the canvas's pixel size.</summary>
    public void ApplySafeArea()
    {
        if (SafeAreaRect is null || Canvas is null)
        {
            return;
        }

        var safeArea = World.Screen.SafeArea;
        var pixels = Canvas.PixelSize;
        var position = new Vector2(safeArea.X, safeArea.Y);
        SafeAreaRect.AnchorMin = position / pixels;
        SafeAreaRect.AnchorMax = (position + new Vector2(safeArea.Width, safeArea.Height)) / pixels;
    }

    protected internal override void OnCreate()
    {
        if (!Helpers.Contains(this))
        {
            Helpers.Add(this);
        }

        Rect = GetComponent<RectTransform>();
        SafeAreaRect = Rect;
        Canvas = Rect?.Canvas ?? GetComponent<Canvas>();
        if (!screenWatched)
        {
            var screen = World.Screen;
            lastOrientation = ScreenOrientations.Of(screen);
            lastResolution = new Vector2(screen.Width, screen.Height);
            lastSafeArea = screen.SafeArea;
            // A window that opens wide is in landscape from the start, not only after its first change.
            IsLandscape = ScreenOrientations.IsLandscape(lastOrientation);
            screenWatched = true;
        }
    }

    protected internal override void OnStart() => ApplySafeArea();

    protected internal override void OnUpdate()
    {
        if (Helpers.Count == 0 || Helpers[0] != this)
        {
            return;
        }

        var screen = World.Screen;
        var orientation = ScreenOrientations.Of(screen);
        if (orientation != lastOrientation)
        {
            lastOrientation = orientation;
            lastResolution = new Vector2(screen.Width, screen.Height);
            IsLandscape = ScreenOrientations.IsLandscape(orientation);
        }

        if (screen.SafeArea != lastSafeArea)
        {
            lastSafeArea = screen.SafeArea;
            for (var i = 0; i < Helpers.Count; i++)
            {
                Helpers[i].ApplySafeArea();
            }
        }

        if (screen.Width != lastResolution.X || screen.Height != lastResolution.Y)
        {
            lastResolution = new Vector2(screen.Width, screen.Height);
            IsLandscape = screen.Width > screen.Height;
        }
    }

    protected internal override void OnDestroy() => Helpers.Remove(this);

    private static void ResetShared()
    {
        Helpers.Clear();
        screenWatched = false;
        lastOrientation = ScreenOrientation.Portrait;
        lastResolution = Vector2.Zero;
        lastSafeArea = default;
        IsLandscape = false;
    }
}
