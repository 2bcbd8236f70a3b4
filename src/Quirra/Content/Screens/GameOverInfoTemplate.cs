using System.Numerics;
using Quirra.Content.Art;
using Quirra.Content.AutoPlay;
using Quirra.Content.Hud;
using Quirra.GameState;
using Quirra.InGameUI.GameOver;
using Quirra.Model.Artwork;
using Quirra.Platform.Scene;
using Quirra.Platform.UI;
using Quirra.Widgets;
using L = Quirra.Content.Screens.GameOverInfoLayout;

namespace Quirra.Content.Screens;

/// <summary>
/// The game-over info card: why the game ended (the bubble to match beside the wrong one, or the crowd
/// that ran the countdown out) and, once per game, the offer to play on after a video.
/// </summary>
internal static class GameOverInfoTemplate
{
    public static void Build(World world, SceneObject root, GameOverController screen, GameOverAutoPlay autoPlay, SharedState assets, ScreenArt art, ColorListList colors)
    {
        var card = ScreenElements.Card(world, root, "Info", art.InfoCard, new Vector2(ScreenLayout.InfoCardWidth, L.HeightWithAd), ScreenLayout.InfoCardY, shake: true);
        screen.InfoCard = card.GetComponent<RectTransform>()!;

        screen.WrongBubbleContainer = WrongBubble(world, card, screen, art);
        screen.CountdownContainer = Countdown(world, card, colors, art);

        // Closing the card hides it and starts the screen's wait, unless the screen is still in its courtesy second.
        void Close() => screen.OnInfoCloseButton();

        var offer = ScreenElements.Group(world, card, "WatchAd");
        var offerText = Explanation(world, offer, ScreenTextKeys.Offer, L.OfferTextY, L.OfferTextHeight);
        var watch = ScreenElements.Button(
            world, offer, "Watch", art.OfferButton, ScreenElements.Text(world, ScreenTextKeys.WatchVideo), new Vector2(0f, L.WatchButtonY),
            L.WatchButtonSize, ScreenLayout.ButtonFontSize, assets);
        watch.OnClick.Add(screen.OnWatchAdvertButton);
        watch.SceneObject.AddComponent(new ExpandShrink { ExpandShrinkTime = assets.ExpandShrinkTime, GrownScale = 1.06f });

        // The offer is where the keys start on this card: on the keys or a gamepad, a badge on its left edge shows the press that takes it.
        var prompt = UiElements.Element(world, watch.SceneObject, "Prompt", Anchors.MiddleLeft, new Vector2(L.PromptInset, 0f), L.PromptSize);
        prompt.AddComponent(new Image { Sprite = art.EnterKey, PreserveAspect = true, RaycastTarget = false });
        watch.SceneObject.AddComponent(new DevicePrompt { Picture = prompt, KeyboardSprite = art.EnterKey, GamepadSprite = art.SouthButton, ForButton = watch });
        var noThanks = ScreenElements.TextButton(
            world, offer, "NoThanks", ScreenElements.Text(world, ScreenTextKeys.NoThanks), new Vector2(0f, L.NoThanksY), L.NoThanksSize,
            ScreenLayout.SmallButtonFontSize, assets);
        noThanks.OnClick.Add(Close);
        RewardedVideoStatusTemplate.Build(world, offer, offerText.SceneObject, watch.SceneObject, screen.Adverts);
        screen.WatchAdvertContainer = offer;
        offer.AddComponent(new FocusScope { Main = watch });
        autoPlay.WatchButton = watch;
        autoPlay.InfoCloseButton = noThanks;

        var noAd = ScreenElements.Group(world, card, "NoAd");
        var ok = ScreenElements.Button(
            world, noAd, "Ok", art.SecondaryButton, ScreenElements.Text(world, ScreenTextKeys.Ok), new Vector2(0f, L.OkButtonY),
            L.OkButtonSize, ScreenLayout.ButtonFontSize, assets);
        ok.OnClick.Add(Close);
        screen.NoAdvertContainer = noAd;
        noAd.AddComponent(new FocusScope { Main = ok });
        autoPlay.NoAdvertCloseButton = ok;

        // Until the game says otherwise: a wrong bubble, with the offer.
        screen.CountdownContainer.SetActive(false);
        noAd.SetActive(false);
    }

