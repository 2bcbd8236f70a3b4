using System.Numerics;
using Quirra.GameState;
using Quirra.Platform.Events;
using Quirra.Platform.Routines;
using Quirra.Platform.Scene;
using Quirra.Platform.UI;

namespace Quirra.Widgets.Screen;

/// <summary>
/// Publishes the play area in <see cref="GameBoundaries"/>: the safe area less the HUD panels, measured on
/// rectangles handed in by whoever builds the scene, so the fitting knows nothing of the HUD.
/// </summary>
/// <remarks>A change of the safe area's size recomputes it a tenth of a second later and raises <see cref="ResolutionChanged"/>.</remarks>
public sealed class ResolutionController : Component
{
    /// <summary>Canvas units of the top panel that overlap the play area.</summary>
    public const float TopPanelOverlap = 28.1f;

    /// <summary>Canvas units of the bottom panel that overlap the play area.</summary>
    public const float BottomPanelOverlap = 45f;

    /// <summary>Seconds of game time between a change of size and the new boundaries.</summary>
    public const float RefreshDelay = 0.1f;

    /// <summary>The play area as (left, bottom, right, top) in world units.</summary>
    public required Observable<Vector4> GameBoundaries { get => field ?? throw Wiring.Missing(this, nameof(GameBoundaries)); set; }

    /// <summary>Raised after the boundaries were recomputed for a new screen size.</summary>
    public GameAction ResolutionChanged { get; } = new();

    /// <summary>The top panel's rectangle on the measuring canvas: its height is what the play area loses at the top.</summary>
    public required RectTransform TopPanel { get => field ?? throw Wiring.Missing(this, nameof(TopPanel)); set; }

    /// <summary>The bottom panel's rectangle on the measuring canvas.</summary>
    public required RectTransform BottomPanel { get => field ?? throw Wiring.Missing(this, nameof(BottomPanel)); set; }

    /// <summary>The safe area's size in world units, as last measured.</summary>
    public Vector2 ScreenSize { get; set; }

    /// <summary>World position of the safe area's centre, measured once at start.</summary>
    public Vector2 SafeAreaCenter { get; set; }

    /// <summary>The safe area's width and height in world units.</summary>
    public static Vector2 GetSafeScreenSizeGameUnits(World world)
    {
        var camera = world.Camera;
        var safeArea = world.Screen.SafeArea;
        var origin = camera.WorldToScreen(Vector2.Zero);
        return camera.ScreenToWorld(new Vector2(origin.X + safeArea.Width, origin.Y + safeArea.Height));
    }

    /// <summary>Measures the panels on the controller's canvas and writes the play area's boundaries.</summary>
    public void RefreshGameBoundaries()
    {
        var camera = World.Camera;
        var safeHeight = World.Screen.SafeArea.Height;
        var b = camera.WorldToScreen(Vector2.Zero).Y;

        var canvas = SceneObject.GetComponentInChildren<Canvas>(includeInactive: true)!;
        var canvasObject = canvas.SceneObject;
        canvasObject.SetActive(true);

        var hTop = TopPanel.SizeDelta.Y;
        var hBottom = BottomPanel.SizeDelta.Y;
        var s = canvas.ScaleFactor;

        var topY = camera.ScreenToWorld(new Vector2(0f, b + (safeHeight * 0.5f) - ((hTop - TopPanelOverlap) * s))).Y;
        var bottomY = camera.ScreenToWorld(new Vector2(0f, b + (safeHeight * 0.5f) - ((hBottom - BottomPanelOverlap) * s))).Y;
        GameBoundaries.Value = new Vector4(
            SafeAreaCenter.X - (ScreenSize.X * 0.5f),
            SafeAreaCenter.Y - bottomY,
            SafeAreaCenter.X + (ScreenSize.X * 0.5f),
            SafeAreaCenter.Y + topY);

        canvasObject.SetActive(false);
    }

    /// <summary>Waits a tenth of a second of game time, then recomputes and tells the listeners.</summary>
    public IEnumerator<Wait> WaitAndRefresh()
    {
        yield return Wait.Seconds(RefreshDelay);
        RefreshGameBoundaries();
        ResolutionChanged.Invoke();
    }

    protected internal override void OnStart()
    {
        var safeArea = World.Screen.SafeArea;
        SafeAreaCenter = World.Camera.ScreenToWorld(new Vector2(safeArea.X + (safeArea.Width * 0.5f), safeArea.Y + (safeArea.Height * 0.5f)));
        ScreenSize = GetSafeScreenSizeGameUnits(World);
        RefreshGameBoundaries();
    }

    protected internal override void OnUpdate()
    {
        var size = GetSafeScreenSizeGameUnits(World);
        if (size.X != ScreenSize.X || size.Y != ScreenSize.Y)
        {
            ScreenSize = size;
            StartRoutine(WaitAndRefresh());
        }
    }
}
