using System.Numerics;
using Quirra.Content.Hud;
using Quirra.Content.Screens;
using Quirra.Platform.Rendering;
using Quirra.Platform.Scene;
using Quirra.Platform.UI;
using Quirra.Services;

namespace Quirra.Content.Services;

/// <summary>The building blocks of the service screens: canvases, texts and buttons.</summary>
internal static class ServiceElements
{
    public static readonly Vector2 Centre = new(0.5f, 0.5f);
    public static readonly Vector2 TopCentre = new(0.5f, 1f);

    /// <summary>
    /// A screen canvas at the given order, laid out at the services' size and fitted whole into the window.
    /// It stays in the scene while its screen is away, so it leaves catching presses to its cover.
    /// </summary>
    public static SceneObject Canvas(World world, SceneObject? parent, string name, int sortingOrder, Vector2? content = null) =>
        ScreenElements.Canvas(world, parent, name, sortingOrder, ServiceLayout.ReferenceResolution, catchPresses: false, content: content);

    /// <summary>A colour over the whole window that also keeps presses from reaching what lies beneath.</summary>
    public static SceneObject Cover(World world, SceneObject parent, string name, ColorF colour)
    {
        var obj = UiElements.Stretched(world, parent, name);
        obj.AddComponent(new Image { Color = colour });
        return obj;
    }

    /// <summary>A text, placed from the parent's top centre (or its centre).</summary>
    public static Text Label(
        World world, SceneObject parent, string name, Vector2 position, Vector2 size, float fontSize, ColorF colour,
        TextAlign alignment = TextAlign.Center, bool fromTop = true)
    {
        var anchor = fromTop ? TopCentre : Centre;
        var obj = UiElements.Element(world, parent, name, anchor, position, size);
        return obj.AddComponent(new Text
        {
            FontSize = fontSize,
            MinFontSize = fontSize * 0.45f,
            BestFit = true,
            Alignment = alignment,
            Color = colour,
            RaycastTarget = false,
        });
    }

    /// <summary>A text that shows the translation of its key whenever it is shown.</summary>
    public static Text Translated(
        World world, SceneObject parent, string name, string key, Vector2 position, Vector2 size, float fontSize, ColorF colour, bool fromTop = true)
    {
        var text = Label(world, parent, name, position, size, fontSize, colour, TextAlign.Center, fromTop);
        text.SceneObject.AddComponent(new TranslatedText { Key = key });
        return text;
    }

    /// <summary>A card's title on the screens' plaque, in the language shown whenever the card is.</summary>
    public static Text TitlePlaque(World world, SceneObject card, string key, float cardWidth, Sprite plaque)
    {
        var text = ScreenElements.TitlePlaque(
            world, card, world.Services.Localization.GetText(key), ServiceLayout.PlaqueSize(cardWidth), plaque, ServiceLayout.PlaqueTop);
        text.SceneObject.AddComponent(new TranslatedText { Key = key });
        return text;
    }

    /// <summary>A pill button with a translated caption, placed from the parent's top centre.</summary>
    public static Button Button(World world, SceneObject parent, string name, Sprite face, string captionKey, Vector2 position, Vector2 size)
    {
        var obj = UiElements.Element(world, parent, name, TopCentre, position, size);
        obj.AddComponent(new Image { Sprite = face });
        var button = obj.AddComponent<Button>();
        var caption = UiElements.Element(world, obj, "Caption", Centre, new Vector2(0f, size.Y * 0.05f), new Vector2(size.X - (size.Y * 0.6f), size.Y * 0.6f));
        caption.AddComponent(new Text
        {
            FontSize = size.Y * 0.36f,
            MinFontSize = size.Y * 0.2f,
            BestFit = true,
            Wrap = false,
            Alignment = TextAlign.Center,
            Color = ColorF.White,
            Outline = ScreenLayout.CaptionRim,
            OutlineWidth = size.Y * 0.36f * ScreenLayout.CaptionRimShare,
            RaycastTarget = false,
        });
        caption.AddComponent(new TranslatedText { Key = captionKey });
        return button;
    }
}
