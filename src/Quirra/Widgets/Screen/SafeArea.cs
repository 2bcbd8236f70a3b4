using System.Numerics;
using Quirra.Platform.Scene;
using Quirra.Platform.UI;
using Quirra.Platform.View;

namespace Quirra.Widgets.Screen;

/// <summary>Keeps a panel's anchors on the screen's safe area, so its contents stay clear of notches and corners.</summary>
public sealed class SafeArea : Component
{
    public RectTransform Panel { get => field ?? throw Wiring.Missing(this, nameof(Panel)); set; }

    /// <summary>The safe area last applied, in pixels.</summary>
    public ScreenRect LastSafeArea { get; set; }

    /// <summary>Applies the platform's safe area when it differs from the one last applied.</summary>
    public void Refresh()
    {
        var safeArea = GetSafeArea();
        if (safeArea != LastSafeArea)
        {
            ApplySafeArea(safeArea);
        }
    }

    /// <summary>The platform's current safe area, in pixels.</summary>
    public ScreenRect GetSafeArea() => World.Screen.SafeArea;

    public void ApplySafeArea(ScreenRect rect)
    {
        LastSafeArea = rect;
        var screen = new Vector2(World.Screen.Width, World.Screen.Height);
        var position = new Vector2(rect.X, rect.Y);
        Panel.AnchorMin = position / screen;
        Panel.AnchorMax = (position + new Vector2(rect.Width, rect.Height)) / screen;
    }

    protected internal override void OnCreate()
    {
        Panel = GetComponent<RectTransform>()!;
        Refresh();
    }

    protected internal override void OnUpdate() => Refresh();
}
