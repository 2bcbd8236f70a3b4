using System.Numerics;
using Quirra.Content.Hud;
using Quirra.Content.Services;
using Quirra.InGameUI.GameOver;
using Quirra.Platform.Scene;
using Quirra.Platform.UI;
using Quirra.Services.Advertising;
using Quirra.Services.Social;
using Quirra.Widgets;
using L = Quirra.Content.Screens.GameOverInfoLayout;

namespace Quirra.Content.Screens;

/// <summary>
/// The offer's status while a video is asked for: a line in the place of the offer's own (the same size and
/// ink) and the turning ring in the place of the watch button.
/// </summary>
internal static class RewardedVideoStatusTemplate
{
    private static readonly Vector2 RingSize = new(120f, 120f);

    public static RewardedVideoStatus Build(World world, SceneObject offer, SceneObject offerText, SceneObject watchButton, AdvertManager? adverts)
    {
        var status = ScreenElements.Label(
            world, offer, "Status", string.Empty, new Vector2(0f, L.OfferTextY), new Vector2(L.TextWidth, L.OfferTextHeight),
            L.ExplanationFontSize, ScreenLayout.Ink);
        status.Wrap = true;

        var ring = UiElements.Element(world, offer, "Loading", Anchors.TopCentre, new Vector2(0f, L.WatchButtonY), RingSize);
        ring.AddComponent(new Image { Sprite = ServiceArt.Shared.Loading, Color = ScreenLayout.SoftInk, PreserveAspect = true, RaycastTarget = false });
        ring.AddComponent<LoadingIndicator>();

        return offer.AddComponent(new RewardedVideoStatus
        {
            OfferText = offerText,
            StatusText = status,
            Indicator = ring,
            WatchButton = watchButton,
            Adverts = adverts,
        });
    }
}
