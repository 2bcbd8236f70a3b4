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
    public static readonly List<CanvasHelper> helpers = [];

    public static bool screenChangeVarsInitialized;

    public static ScreenOrientation lastOrientation;

    /// <summary>Screen width and height in pixels last seen.</summary>
    public static Vector2 lastResolution;

    /// <summary>The safe area last seen, in pixels.</summary>
    public static ScreenRect lastSafeArea;

    public static bool isLandscape;

    public Canvas? canvas;

    public RectTransform? rectTransform;

    /// <summary>Its own rectangle, anchored to the safe area; none when the object has no rectangle.</summary>
    public RectTransform? safeAreaTransform;

    /// <summary>The rectangle size of the first registered helper.</summary>
    public static Vector2 GetCanvasSize() => helpers.Count > 0 && helpers[0].rectTransform is { } rect ? rect.Size : Vector2.Zero;

    /// <summary>The size of the first helper's safe area; that of the first helper when none has one.</summary>
    public static Vector2 GetSafeAreaSize()
    {
        foreach (var helper in helpers)
        {
            if (helper.safeAreaTransform is not null)
            {
                return helper.safeAreaTransform.Size;
            }
        }

        return GetCanvasSize();
    }

    /// <summary>Anchors the safe-area rectangle to the safe area, as fractions of the canvas's pixel size.</summary>
    public void ApplySafeArea()
    {
        if (safeAreaTransform is null || canvas is null)
        {
            return;
        }

        var safeArea = World.Screen.SafeArea;
        var pixels = canvas.PixelSize;
        var position = new Vector2(safeArea.X, safeArea.Y);
        safeAreaTransform.AnchorMin = position / pixels;
        safeAreaTransform.AnchorMax = (position + new Vector2(safeArea.Width, safeArea.Height)) / pixels;
    }

    protected internal override void OnCreate()
    {
        if (!helpers.Contains(this))
        {
            helpers.Add(this);
        }

        rectTransform = GetComponent<RectTransform>();
        safeAreaTransform = rectTransform;
        canvas = rectTransform?.Canvas ?? GetComponent<Canvas>();
        if (!screenChangeVarsInitialized)
        {
            var screen = World.Screen;
            lastOrientation = ScreenOrientations.Of(screen);
            lastResolution = new Vector2(screen.Width, screen.Height);
            lastSafeArea = screen.SafeArea;
            // A window that opens wide is in landscape from the start, not only after its first change.
            isLandscape = ScreenOrientations.IsLandscape(lastOrientation);
            screenChangeVarsInitialized = true;
        }
    }

    protected internal override void OnStart() => ApplySafeArea();

    protected internal override void OnUpdate()
    {
        if (helpers.Count == 0 || helpers[0] != this)
        {
            return;
        }

        var screen = World.Screen;
        var orientation = ScreenOrientations.Of(screen);
        if (orientation != lastOrientation)
        {
            lastOrientation = orientation;
            lastResolution = new Vector2(screen.Width, screen.Height);
            isLandscape = ScreenOrientations.IsLandscape(orientation);
        }

        if (screen.SafeArea != lastSafeArea)
        {
            lastSafeArea = screen.SafeArea;
            for (var i = 0; i < helpers.Count; i++)
            {
                helpers[i].ApplySafeArea();
            }
        }

        if (screen.Width != lastResolution.X || screen.Height != lastResolution.Y)
        {
            lastResolution = new Vector2(screen.Width, screen.Height);
            isLandscape = screen.Width > screen.Height;
        }
    }

    protected internal override void OnDestroy() => helpers.Remove(this);

    private static void ResetShared()
    {
        helpers.Clear();
        screenChangeVarsInitialized = false;
        lastOrientation = ScreenOrientation.Portrait;
        lastResolution = Vector2.Zero;
        lastSafeArea = default;
        isLandscape = false;
    }
}
