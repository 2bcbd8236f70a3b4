using System.Numerics;
using Quirra.Content.Hud;
using Quirra.Gameplay.Controller;
using Quirra.GameState;
using Quirra.InGameUI.Tutorial;
using Quirra.Platform.Audio;
using Quirra.Platform.Rendering;
using Quirra.Platform.Scene;
using Quirra.Platform.UI;
using Quirra.Widgets;

namespace Quirra.Content.Tutorial;

/// <summary>
/// The tutorial's fading elements: a text, and the skip button, which fades like a text. Both report
/// their fade-out to the game controller that runs the tutorial, and the skip button's click skips it.
/// </summary>
public static class TutorialTextTemplates
{
    /// <summary>The translation key of the skip button's label.</summary>
    public const string SkipKey = "tutorial_skip";

    /// <summary>A text box with a soft shadow; item panels hang from its lower edge.</summary>
    public static Template Text(GameController? controller, TutorialArt? art = null) => new("tutorial text", (world, parent) =>
    {
        var obj = TutorialElements.Root(world, parent, "TutorialText", Anchors.Centre, Anchors.Centre, Vector2.Zero, TutorialLayout.TextSize);
        obj.AddComponent<CanvasGroup>();

        // The words stand on a dark glass panel, which keeps them readable over bubbles and bright skies.
        var panel = UiElements.Stretched(world, obj, "Panel");
        panel.AddComponent(new Image { Sprite = TutorialArt.TextPanel, RaycastTarget = false });
        var shadow = Padded(world, obj, "Shadow");
        shadow.Transform.LocalX += TutorialLayout.ShadowOffset.X;
        shadow.Transform.LocalY += TutorialLayout.ShadowOffset.Y;
        shadow.AddComponent(Label(TutorialLayout.ShadowColor));
        Padded(world, obj, "Label").AddComponent(Label(TutorialLayout.TextColor));

        // On the keys or a gamepad, the key that goes on (or pops the bubble the text asks for) sits on the box's corner.
        if (art?.EnterKey is not null)
        {
            var prompt = UiElements.Element(world, obj, "Prompt", Anchors.BottomRight, TutorialLayout.PromptPosition, TutorialLayout.PromptSize);
            prompt.AddComponent(new Image { Sprite = art.EnterKey, PreserveAspect = true, RaycastTarget = false });
            obj.AddComponent(new DevicePrompt { Picture = prompt, KeyboardSprite = art.EnterKey, GamepadSprite = art.SouthButton });
        }

        // A point on the box's lower edge, in the middle.
        var anchor = UiElements.Element(world, obj, "PanelAnchor", Anchors.BottomCentre, Vector2.Zero, Vector2.Zero);
        var text = obj.AddComponent(new TutorialText { PanelAnchor = anchor });
        if (controller is not null)
        {
            text.Deleted.AddListener(controller.OnTutorialTextDeleted);
        }

        return obj;
    });

    /// <summary>The skip button, bottom right; it plays the click sound and skips the tutorial.</summary>
    public static Template SkipButton(GameController? controller, SharedState assets, TutorialArt art) => new("tutorial skip button", (world, parent) =>
    {
        var obj = TutorialElements.Root(
            world, parent, "SkipButton", Anchors.BottomRight, Anchors.BottomRight, TutorialLayout.SkipPosition, TutorialLayout.SkipSize);
        obj.AddComponent<CanvasGroup>();
        obj.AddComponent(new Image { Sprite = art.SkipButton });
        var button = obj.AddComponent<Button>();
        var label = UiElements.Stretched(world, obj, "Label");
        label.AddComponent(new Text
        {
            Value = world.Services.Localization.GetText(SkipKey),
            FontSize = TutorialLayout.SkipFontSize,
            Alignment = TextAlign.Center,
            Wrap = false,
            BestFit = true,
            MinFontSize = TutorialLayout.TextMinFontSize,
            Color = TutorialLayout.TextColor,
            RaycastTarget = false,
        });

        var text = obj.AddComponent<TutorialText>();
        button.OnClick.Add(() => PlayClick(world, assets.ButtonSound));
        if (controller is not null)
        {
            text.Deleted.AddListener(controller.OnTutorialTextDeleted);
            button.OnClick.Add(controller.OnTutorialSkipButton);
        }

        return obj;
    });

    private static SceneObject Padded(World world, SceneObject box, string name)
    {
        var obj = UiElements.Stretched(world, box, name);
        obj.GetComponent<RectTransform>()!.SizeDelta = -2f * TutorialLayout.TextPadding;
        return obj;
    }

    private static Text Label(ColorF color) => new()
    {
        BalanceLines = true,
        FontSize = TutorialLayout.TextFontSize,
        BestFit = true,
        MinFontSize = TutorialLayout.TextMinFontSize,
        Alignment = TextAlign.Center,
        Color = color,

        // Taps go through the texts to the bubble underneath.
        RaycastTarget = false,
    };

    private static void PlayClick(World world, SoundSlot clip)
    {
        if (clip.Clip is AudioClip sound)
        {
            world.Services.Sound.PlayUISound(sound);
        }
    }
}
