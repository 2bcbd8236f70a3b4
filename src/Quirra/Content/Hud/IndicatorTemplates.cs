using System.Numerics;
using Quirra.GameState;
using Quirra.InGameUI.Indicators;
using Quirra.Platform.Rendering;
using Quirra.Platform.Scene;
using Quirra.Platform.UI;
using Quirra.Widgets;

namespace Quirra.Content.Hud;

/// <summary>
/// The indicator canvas over the play area and the indicators it creates: score pops (plain and
/// emphasised), the rising heart that also serves for coins, the life-lost mark, the countdown text, the
/// tap hint with its halo and the large item indicator.
/// </summary>
public static class IndicatorTemplates
{
    public const string CanvasName = "IndicatorCanvas";

    /// <summary>A world-space canvas at the view's centre whose units are world units; taps pass through it.</summary>
    /// <param name="assets">The game's shared values, when known: score pops grow with the chain, and the countdown sounds its warning.</param>
    public static Template Canvas(HudArt art, SharedState? assets = null)
    {
        var scorePop = ScorePop(art, exclam: false);
        var scorePopExclam = ScorePop(art, exclam: true);
        var plusHeart = PlusHeart(art);
        var minusHeart = MinusHeart(art);
        var tooMany = TooManyText(art, assets?.CountdownSound);
        var tapIcon = TapIcon(art);
        var itemIndicator = ItemIndicator();
        return new Template("indicator canvas", (world, parent) =>
        {
            var obj = world.CreateObject(CanvasName, parent);
            obj.AddComponent(new Canvas
            {
                RenderMode = CanvasRenderMode.WorldSpace,
                SortingOrder = IndicatorLayout.SortingOrder,
                ReceivesPointer = false,
            });
            obj.AddComponent<RectTransform>();
            obj.AddComponent(new IndicatorCanvas
            {
                ScorePopTemplate = scorePop,
                EmphasisedScorePopTemplate = scorePopExclam,
                PlusHeartTemplate = plusHeart,
                MinusHeartTemplate = minusHeart,
                TooManyBubblesTextTemplate = tooMany,
                TapIconTemplate = tapIcon,
                ItemIndicatorTemplate = itemIndicator,
                PopStrike = assets?.ChainLength,
            });
            return obj;
        });
    }

    /// <summary>
    /// A score pop: bold letters with a dark rim and a shadow, so they read over any bubble. The emphasised
    /// one is larger and golden, on a warm glow (the object's own image, drawn before its text).
    /// </summary>
    public static Template ScorePop(HudArt art, bool exclam) => new(exclam ? "score pop exclam" : "score pop", (world, parent) =>
    {
        var obj = Element(world, parent, exclam ? "ScorePopExclam" : "ScorePop", IndicatorLayout.ScoreSize);
        obj.AddComponent<CanvasGroup>();
        if (exclam)
        {
            obj.AddComponent(new Image { Sprite = art.SlotGlow, Color = IndicatorLayout.ScoreExclamGlow, RaycastTarget = false });
        }

        obj.AddComponent(new Text
        {
            FontSize = exclam ? IndicatorLayout.ScoreExclamFontSize : IndicatorLayout.ScoreFontSize,
            Color = exclam ? IndicatorLayout.ScoreExclamColor : IndicatorLayout.ScoreColor,
            Outline = exclam ? IndicatorLayout.ScoreExclamOutline : IndicatorLayout.ScoreOutline,
            OutlineWidth = IndicatorLayout.ScoreOutlineWidth,
            ShadowOffset = IndicatorLayout.ScoreShadowOffset,
            Alignment = TextAlign.Center,
            Wrap = false,
            RaycastTarget = false,
        });
        obj.AddComponent(new ScorePopText
        {
            BonusColor = exclam ? null : IndicatorLayout.ScoreBonusColor,
            RiseSpeed = IndicatorLayout.ScoreRiseSpeed,
            Seconds = IndicatorLayout.ScoreSeconds,
        });
        return obj;
    });

