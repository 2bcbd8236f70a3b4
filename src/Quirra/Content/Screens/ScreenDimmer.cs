using Quirra.Content.Hud;
using Quirra.Platform.Scene;
using Quirra.Platform.UI;
using Quirra.Widgets.PopUps;
using Quirra.Widgets.Screen;

namespace Quirra.Content.Screens;

/// <summary>
/// The dimming layer the screens fade in behind their cards. The scene has at most one: a screen opened
/// where there is none yet adds it beside itself (in the game container, so it goes with the game), on a
/// canvas of its own between the HUD and the screens.
/// </summary>
public static class ScreenDimmer
{
    public const string Name = "PopUpBackground";

    /// <summary>The scene's dimming layer, made under <paramref name="parent"/> when there is none.</summary>
    public static PopUpBackground Ensure(World world, SceneObject? parent)
    {
        var existing = world.FindObjectOfType<PopUpBackground>(includeInactive: true);
        return existing ?? Create(world, parent);
    }

    private static PopUpBackground Create(World world, SceneObject? parent)
    {
        var obj = world.CreateObject(Name, parent);
        obj.AddComponent(new Canvas { SortingOrder = ScreenLayout.DimmerSortingOrder });
        obj.AddComponent<RectTransform>();
        obj.AddComponent(new CanvasFitScaler { ReferenceResolution = ScreenLayout.ReferenceResolution });
        var layer = UiElements.Stretched(world, obj, "Dim");
        layer.AddComponent(new Image { Color = ScreenLayout.Dim });

        // Fully transparent until a screen fades it in; a group at 0 is neither drawn nor pressed.
        obj.AddComponent(new CanvasGroup { Alpha = 0f });
        return obj.AddComponent<PopUpBackground>();
    }
}