    private static SceneObject WrongBubble(World world, SceneObject card, GameOverController screen, ScreenArt art)
    {
        var group = ScreenElements.Group(world, card, "WrongBubble");
        Title(world, group, ScreenTextKeys.WrongBubbleTitle, art);
        Explanation(world, group, ScreenTextKeys.WrongBubbleText, L.ExplanationY, L.ExplanationHeight);
        var captions = new TextSizeGroup();
        (screen.LastBubbleBody, screen.LastBubbleImage) = CaptionedBubble(world, group, "LastBubble", -L.BubbleX, ScreenTextKeys.BubbleToMatch, captions);
        (screen.YourBubbleBody, screen.YourBubbleImage) = CaptionedBubble(world, group, "YourBubble", L.BubbleX, ScreenTextKeys.BubblePopped, captions);

        var mark = UiElements.Element(world, screen.YourBubbleBody.SceneObject, "WrongMark", Anchors.Centre, L.WrongMarkOffset, L.WrongMarkSize);
        mark.AddComponent(new Image { Sprite = art.WrongMark, RaycastTarget = false });
        return group;
    }

    private static SceneObject Countdown(World world, SceneObject card, ColorListList colors, ScreenArt art)
    {
        var group = ScreenElements.Group(world, card, "Countdown");
        Title(world, group, ScreenTextKeys.CountdownTitle, art);
        Explanation(world, group, ScreenTextKeys.CountdownText, L.ExplanationY, L.ExplanationHeight);

        // A crowd of every colour and shape, as the screen looked when the countdown ran out.
        var crowd = L.Crowd;
        for (var i = 0; i < crowd.Length; i++)
        {
            var colour = colors.Colors[i % colors.Colors.Length];
            var (body, shape) = BubblePicture(world, group, "Crowd" + i, new Vector2(crowd[i].X, crowd[i].Y), crowd[i].Z);
            body.Sprite = colour.Body;
            shape.Sprite = colour.ShapeSprites[(i * 2) % colour.ShapeSprites.Length];
        }

        return group;
    }

    /// <summary>A bubble as the game draws it: the colour's glossy body with the shape on it; answers the two images.</summary>
    private static (Image Body, Image Shape) BubblePicture(World world, SceneObject parent, string name, Vector2 position, float size)
    {
        var body = UiElements.Element(world, parent, name, Anchors.TopCentre, position, new Vector2(size, size));
        var bodyImage = body.AddComponent(new Image { PreserveAspect = true, RaycastTarget = false });
        var shapeSize = size * ArtSizes.Shape / ArtSizes.Bubble;
        var shape = UiElements.Element(world, body, "Shape", Anchors.Centre, Vector2.Zero, new Vector2(shapeSize, shapeSize));
        return (bodyImage, shape.AddComponent(new Image { PreserveAspect = true, RaycastTarget = false }));
    }

    /// <summary>A bubble with its caption under it; the two captions share one size.</summary>
    private static (Image Body, Image Shape) CaptionedBubble(World world, SceneObject group, string name, float x, string captionKey, TextSizeGroup captions)
    {
        var picture = BubblePicture(world, group, name, new Vector2(x, L.BubblesY), L.BubbleSize);
        captions.Add(ScreenElements.Label(
            world, group, name + "Caption", ScreenElements.Text(world, captionKey), new Vector2(x, L.CaptionY), new Vector2(340f, 56f),
            L.CaptionFontSize, ScreenLayout.SoftInk));
        return picture;
    }

    private static void Title(World world, SceneObject group, string key, ScreenArt art) =>
        ScreenElements.TitlePlaque(world, group, ScreenElements.Text(world, key), ScreenLayout.InfoCardWidth, art.WarningPlaque, L.PlaqueTop, L.PlaqueHeight);

    private static Text Explanation(World world, SceneObject group, string key, float y, float height)
    {
        var text = ScreenElements.Label(
            world, group, "Explanation", ScreenElements.Text(world, key), new Vector2(0f, y), new Vector2(L.TextWidth, height),
            L.ExplanationFontSize, ScreenLayout.SoftInk);
        text.Wrap = true;
        return text;
    }
}
