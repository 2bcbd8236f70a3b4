using System.Numerics;
using Quirra.Content.Hud;
using Quirra.GameState;
using Quirra.Platform.Rendering;
using Quirra.Platform.Scene;
using Quirra.Platform.UI;
using Quirra.Widgets;
using Quirra.Widgets.PopUps;
using Quirra.Widgets.Screen;

namespace Quirra.Content.Screens;

/// <summary>The building blocks of the screens' templates: their canvas, cards, texts and buttons.</summary>
internal static class ScreenElements
{
    private static readonly Vector2 Top = new(0.5f, 1f);
    private static readonly Vector2 Centre = new(0.5f, 0.5f);

    /// <summary>
    /// A screen canvas above the HUD, fitted whole into the window. A clear layer over the whole window
    /// keeps presses that miss the cards from reaching the game underneath.
    /// </summary>
    /// <param name="content">How much of the layout the screen's cards need, so it can grow in a wide window (see <see cref="CanvasFitScaler.ContentSize"/>).</param>
    public static SceneObject Canvas(World world, SceneObject? parent, string name, Vector2? content = null) =>
        Canvas(world, parent, name, ScreenLayout.SortingOrder, ScreenLayout.ReferenceResolution, content: content);

    /// <summary>A screen canvas at its own depth and layout size (the menu's screens are laid out at the menu's size).</summary>
    /// <param name="catchPresses">
    /// Whether the canvas itself keeps presses from what lies beneath. A canvas that stays in the scene while
    /// it shows nothing (the services' banner, overlay, leaderboard and notice) leaves that to what it shows.
    /// </param>
    /// <param name="content">How much of the layout what it shows needs (see <see cref="CanvasFitScaler.ContentSize"/>); none for all of it.</param>
    public static SceneObject Canvas(
        World world, SceneObject? parent, string name, int sortingOrder, Vector2 referenceResolution, bool catchPresses = true, Vector2? content = null)
    {
        var obj = world.CreateObject(name, parent);
        obj.AddComponent(new Canvas { SortingOrder = sortingOrder });
        obj.AddComponent<RectTransform>();
        obj.AddComponent(new CanvasFitScaler { ReferenceResolution = referenceResolution, ContentSize = content });
        if (catchPresses)
        {
            obj.AddComponent(new Image { Color = ColorF.Clear });
        }

        return obj;
    }

    /// <summary>A card centred in its parent that grows into view when it is shown.</summary>
    /// <param name="sound">Heard as the card grows in; one card of a screen carries it.</param>
    public static SceneObject Card(World world, SceneObject parent, string name, Sprite card, Vector2 size, float y, bool shake = false, SoundSlot? sound = null)
    {
        var obj = UiElements.Element(world, parent, name, Anchors.Centre, new Vector2(0f, y), size);
        obj.AddComponent(new Image { Sprite = card });
        obj.AddComponent(new PopUp { ShakeOnShow = shake, ShowSound = sound });
        return obj;
    }

    /// <summary>
    /// A card's title: white words on a plaque across the top of the card. The words are the text named
    /// "Title"; the plaque behind them is its parent.
    /// </summary>
    public static Text TitlePlaque(
        World world, SceneObject card, string value, float cardWidth, Sprite plaque, float top = ScreenLayout.PlaqueTop, float height = ScreenLayout.PlaqueHeight)
        => TitlePlaque(world, card, value, ScreenLayout.PlaqueSize(cardWidth, height), plaque, top);

    /// <summary>
    /// A title plaque of a given size, for a card that keeps a corner of its top for a button; its words
    /// keep the other plaques' proportion to its height.
    /// </summary>
    public static Text TitlePlaque(World world, SceneObject card, string value, Vector2 size, Sprite plaque, float top)
    {
        var obj = UiElements.Element(world, card, "TitlePlaque", Anchors.TopCentre, new Vector2(0f, -top - (size.Y * 0.5f)), size);
        obj.AddComponent(new Image { Sprite = plaque, RaycastTarget = false });

        // The words sit on the band's face, above its shadow, clear of its rounded ends.
        var words = UiElements.Element(world, obj, "Title", Anchors.Centre, new Vector2(0f, size.Y * 0.04f), new Vector2(size.X - size.Y, size.Y * 0.7f));
        return words.AddComponent(new Text
        {
            Value = value,
            FontSize = size.Y * ScreenLayout.PlaqueFontSize / ScreenLayout.PlaqueHeight,
            MinFontSize = size.Y * ScreenLayout.PlaqueFontSize / ScreenLayout.PlaqueHeight * 0.5f,
            BestFit = true,
            Wrap = false,
            Alignment = TextAlign.Center,
            Color = ScreenLayout.ButtonText,
            Outline = ScreenLayout.CaptionRim,
            OutlineWidth = size.Y * ScreenLayout.PlaqueFontSize / ScreenLayout.PlaqueHeight * ScreenLayout.CaptionRimShare,
            RaycastTarget = false,
        });
    }

