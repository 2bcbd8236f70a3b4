using Quirra.Platform.Scene;
using Quirra.Widgets.Screen;

namespace Quirra.Content.Menu;

/// <summary>
/// Keeps the menu's world-space part (the play bubble and the tap hint) centred in the view and sized
/// like the menu's canvas, so the bubble keeps its place between the title and the tip line in any window.
/// </summary>
public sealed class MenuWorldFit : Component
{
    private int screenVersion = -1;

    /// <summary>World units per unit of the reference window for a window of this size.</summary>
    public static float ScaleFor(World world)
    {
        var screen = world.Screen;
        var camera = world.Camera;
        var layoutPixels = CanvasFitScaler.ScaleFor(MenuLayout.ReferenceResolution, screen.Width, screen.Height);
        var referencePixelsPerUnit = MenuLayout.ReferenceResolution.Y / (2f * camera.OrthographicSize);
        return layoutPixels * referencePixelsPerUnit / camera.PixelsPerUnit;
    }

    protected internal override void OnCreate() => Fit();

    protected internal override void OnUpdate()
    {
        if (World.Screen.Version != screenVersion)
        {
            Fit();
        }
    }

    private void Fit()
    {
        screenVersion = World.Screen.Version;
        var camera = World.Camera;
        Transform.LocalX = camera.Position.X;
        Transform.LocalY = camera.Position.Y;
        Transform.SetUniformScale(ScaleFor(World));
    }
}
