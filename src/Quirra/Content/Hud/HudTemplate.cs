using System.Numerics;
using Quirra.Gameplay.Controller;
using Quirra.GameState;
using Quirra.InGameUI.Hud;
using Quirra.Model;
using Quirra.Platform.Rendering;
using Quirra.Platform.Scene;
using Quirra.Platform.UI;
using Quirra.Widgets;
using Quirra.Widgets.Screen;

namespace Quirra.Content.Hud;

/// <summary>
/// The game's heads-up display: a screen canvas whose safe area holds the top panel (hearts, score, pause
/// button) and the bottom panel (the bubble to match, the buff slots). Built under the game container, it
/// wires itself to the container's game controller the way the scene's editor wiring did: the pause button
/// pauses, the game's end freezes the bubble to match, and the top panel's finished shrink leaves the game.
/// </summary>
public static class HudTemplate
{
    public const string Name = "HUD";

    public static Template Create(SharedState assets, HudArt art, PlayerModel player) => new("hud", (world, parent) =>
    {
        var root = HudPanels.Canvas(world, parent, Name);
        var safeArea = UiElements.Stretched(world, root, "SafeArea");
        safeArea.AddComponent<CanvasHelper>();

        var top = HudPanels.Top(world, safeArea);
        Background(world, top.SceneObject, art, flip: false);
        Hearts(world, top.SceneObject, assets, art);
        Score(world, top.SceneObject, assets);
        var pause = PauseButton(world, top.SceneObject, art);
        pause.OnClick.Add(() => PlayClick(world, assets.ButtonSound));

        var bottom = HudPanels.Bottom(world, safeArea);
        Background(world, bottom.SceneObject, art, flip: true);
        BottomBar.AddTo(world, bottom.SceneObject);
        var lastBubble = LastBubble(world, bottom.SceneObject, assets, art, player);
        Buffs(world, bottom.SceneObject, assets, art, player);

        var controller = parent?.GetComponent<GameController>();
        if (controller is not null)
        {
            pause.OnClick.Add(controller.OnPauseButton);
            controller.GameEnded.AddListener(lastBubble.OnGameOver);

            // The panels shrink together; the top one alone leads out, so the exit runs once.
            top.Shrunk.AddListener(controller.OnGameUnPop);
        }

        return root;
    });

    private static void Background(World world, SceneObject panel, HudArt art, bool flip)
    {
        var background = UiElements.Stretched(world, panel, "Background");
        background.AddComponent(new Image { Sprite = art.PanelBackground, RaycastTarget = false });

        // The picture fades from the screen's edge inwards; the bottom panel shows it upside down.
        if (flip)
        {
            background.Transform.ScaleY = -1f;
        }
    }

    private static void Hearts(World world, SceneObject panel, SharedState assets, HudArt art)
    {
        var width = HudLayout.HeartSpacing * HeartContainer.HeartCount;
        var row = UiElements.Element(
            world, panel, "Hearts", Anchors.TopLeft, Anchors.TopLeft, Anchors.MiddleLeft,
            new Vector2(HudLayout.EdgeMargin, HudLayout.TopRowY), new Vector2(width, HudLayout.HeartSpacing));
        var container = new HeartContainer { Lives = assets.Lives };
        for (var i = 0; i < HeartContainer.HeartCount; i++)
        {
            var heart = UiElements.Element(
                world, row, "Heart" + i, Anchors.MiddleLeft,
                new Vector2((HudLayout.HeartSpacing * 0.5f) + (HudLayout.HeartSpacing * i), 0f),
                new Vector2(HudLayout.HeartSize, HudLayout.HeartSize));
            heart.AddComponent(new Image { Sprite = art.Heart, PreserveAspect = true, RaycastTarget = false });

            // Hidden until the lives are shown: a heart scales in from nothing.
            heart.Transform.SetUniformScale(0f);
            container.Hearts.Add(heart.AddComponent<Heart>());
        }

        row.AddComponent(container);
    }