    /// <summary>A text in its parent, placed from the parent's top centre.</summary>
    public static Text Label(
        World world, SceneObject parent, string name, string value, Vector2 position, Vector2 size, float fontSize, ColorF colour, TextAlign alignment = TextAlign.Center)
    {
        var obj = UiElements.Element(world, parent, name, Anchors.TopCentre, position, size);
        return obj.AddComponent(new Text
        {
            Value = value,
            FontSize = fontSize,
            MinFontSize = fontSize * 0.5f,
            BestFit = true,
            Alignment = alignment,
            Color = colour,
            RaycastTarget = false,
        });
    }

    /// <summary>A text that fills its parent.</summary>
    public static Text Caption(World world, SceneObject parent, string value, float fontSize, ColorF colour)
    {
        var obj = UiElements.Stretched(world, parent, "Text");
        return obj.AddComponent(new Text
        {
            Value = value,
            FontSize = fontSize,
            MinFontSize = fontSize * 0.5f,
            BestFit = true,
            Wrap = false,
            Alignment = TextAlign.Center,
            Color = colour,
            RaycastTarget = false,
        });
    }

    /// <summary>
    /// A pill button with its caption, placed from the parent's top centre; it clicks with the interface sound
    /// unless it makes its own (a menu button does).
    /// </summary>
    public static Button Button(
        World world, SceneObject parent, string name, Sprite face, string caption, Vector2 position, Vector2 size, float fontSize, SharedState? clickSound)
    {
        var obj = UiElements.Element(world, parent, name, Anchors.TopCentre, position, size);
        obj.AddComponent(new Image { Sprite = face });
        var button = obj.AddComponent<Button>();
        var label = Caption(world, obj, caption, fontSize, ScreenLayout.ButtonText);
        Rimmed(label);

        // The caption sits on the pill's face, above its shadow, and leaves the rounded ends clear.
        var rect = label.RectTransform!;
        rect.SizeDelta = new Vector2(-size.Y * 0.6f, -size.Y * 0.3f);
        rect.AnchoredPosition = new Vector2(0f, size.Y * 0.05f);
        if (clickSound is not null)
        {
            button.OnClick.Add(() => PlayClick(world, clickSound));
        }

        return button;
    }

    /// <summary>Gives white words on a coloured face their dark rim, in proportion to their largest size.</summary>
    public static Text Rimmed(Text words)
    {
        words.Outline = ScreenLayout.CaptionRim;
        words.OutlineWidth = words.FontSize * ScreenLayout.CaptionRimShare;
        return words;
    }

    /// <summary>The caption of a button made by <see cref="Button"/>.</summary>
    public static Text CaptionOf(Button button) => button.SceneObject.FindChild("Text")!.GetComponent<Text>()!;

    /// <summary>Buttons side by side read as a pair: their captions share one size.</summary>
    public static void Pair(Button first, Button second) => new TextSizeGroup().With(CaptionOf(first), CaptionOf(second));

    /// <summary>A button made of its caption only, for the quiet way out of an offer.</summary>
    public static Button TextButton(
        World world, SceneObject parent, string name, string caption, Vector2 position, Vector2 size, float fontSize, SharedState assets)
    {
        var obj = UiElements.Element(world, parent, name, Anchors.TopCentre, position, size);
        var button = obj.AddComponent<Button>();
        var label = Caption(world, obj, caption, fontSize, ScreenLayout.SoftInk);
        button.TargetGraphic = label;
        button.OnClick.Add(() => PlayClick(world, assets));
        return button;
    }

    /// <summary>An empty element filling its parent, to group parts that are shown and hidden together.</summary>
    public static SceneObject Group(World world, SceneObject parent, string name) => UiElements.Stretched(world, parent, name);

    /// <summary>The translated text of a key, with its written line breaks made real.</summary>
    public static string Text(World world, string key)
    {
        var localization = world.Services.Localization;
        return localization.ExpandLineBreaks(localization.GetText(key));
    }

    /// <summary>The buttons' click, for a press that a button's own sound does not cover.</summary>
    public static void PlayClick(World world, SharedState assets)
    {
        var clip = assets.ButtonSound.Clip;
        if (clip is not null)
        {
            world.Services.Sound.PlayUISound(clip);
        }
    }
}
