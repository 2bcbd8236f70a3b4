/*
 * Builds the main menu's object tree in two branches under one root: a world-space part with the
 * play bubble and its tap hint, and a canvas with the title, tip line, button row and language
 * button. The world part has to come first, because the buttons take their click actions from the
 * finished bubble and the optional tutorial button is made from the hint. The methods here only
 * create objects and wire components; behaviour after that belongs to the components. The bubble,
 * hint, title and buttons are tied together by receiving the same MenuBubblingTime from the shared
 * state.
 */
using System.Numerics;
using Quirra.Content.Art.Bubbles;
using Quirra.Model;
using Quirra.Content.Art;
using Quirra.Content.AutoPlay;
using Quirra.Content.Game.Bubbles;
using Quirra.Content.Hud;
using Quirra.Gameplay.Bubbles;
using Quirra.GameState;
using Quirra.Menu;
using Quirra.Platform.Input;
using Quirra.Platform.Rendering;
using Quirra.Platform.Scene;
using Quirra.Platform.UI;
using Quirra.Services;
using Quirra.Shell;
using Quirra.Widgets;
using Quirra.Widgets.Screen;

namespace Quirra.Content.Menu;

/// <summary>
/// The main menu container, tagged "MainMenu": in the world, the play bubble in the middle of the view
/// with the tap hint beside it; on a screen canvas, the title above, the tip line below and the row of
/// menu buttons along the bottom (info, shop, leaderboard, tutorial replay, music, sound, settings), and the language
/// button on its own in the top right corner.
/// </summary>
public static class MenuTemplate
{
    public const string Name = "MainMenu";

    // In front of the bubble's body and shape: the halo, then the hand on top.
    private const int HaloOrder = 5;
    private const int HandOrder = 6;

    /// <summary>
    /// The arguments are captured by the builder, which makes the objects when it is run with a
    /// world and a parent. Each run makes new objects, but they share the same assets and parts.
    /// </summary>
    public static Template Create(SharedState assets, GameArt art, MenuArt menuArt, MenuParts parts) => new("main menu", (world, parent) =>
    {
        var root = world.CreateObject(Name, parent);
        root.Tag = Manager.MainMenuTag;

        var scene = world.CreateObject("MenuWorld", root);
        // MenuWorldFit overwrites this object's position and uniform scale whenever the screen
        // version changes, so an offset set here would be lost; place things on the children
        // instead, in units of the reference window.
        scene.AddComponent<MenuWorldFit>();
        var bubble = PlayBubble(world, scene, assets, parts);
        var hint = TapHint(world, scene, assets, art);

        var canvas = HudPanels.Canvas(world, root, "MenuCanvas");
        canvas.GetComponent<Canvas>()!.SortingOrder = MenuLayout.SortingOrder;
        // MenuWorldFit scales the world part from this same reference resolution. Giving the
        // canvas another one would let the bubble drift from its place between the title and the
        // tip.
        canvas.GetComponent<CanvasFitScaler>()!.ReferenceResolution = MenuLayout.ReferenceResolution;
        TitleElement(world, canvas, assets, parts.Player);
        TipLine(world, canvas, parts.Player);
        Buttons(world, canvas, assets, menuArt, parts, bubble, hint);
        LanguageSwitch(world, canvas, assets, menuArt, parts.Languages);

        // The keys start on the play bubble.
        root.AddComponent(new FocusScope { Main = bubble.GetComponent<Collider>() });
        return root;
    });

    private static MainMenuBubble PlayBubble(World world, SceneObject scene, SharedState assets, MenuParts parts)
    {
        // The holder carries the menu's enlargement, which leaves the bubble's own local scale
        // free.
        var holder = world.CreateObject("PlayBubbleHolder", scene);
        holder.Transform.SetUniformScale(MenuLayout.PlayBubbleScale);

        var obj = world.CreateObject("PlayBubble", holder);
        obj.AddComponent(new SpriteRenderer { Sprite = BubblePictures.BubbleEnvelope });
        // Create looks this collider up as the starting point for keyboard focus, so it must stay
        // on the bubble object itself.
        obj.AddComponent(new Collider { Radius = BubbleTemplates.ColliderRadius });
        var bubble = obj.AddComponent(new MainMenuBubble
        {
            Player = parts.Player,
            PopSound = assets.PopSound,
            PlayArea = assets.PlayArea,
            Buffs = assets.BuffTimers,
            ChainLength = assets.ChainLength,
            ColorToMatch = assets.LastBubbleColorId,
            ShapeToMatch = assets.LastBubbleShapeId,
            MainBubblingTime = assets.MenuBubblingTime,
            ServicesBusy = assets.ServiceBusy,
            InfoPopUp = parts.InfoPopUp,
            ShopPopUp = parts.ShopPopUp,
            SettingsPopUp = parts.SettingsPopUp,
            Launcher = parts.Launcher,
            Leaderboard = parts.Leaderboard,
        });

        // The shape's renderer starts without a sprite; none is chosen here.
        var shape = world.CreateObject(BubbleTemplates.ShapeChildName, obj);
        shape.AddComponent(new SpriteRenderer());
        shape.AddComponent<BubbleShape>();
        return bubble;
    }

