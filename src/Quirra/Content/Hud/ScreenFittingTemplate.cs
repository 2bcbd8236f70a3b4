using Quirra.GameState;
using Quirra.Platform.Scene;
using Quirra.Platform.UI;
using Quirra.Widgets.Screen;

namespace Quirra.Content.Hud;

/// <summary>
/// The scene's resolution controller with its measuring canvas: an inactive copy of the HUD's canvas
/// holding the two panels as rectangles only, switched on for a moment whenever the play area is measured.
/// </summary>
public static class ScreenFittingTemplate
{
    public const string Name = "ResolutionController";

    public static Template Create(SharedState assets) => new("resolution controller", (world, parent) =>
    {
        var root = world.CreateObject(Name, parent);
        var canvas = HudPanels.Canvas(world, root, "PanelMeasure");
        var top = HudPanels.Top(world, canvas);
        var bottom = HudPanels.Bottom(world, canvas);
        canvas.SetActive(false);
        root.AddComponent(new ResolutionController
        {
            GameBoundaries = assets.PlayArea,
            TopPanel = top.GetComponent<RectTransform>()!,
            BottomPanel = bottom.GetComponent<RectTransform>()!,
        });
        return root;
    });
}
