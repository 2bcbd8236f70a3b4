using System.Numerics;
using Quirra.Content.Hud;
using Quirra.Content.Screens;
using Quirra.GameState;
using Quirra.Platform.Rendering;
using Quirra.Platform.Scene;
using Quirra.Platform.UI;
using Quirra.Widgets.PopUps;

namespace Quirra.Content.Shop;

/// <summary>The building blocks of the shop's and the information card's templates.</summary>
internal static class ShopElements
{
    public static readonly Vector2 TopLeft = new(0f, 1f);
    public static readonly Vector2 Top = new(0.5f, 1f);
    public static readonly Vector2 TopRight = new(1f, 1f);
    public static readonly Vector2 Centre = new(0.5f, 0.5f);

    /// <summary>
    /// A screen canvas above the menu, fitted to the window like the menu's. A clear layer over the whole
    /// window keeps presses that miss the card from reaching the menu beneath.
    /// </summary>
    public static SceneObject Canvas(World world, SceneObject? parent, string name, Vector2? content = null) =>
        ScreenElements.Canvas(world, parent, name, ShopLayout.SortingOrder, ShopLayout.ReferenceResolution, content: content);


    /// <summary>The screen's own dimming over whatever lies behind it, faded in when it opens.</summary>
    public static PopUpBackground Dim(World world, SceneObject root)
    {
        var obj = UiElements.Stretched(world, root, "Dim");
        obj.AddComponent(new Image { Color = ShopLayout.Dim, RaycastTarget = false });
        obj.AddComponent(new CanvasGroup { Alpha = 0f, BlocksRaycasts = false });
        var dim = obj.AddComponent<PopUpBackground>();
        dim.TargetAlpha = ShopLayout.DimAlpha;
        return dim;
    }

    /// <summary>A text placed by its own anchor and pivot.</summary>
    public static Text Text(
        World world, SceneObject parent, string name, string value, Vector2 anchor, Vector2 pivot, Vector2 position, Vector2 size, float fontSize,
        ColorF colour, TextAlign alignment, bool wrap = false)
    {
        var obj = UiElements.Element(world, parent, name, anchor, anchor, pivot, position, size);
        return obj.AddComponent(new Text
        {
            Value = value,
            FontSize = fontSize,
            MinFontSize = fontSize * 0.45f,
            BestFit = true,
            Wrap = wrap,
            Alignment = alignment,
            Color = colour,
            RaycastTarget = false,
        });
    }

    /// <summary>A button showing a picture, placed by its own anchor and pivot; it clicks with the interface sound.</summary>
    public static Button PictureButton(
        World world, SceneObject parent, string name, Sprite picture, Vector2 anchor, Vector2 pivot, Vector2 position, Vector2 size, SharedState assets)
    {
        var obj = UiElements.Element(world, parent, name, anchor, anchor, pivot, position, size);
        var image = obj.AddComponent(new Image { Sprite = picture, PreserveAspect = true });
        var button = obj.AddComponent(new Button { TargetGraphic = image });
        button.OnClick.Add(() => Click(world, assets));
        return button;
    }

    /// <summary>A pill button with a caption that leaves its rounded ends clear.</summary>
    public static Button PillButton(
        World world, SceneObject parent, string name, Sprite face, string caption, Vector2 anchor, Vector2 pivot, Vector2 position, Vector2 size,
        float fontSize, SharedState? assets, out Text label)
    {
        var obj = UiElements.Element(world, parent, name, anchor, anchor, pivot, position, size);
        var image = obj.AddComponent(new Image { Sprite = face });
        var button = obj.AddComponent(new Button { TargetGraphic = image });
        var text = UiElements.Stretched(world, obj, "Text");
        label = text.AddComponent(new Text
        {
            Value = caption,
            FontSize = fontSize,
            MinFontSize = fontSize * 0.45f,
            BestFit = true,
            Alignment = TextAlign.Center,
            Color = ColorF.White,
            Outline = ScreenLayout.CaptionRim,
            OutlineWidth = fontSize * ScreenLayout.CaptionRimShare,
            RaycastTarget = false,
        });
        var rect = label.RectTransform!;
        rect.SizeDelta = new Vector2(-size.Y * 0.6f, -size.Y * 0.3f);
        rect.AnchoredPosition = new Vector2(0f, size.Y * 0.05f);
        if (assets is not null)
        {
            button.OnClick.Add(() => Click(world, assets));
        }

        return button;
    }

    /// <summary>A card that grows into view when the screen opens, with <paramref name="sound"/> like the game's other cards.</summary>
    public static SceneObject Card(
        World world, SceneObject parent, string name, Sprite face, Vector2 anchorMin, Vector2 anchorMax, Vector2 sizeDelta, SoundSlot? sound)
    {
        var obj = UiElements.Element(world, parent, name, anchorMin, anchorMax, Centre, Vector2.Zero, sizeDelta);
        obj.AddComponent(new Image { Sprite = face });
        obj.AddComponent(new PopUp { ShowSound = sound });
        return obj;
    }

    /// <summary>The translated text of a key, with its written line breaks made real.</summary>
    public static string Translate(World world, string key) => ScreenElements.Text(world, key);

    public static void Click(World world, SharedState assets) => ScreenElements.PlayClick(world, assets);
}
