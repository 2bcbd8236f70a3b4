using System.Numerics;
using Quirra.Platform.Scene;
using Quirra.Platform.UI;
using Quirra.Widgets.Screen;

namespace Quirra.Backgrounds;

/// <summary>
/// A single surface over the safe area, in front of the layered background and behind everything else:
/// placed on the safe area's centre, as large as it, and telling its material the width-to-height ratio.
/// It refits when it starts, on the resolution-change and scene-change notifications, and in any frame
/// whose safe area differs from the one it was fitted to.
/// </summary>
public sealed class BackgroundCanvas : Component
{
    public const string RatioName = "_Ratio";

    /// <summary>What the surface is drawn with.</summary>
    public BackgroundMaterial Material { get; } = new();

    /// <summary>The size the surface was fitted to, world units.</summary>
    public Vector2 ScreenSize { get; private set; }

    /// <summary>The surface's rectangle; the component's own when none is set.</summary>
    public RectTransform? Surface { get; set; }

    public void RefreshTransform()
    {
        var size = SafeAreaSize();
        var rect = Surface ?? GetComponent<RectTransform>();
        if (rect is not null)
        {
            var safeArea = World.Screen.SafeArea;
            var centre = World.Camera.ScreenToWorld(new Vector2(safeArea.X + (safeArea.Width * 0.5f), safeArea.Y + (safeArea.Height * 0.5f)));
            rect.WorldPosition = centre;
            rect.SizeDelta = size;
        }

        Material.SetFloat(RatioName, size.X / size.Y);
        ScreenSize = size;
    }

    public void OnResolutionChanged() => RefreshTransform();

    public void OnSceneChanged() => RefreshTransform();

    protected internal override void OnStart() => RefreshTransform();

    protected internal override void OnUpdate()
    {
        var size = SafeAreaSize();
        if (size.X != ScreenSize.X || size.Y != ScreenSize.Y)
        {
            RefreshTransform();
        }
    }

    private Vector2 SafeAreaSize() => ResolutionController.GetSafeScreenSizeGameUnits(World);
}
