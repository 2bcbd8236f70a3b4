using System.Numerics;
using Quirra.InGameUI.Hud;
using Quirra.Platform.Scene;
using Quirra.Platform.UI;
using Quirra.Widgets;
using Quirra.Widgets.Screen;

namespace Quirra.Content.Hud;

/// <summary>
/// The HUD's canvas and its two panels as rectangles, shared by the HUD itself and by the screen fitting's
/// measuring canvas, so the play area always leaves room for the panels as they are drawn.
/// </summary>
public static class HudPanels
{
    /// <summary>A screen canvas scaled so the 540 × 960 layout fits the window.</summary>
    public static SceneObject Canvas(World world, SceneObject? parent, string name)
    {
        var obj = world.CreateObject(name, parent);
        obj.AddComponent(new Canvas { SortingOrder = HudLayout.SortingOrder });
        obj.AddComponent<RectTransform>();
        obj.AddComponent(new CanvasFitScaler { ReferenceResolution = HudLayout.ReferenceResolution });
        return obj;
    }

    /// <summary>The top panel along the upper edge of its parent, full width.</summary>
    public static TopPanel Top(World world, SceneObject parent)
    {
        var obj = UiElements.Element(
            world, parent, "TopPanel", Anchors.TopLeft, Anchors.TopRight, Anchors.TopCentre, Vector2.Zero, new Vector2(0f, HudLayout.TopPanelHeight));
        return obj.AddComponent<TopPanel>();
    }

    /// <summary>The bottom panel along the lower edge of its parent, full width.</summary>
    public static BottomPanel Bottom(World world, SceneObject parent)
    {
        var obj = UiElements.Element(
            world, parent, "BottomPanel", Anchors.BottomLeft, Anchors.BottomRight, Anchors.BottomCentre, Vector2.Zero, new Vector2(0f, HudLayout.BottomPanelHeight));
        return obj.AddComponent<BottomPanel>();
    }
}
