using System.Numerics;
using Quirra.Platform.Rendering;

namespace Quirra.Content.Services;

/// <summary>
/// Sizes, places, colours and drawing orders of the service screens, in canvas units of a layout made for
/// a 540 × 960 window and fitted whole into any window. Everything here lies above the game's screens.
/// </summary>
public static class ServiceLayout
{
    public static readonly Vector2 ReferenceResolution = new(540f, 960f);

    /// <summary>The banner lies over the pause screen (20), below everything the services put up.</summary>
    public const int BannerSortingOrder = 30;

    /// <summary>The sign-in overlay covers the menu and the game-over screen.</summary>
    public const int OverlaySortingOrder = 40;

    /// <summary>The leaderboard opens while the overlay fades out, so it lies above it.</summary>
    public const int LeaderboardSortingOrder = 45;

    /// <summary>The sponsor card covers everything, as a full-screen advert does.</summary>
    public const int SponsorSortingOrder = 50;

    /// <summary>The share notice is read over whatever screen it was shared from.</summary>
    public const int NoticeSortingOrder = 60;

    public static readonly Vector2 BannerSize = new(400f, 56f);
    public const float BannerMargin = 6f;

    public static readonly Vector2 LoadingSize = new(60f, 60f);
    public const float LoadingY = 70f;
    public static readonly Vector2 StatusTextSize = new(460f, 120f);
    public const float StatusTextY = -50f;
    public const float StatusFontSize = 30f;
    public static readonly ColorF StatusRim = new(0.08f, 0.06f, 0.2f);
    public const float StatusRimWidth = 2f;

    public static readonly Vector2 SponsorCardSize = new(460f, 600f);
    public static readonly Vector2 LeaderboardCardSize = new(490f, 830f);

    /// <summary>What each card needs of the layout, with a margin: how far a wide window lets it grow.</summary>
    public static readonly Vector2 SponsorContentSize = SponsorCardSize + new Vector2(40f, 40f);

    public static readonly Vector2 LeaderboardContentSize = LeaderboardCardSize + new Vector2(30f, 30f);

    /// <summary>In a wide window the leaderboard's achievements stand beside its scores, on a lower, wider card.</summary>
    public static readonly Vector2 LeaderboardWideCardSize = new(960f, 580f);

    public static readonly Vector2 LeaderboardWideContentSize = LeaderboardWideCardSize + new Vector2(30f, 30f);

    /// <summary>
    /// The banner grows with the screens it lies over, as if it needed three quarters of the layout's
    /// height, so it keeps clear of the pause card in a wide window too.
    /// </summary>
    public static readonly Vector2 BannerContentSize = new(540f, 720f);

    // A card's title plaque across its top, inside the rim.
    public const float PlaqueTop = 18f;
    public const float PlaqueHeight = 68f;
    public const float PlaqueInset = 20f;

    public static Vector2 PlaqueSize(float cardWidth) => new(cardWidth - (2f * PlaqueInset), PlaqueHeight);
    public static readonly Vector2 WideButtonSize = new(300f, 84f);

    /// <summary>
    /// The share notice hangs from the top of the window, below the HUD's top row and above the cards'
    /// buttons, so it covers no button of the screens a picture is shared from.
    /// </summary>
    public static readonly Vector2 NoticeSize = new(440f, 92f);
    public const float NoticeY = -150f;

    public static readonly ColorF Ink = new(0.17f, 0.14f, 0.31f);
    public static readonly ColorF SoftInk = new(0.36f, 0.33f, 0.52f);

    /// <summary>A locked achievement's name: paler than the ink, a shade deeper than the soft ink, as its tile is drawn a little faded.</summary>
    public static readonly ColorF LockedInk = new(0.31f, 0.28f, 0.47f);
    public static readonly ColorF Accent = new(1f, 0.6f, 0.12f);
    public static readonly ColorF Track = new(0.83f, 0.82f, 0.91f);
    public static readonly ColorF Dim = new(0.05f, 0.04f, 0.14f, 0.8f);
    public static readonly ColorF DeepDim = new(0.05f, 0.04f, 0.14f, 0.93f);
    public static readonly ColorF NoticeBack = new(0.1f, 0.08f, 0.26f, 0.92f);
}