    private static void Score(World world, SceneObject panel, SharedState assets)
    {
        var score = UiElements.Element(
            world, panel, "Score", Anchors.TopCentre, new Vector2(0f, HudLayout.TopRowY),
            new Vector2(HudLayout.ScoreWidth, HudLayout.ScoreHeight));
        score.AddComponent(new Text
        {
            Value = "0",
            FontSize = HudLayout.ScoreFontSize,
            Outline = HudLayout.ScoreOutline,
            OutlineWidth = HudLayout.ScoreOutlineWidth,
            ShadowOffset = HudLayout.ScoreShadowOffset,
            Alignment = TextAlign.Center,
            Wrap = false,
            RaycastTarget = false,
        });
        score.AddComponent(new ScoreText { Score = assets.Score });
    }

    private static Button PauseButton(World world, SceneObject panel, HudArt art)
    {
        var obj = UiElements.Element(
            world, panel, "PauseButton", Vector2.One,
            new Vector2(-HudLayout.EdgeMargin - (HudLayout.PauseSize * 0.5f), HudLayout.TopRowY),
            new Vector2(HudLayout.PauseSize, HudLayout.PauseSize));
        obj.AddComponent(new Image { Sprite = art.PauseIcon, PreserveAspect = true });

        // On the keys or a gamepad, the key (P) or button (Start) that pauses sits on the button's lower left corner.
        var badgeSize = HudLayout.PauseSize * HudLayout.PromptShare;
        var badge = UiElements.Element(world, obj, "Prompt", Vector2.Zero, new Vector2(badgeSize * 0.1f, badgeSize * 0.1f), new Vector2(badgeSize, badgeSize));
        badge.AddComponent(new Image { Sprite = art.PauseKey, PreserveAspect = true, RaycastTarget = false });
        obj.AddComponent(new DevicePrompt { Picture = badge, KeyboardSprite = art.PauseKey, GamepadSprite = art.StartButton });
        return obj.AddComponent<Button>();
    }

    /// <summary>The pause button clicks like every other button of the game.</summary>
    private static void PlayClick(World world, SoundSlot sound)
    {
        var clip = sound.Clip;
        if (clip is not null)
        {
            world.Services.Sound.PlayUISound(clip);
        }
    }

    private static LastBubble LastBubble(World world, SceneObject panel, SharedState assets, HudArt art, PlayerModel player)
    {
        var obj = UiElements.Element(
            world, panel, "LastBubble", Anchors.BottomCentre,
            new Vector2(HudLayout.LastBubbleX, HudLayout.BottomRowY),
            new Vector2(HudLayout.LastBubbleSize, HudLayout.LastBubbleSize));

        // The picture is the first child; the frame is the element's own image, drawn behind it.
        obj.AddComponent(new Image { Sprite = art.LastBubbleFrame, Color = HudLayout.FrameTint, RaycastTarget = false });
        var picture = UiElements.Element(
            world, obj, "Bubble", Anchors.Centre, Vector2.Zero,
            new Vector2(HudLayout.LastBubblePictureSize, HudLayout.LastBubblePictureSize));
        picture.AddComponent(new Image { PreserveAspect = true, RaycastTarget = false });

        return obj.AddComponent(new LastBubble
        {
            BubbleColorId = assets.LastBubbleColorId,
            BubbleShapeId = assets.LastBubbleShapeId,
            RewardedWatched = assets.RewardedVideoWatched,
            Player = player,
        });
    }

    private static void Buffs(World world, SceneObject panel, SharedState assets, HudArt art, PlayerModel player)
    {
        var row = UiElements.Element(
            world, panel, "Buffs", Anchors.BottomCentre, new Vector2(HudLayout.BuffsX, HudLayout.BottomRowY),
            new Vector2(HudLayout.BuffSlotWidth, HudLayout.BuffSlotWidth));
        row.AddComponent(new BuffPanel { SlotTemplate = BuffSlotTemplate.Create(assets, art), Buffs = assets.BuffTimers, Player = player });
    }
}