    private static MainMenuTapIcon TapHint(World world, SceneObject scene, SharedState assets, GameArt art)
    {
        var obj = world.CreateObject("TapHint", scene);
        obj.Transform.LocalX = MenuLayout.TapHintOffset.X;
        obj.Transform.LocalY = MenuLayout.TapHintOffset.Y;
        // Hand and halo both start fully transparent, so the hint stays unseen until something
        // raises their alpha.
        obj.AddComponent(new SpriteRenderer { Sprite = art.Interface.TapHand, Color = ColorF.White.WithAlpha(0f), SortingOrder = HandOrder });
        // As a child of the hand the halo follows its position, while the lower sorting order
        // still draws it behind.
        var halo = world.CreateObject("Halo", obj);
        halo.AddComponent(new SpriteRenderer { Sprite = art.Interface.TapHalo, Color = ColorF.White.WithAlpha(0f), SortingOrder = HaloOrder });

        // On the keys or a gamepad the hand gives way to the key or the button that pops the play bubble.
        var ui = art.Interface;
        obj.AddComponent(new DevicePrompt { PointerSprite = ui.TapHand, KeyboardSprite = ui.EnterKey, GamepadSprite = ui.SouthButton });
        return obj.AddComponent(new MainMenuTapIcon { MainBubblingTime = assets.MenuBubblingTime });
    }

    private static void TitleElement(World world, SceneObject canvas, SharedState assets, PlayerModel player)
    {
        // Anchored to the bottom edge: the title places itself at its share of the window's height.
        var obj = UiElements.Element(world, canvas, "Title", MenuLayout.BottomCentre, Vector2.Zero, MenuLayout.TitleSize);
        // No sprite is set here, and the image ignores raycasts so the title takes no clicks.
        obj.AddComponent(new Image { PreserveAspect = true, RaycastTarget = false });
        obj.AddComponent(new Title { BubbleColorId = assets.LastBubbleColorId, MainBubblingTime = assets.MenuBubblingTime, Player = player });
    }

    private static void TipLine(World world, SceneObject canvas, PlayerModel player)
    {
        // An empty element that draws nothing: only its rectangle matters, handed to the tip below
        // as its upper limit.
        var limit = UiElements.Element(world, canvas, "TipTopLimit", MenuLayout.Middle, new Vector2(0f, MenuLayout.TopLimitY), new Vector2(MenuLayout.TipWidth, MenuLayout.TopLimitHeight));

        var obj = UiElements.Element(
            world, canvas, "Tip", MenuLayout.Middle, MenuLayout.Middle, MenuLayout.BottomCentre, new Vector2(0f, MenuLayout.TipY), new Vector2(MenuLayout.TipWidth, 0f));
        // The tip starts invisible and never blocks a click, whatever its alpha.
        obj.AddComponent(new CanvasGroup { Alpha = 0f, BlocksRaycasts = false });
        obj.AddComponent(new Text
        {
            FontSize = MenuLayout.TipFontSize,
            MinFontSize = 14f,
            BestFit = true,
            Wrap = true,
            Alignment = TextAlign.Center,
            RaycastTarget = false,
        });
        // The resolution controller is looked up once, while the menu is built. With none in the
        // world at that moment ResolutionChanged is null, and one added later is not picked up.
        obj.AddComponent(new Tip
        {
            Player = player,
            TopLimit = limit.GetComponent<RectTransform>()!,
            ResolutionChanged = world.FindObjectOfType<ResolutionController>()?.ResolutionChanged,
        });
    }

