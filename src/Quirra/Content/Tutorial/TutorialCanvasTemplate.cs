using Quirra.Content.AutoPlay;
using Quirra.Content.Game;
using Quirra.Content.Hud;
using Quirra.Gameplay.Controller;
using Quirra.GameState;
using Quirra.InGameUI.Tutorial;
using Quirra.Model;
using Quirra.Platform.Scene;
using Quirra.Platform.UI;
using Quirra.Widgets.Screen;

namespace Quirra.Content.Tutorial;

/// <summary>
/// The tutorial container: the screen canvas tagged "Tutorial" with its safe area, scaled as the HUD
/// is. It is built after the game container, whose controller runs the tutorial: every text reports
/// its fade-out to that controller and the skip button skips through it, and the controller is handed the
/// canvas as the tutorial's screen.
/// </summary>
public static class TutorialCanvasTemplate
{
    public const string Tag = "Tutorial";

    public static Template Create(SharedState assets, TutorialArt art, PlayerModel player) => new("tutorial canvas", (world, parent) =>
    {
        var root = world.CreateObject("TutorialCanvas", parent);
        root.Tag = Tag;
        root.AddComponent(new Canvas { SortingOrder = TutorialLayout.SortingOrder });
        root.AddComponent<RectTransform>();
        root.AddComponent(new CanvasFitScaler { ReferenceResolution = HudLayout.ReferenceResolution });
        UiElements.Stretched(world, root, "SafeArea").AddComponent<SafeArea>();

        var controller = world.FindWithTag(GameContainer.Tag)?.GetComponent<GameController>();
        var canvas = root.AddComponent(new TutorialCanvas
        {
            Player = player,
            TutorialTextTemplate = TutorialTextTemplates.Text(controller, art),
            SkipButtonTemplate = TutorialTextTemplates.SkipButton(controller, assets, art),
            PointerTemplate = TutorialPointerTemplate.Create(art),
            ItemInfoPanelTemplate = ItemInfoPanelTemplate.CreateCard(art),
            ItemPanelPagesTemplate = ItemPanelPagesTemplate.Create(),
            HeartsPointerPlace = TutorialLayout.HeartsPointer,
            LeftBottomSize = TutorialLayout.TitleSize,
        });
        if (controller is not null)
        {
            controller.TutorialScreen = canvas;
            canvas.BackKeyPressed.AddListener(controller.OnTutorialBackKey);
        }

        root.AddComponent(new TutorialAutoPlay { Controller = controller });

        // Enter moves a text on as a tap does; the arrows stay with the game and Tab reaches the skip button.
        root.AddComponent(new FocusScope { Directions = false });
        return root;
    });
}
