using System.Numerics;
using Quirra.Backgrounds;
using Quirra.Content.Hud;
using Quirra.GameState;
using Quirra.Model;
using Quirra.Platform.Scene;
using Quirra.Platform.UI;

namespace Quirra.Content.Backgrounds;

/// <summary>
/// The parts a layered background is built from: a background filling its canvas, a layer container
/// whose group fades both copies of its image, and one copy of a layer's image, centred, sized by the
/// background in world units.
/// </summary>
public static class BackgroundTemplates
{
    public static Template Background(TimerList buffs, PlayerModel player)
    {
        var container = LayerContainer();
        var layer = Layer();
        return new Template("background", (world, parent) =>
        {
            var obj = UiElements.Stretched(world, parent!, "Background");
            obj.AddComponent(new Background { LayerContainerTemplate = container, LayerTemplate = layer, Buffs = buffs, Player = player });
            return obj;
        });
    }

    public static Template LayerContainer() => new("background layer", (world, parent) =>
    {
        var obj = UiElements.Stretched(world, parent!, "Layer");
        obj.AddComponent<CanvasGroup>().BlocksRaycasts = false;
        return obj;
    });

    public static Template Layer() => new("background layer image", (world, parent) =>
    {
        var obj = UiElements.Element(world, parent!, "Image", new Vector2(0.5f, 0.5f), Vector2.Zero, Vector2.Zero);
        obj.AddComponent(new Image { RaycastTarget = false });
        return obj;
    });
}