    /// <summary>A rising heart; <see cref="PopIndicator.ChangeToCoin"/> turns it into a coin.</summary>
    public static Template PlusHeart(HudArt art) => new("plus heart", (world, parent) =>
    {
        var obj = Element(world, parent, "PlusHeart", IndicatorLayout.RisingIconSize);
        obj.AddComponent<CanvasGroup>();
        var icon = Element(world, obj, "Icon", IndicatorLayout.RisingIconSize);
        icon.AddComponent(new Image { Sprite = art.Heart, PreserveAspect = true, RaycastTarget = false });
        obj.AddComponent(new PopIndicator { CoinSprite = art.Coin });
        return obj;
    });

    public static Template MinusHeart(HudArt art) => new("minus heart", (world, parent) =>
    {
        var obj = Element(world, parent, "MinusHeart", IndicatorLayout.LostHeartSize);
        obj.AddComponent<CanvasGroup>();
        var icon = Element(world, obj, "Icon", IndicatorLayout.LostHeartSize);
        icon.AddComponent(new Image
        {
            Sprite = art.LostHeart,
            PreserveAspect = true,
            RaycastTarget = false,
        });
        obj.AddComponent(new PopIndicator { Seconds = IndicatorLayout.LostHeartTime, RiseSpeed = IndicatorLayout.LostHeartSpeed });
        return obj;
    });

    /// <summary>
    /// The countdown's warning: large dark red letters with a white rim on a light plate with a bold red
    /// border and glow, a warning sign, all in one group so the whole warning blinks together. The plate is the object's own image,
    /// drawn before its text, and keeps the letters readable over a crowd of bright bubbles.
    /// </summary>
    public static Template TooManyText(HudArt art, SoundSlot? warningSound = null) => new("too many bubbles text", (world, parent) =>
    {
        var obj = Element(world, parent, "TooManyBubblesText", IndicatorLayout.TooManySize);
        obj.GetComponent<RectTransform>()!.AnchoredPosition = IndicatorLayout.TooManyPosition;
        obj.AddComponent<CanvasGroup>();
        obj.AddComponent(new Image { Sprite = art.WarningPlate, RaycastTarget = false });
        obj.AddComponent(new Text
        {
            FontSize = IndicatorLayout.TooManyFontSize,
            Color = IndicatorLayout.TooManyColor,
            Outline = IndicatorLayout.TooManyOutline,
            OutlineWidth = IndicatorLayout.TooManyOutlineWidth,
            ShadowOffset = IndicatorLayout.TooManyShadowOffset,
            Alignment = TextAlign.Center,
            Wrap = false,
            RaycastTarget = false,
        });
        obj.AddComponent(new TooManyText { WarningSound = warningSound, WarningVolume = IndicatorLayout.WarningVolume });
        return obj;
    });

    /// <summary>The hint fades in from nothing: the icon to full opacity, its halo (first child) to half.</summary>
    public static Template TapIcon(HudArt art) => new("tap icon", (world, parent) =>
    {
        var obj = Element(world, parent, "TapIcon", IndicatorLayout.TapHintSize);
        obj.AddComponent(new Image { Sprite = art.TapHint, Color = ColorF.White.WithAlpha(0f), RaycastTarget = false });
        var halo = Element(world, obj, "Halo", IndicatorLayout.TapHaloSize);
        halo.AddComponent(new Image { Sprite = art.TapHalo, Color = ColorF.White.WithAlpha(0f), RaycastTarget = false });
        obj.AddComponent<TapIcon>();

        // On the keys or a gamepad the hand gives way to the key or the button that pops the targeted bubble.
        obj.AddComponent(new DevicePrompt { PointerSprite = art.TapHint, KeyboardSprite = art.EnterKey, GamepadSprite = art.SouthButton });
        return obj;
    });

    /// <summary>Shown at the play area's centre; it swells from here while fading out.</summary>
    public static Template ItemIndicator() => new("item indicator", (world, parent) =>
    {
        var obj = Element(world, parent, "ItemIndicator", IndicatorLayout.ItemIndicatorSize);
        obj.GetComponent<RectTransform>()!.AnchoredPosition = IndicatorLayout.ItemIndicatorPosition;
        obj.AddComponent<CanvasGroup>();
        obj.AddComponent(new Image { PreserveAspect = true, RaycastTarget = false });
        obj.AddComponent<ItemIndicator>();
        return obj;
    });

    private static SceneObject Element(World world, SceneObject? parent, string name, Vector2 size)
    {
        var obj = world.CreateObject(name, parent);
        obj.AddComponent(new RectTransform { SizeDelta = size });
        return obj;
    }
}