    private static void Buttons(World world, SceneObject canvas, SharedState assets, MenuArt art, MenuParts parts, MainMenuBubble bubble, MainMenuTapIcon hint)
    {
        var row = UiElements.Element(
            world, canvas, "MenuButtons", MenuLayout.BottomCentre, new Vector2(0f, MenuLayout.ButtonRowY), new Vector2(MenuLayout.ButtonSpacing * 7f, MenuLayout.ButtonSize));
        row.AddComponent<MenuButtonRow>();
        // Must equal the number of buttons created below, since each one's place is worked out
        // from its index and this count. A new button needs both a place in the index sequence and
        // a higher count here.
        var count = parts.TutorialButton is null ? 6 : 7;
        // Without the tutorial button, music, sound and settings get 3, 4 and 5; with it they move
        // to 4, 5 and 6. The last index is thus count - 1 either way.
        var index = 0;

        var info = Clicking(Button(world, row, "InfoButton", art.Info, index++, count, new MenuButton(), assets), bubble.OnInfoButton);
        var shop = Clicking(Button(world, row, "ShopButton", art.Shop, index++, count, new MenuButton(), assets), bubble.OnShopButton);
        row.AddComponent(new MenuAutoPlay { Bubble = bubble, ShopButton = shop, InfoButton = info });
        Clicking(Button(world, row, "LeaderboardButton", art.Leaderboard, index++, count, new MenuButton(), assets), bubble.OnLeaderboardButton);
        if (parts.TutorialButton is not null)
        {
            // With no action passed, only the click sound is wired here; anything more has to come
            // from the component the factory returns.
            Clicking(Button(world, row, "TutorialButton", art.Tutorial, index++, count, parts.TutorialButton(hint), assets), null);
        }

        // The music and sound switches skip Clicking, so neither a sound nor an action is added to
        // their clicks here.
        var music = Button(world, row, "MusicButton", art.Music, index++, count, new MusicButton { MusicOff = assets.MusicOffSound, Player = parts.Player }, assets);
        OffMark(world, music, art);
        var sound = Button(world, row, "SoundButton", art.Sound, index++, count, new SoundButton { Player = parts.Player }, assets);
        OffMark(world, sound, art);
        Clicking(Button(world, row, "SettingsButton", art.Settings, index, count, new MenuButton(), assets), bubble.OnSettingsButton);
    }

    /// <summary>The language button in the top right corner: a bare face with the language's short name on it.</summary>
    private static void LanguageSwitch(World world, SceneObject canvas, SharedState assets, MenuArt art, ILanguageChooser? languages)
    {
        var size = new Vector2(MenuLayout.LanguageButtonSize, MenuLayout.LanguageButtonSize);
        var obj = UiElements.Element(world, canvas, "LanguageButton", MenuLayout.TopRight, MenuLayout.LanguageButtonOffset, size);
        var image = obj.AddComponent(new Image { Sprite = art.Face, PreserveAspect = true });
        obj.AddComponent(new Button { TargetGraphic = image });
        // This button is not made by the Button helper, so the shared bubbling time and click
        // sound are set by hand. Languages may be null.
        obj.AddComponent(new LanguageButton { MainBubblingTime = assets.MenuBubblingTime, ButtonSound = assets.ButtonSound, Languages = languages });

        var label = UiElements.Stretched(world, obj, "Label");
        // The label covers the whole face, so it must ignore raycasts for clicks to reach the
        // image beneath.
        label.AddComponent(new Text
        {
            FontSize = MenuLayout.LanguageLabelFontSize,
            Alignment = TextAlign.Center,
            Wrap = false,
            Color = MenuIconPainter.SymbolInk,
            RaycastTarget = false,
        });
        label.AddComponent(new TranslatedText { Key = LanguageButton.LabelKey });
    }

    /// <summary>
    /// The caller supplies the component, which lets plain buttons, switches and the tutorial
    /// button share one construction. The result is that component, not the clickable Button beside
    /// it.
    /// </summary>
    private static MenuButton Button(World world, SceneObject row, string name, Sprite picture, int index, int count, MenuButton component, SharedState assets)
    {
        var obj = UiElements.Element(
            world, row, name, MenuLayout.Middle, new Vector2(MenuLayout.ButtonX(index, count), 0f), new Vector2(MenuLayout.ButtonSize, MenuLayout.ButtonSize));
        var image = obj.AddComponent(new Image { Sprite = picture, PreserveAspect = true });
        obj.AddComponent(new Button { TargetGraphic = image });
        // The shared fields are filled before the component is attached, so they are already set
        // when it joins the object.
        component.MainBubblingTime = assets.MenuBubblingTime;
        component.ButtonSound = assets.ButtonSound;
        return obj.AddComponent(component);
    }

    /// <summary>A click plays the button's sound, then does the button's job.</summary>
    private static Button Clicking(MenuButton button, Action? action)
    {
        // Relies on the Button helper having put a clickable Button on the same object. Call this
        // once per button, as each call adds the sound again.
        var clickable = button.GetComponent<Button>()!;
        clickable.OnClick.Add(button.PlaySound);
        if (action is not null)
        {
            clickable.OnClick.Add(action);
        }

        return clickable;
    }

    /// <summary>The switch's first child: shown while its sound is off.</summary>
    private static void OffMark(World world, MenuButton button, MenuArt art)
    {
        // Stays the first child only while nothing else is added under the button before it.
        var mark = UiElements.Stretched(world, button.SceneObject, "OffMark");
        mark.AddComponent(new Image { Sprite = art.OffMark, PreserveAspect = true, RaycastTarget = false });
        // Starts hidden whatever the player's setting; showing it is left to the switch.
        mark.SetActive(false);
    }
}
