using System.Numerics;
using Quirra.Platform.Rendering;

namespace Quirra.Content.Screens;

/// <summary>
/// Sizes and places shared by the game-over and pause screens, in canvas units of a layout made for a
/// 1080 × 1920 window and fitted whole into any window. Positions inside a card are measured from its top.
/// </summary>
public static class ScreenLayout
{
    public static readonly Vector2 ReferenceResolution = new(1080f, 1920f);

    /// <summary>Above the HUD (10) and the dimming layer, so the screens cover the whole game.</summary>
    public const int SortingOrder = 20;

    /// <summary>The dimming layer lies between the HUD and the screens.</summary>
    public const int DimmerSortingOrder = 19;

    public static readonly Vector2 ResultsCardSize = new(920f, 1500f);
    public const float ResultsCardY = 20f;

    public const float InfoCardWidth = 880f;
    public const float InfoCardY = 40f;

    public static readonly Vector2 PauseCardSize = new(920f, 1340f);

    /// <summary>
    /// What each screen's cards need of the layout, with a margin (the pause card stands raised, so it
    /// counts twice its offset): how far a wide window lets them grow.
    /// </summary>
    public static readonly Vector2 ResultsContentSize = new(980f, ResultsCardSize.Y + 80f);

    public static readonly Vector2 PauseContentSize = new(980f, PauseCardSize.Y + (2f * PauseCardY) + 40f);

    public static readonly Vector2 WideContentExtra = new(WideRowsExtra, 0f);

    /// <summary>Raised a little, so the banner at the bottom of the window stays clear of the card.</summary>
    public const float PauseCardY = 90f;

    public static readonly Vector2 ConfirmationCardSize = new(820f, 640f);

    /// <summary>The confirmation in a wide window: a wider card with wider buttons.</summary>
    public static readonly Vector2 WideConfirmationCardSize = new(940f, 640f);

    public const float WideConfirmationButtonX = 215f;
    public const float WideConfirmationButtonWidth = 390f;

    public const float TitleY = -110f;
    public const float TitleHeight = 130f;
    public const float TitleFontSize = 96f;

    // A card's title stands on a plaque across the top of the card, inside its rim.
    public const float PlaqueTop = 34f;
    public const float PlaqueHeight = 150f;
    public const float PlaqueInset = 38f;
    public const float PlaqueFontSize = 80f;

    /// <summary>The plaque's size on a card of this width.</summary>
    public static Vector2 PlaqueSize(float cardWidth, float height = PlaqueHeight) => new(cardWidth - (2f * PlaqueInset), height);

    // A row of the results: its label on the left, the figure on the right, the record badge at the end.
    // A figure needs no more than the width of a time ("00:15:40"; on the pause card each figure has the
    // record in brackets on a line under it, "(00:15:40)"), so the labels get the rest: on both cards labels
    // and figures read at one size, in either language.
    public const float RowWidth = 806f;
    public const float RowHeight = 100f;
    public const float RowSpacing = 115f;
    public const float RowFontSize = 54f;
    public const float LabelWidth = 382f;
    public const float ValueRight = 664f;
    public const float ValueWidth = 270f;

    /// <summary>A figure's two lines keep closer to each other than to the next row's.</summary>
    public const float PauseRowSpacing = 126f;

    /// <summary>Where a figure's record starts its own line.</summary>
    public const string RecordBreak = " (";

    public static readonly Vector2 BadgeSize = new(132f, 54f);
    public const float BadgeCentre = 740f;
    public const float BadgeFontSize = 30f;

    // In a wide window the cards and their rows are this much wider, the room going to a larger badge of
    // the same proportions, so its word reads as well as the figures.
    public const float WideRowsExtra = 60f;
    public static readonly Vector2 WideBadgeSize = new(190f, 78f);
    public const float WideBadgeFontSize = 44f;

    /// <summary>What the badge's word leaves free of the pill, across and up and down.</summary>
    public static readonly Vector2 BadgePadding = new(20f, 8f);

    public const float ButtonFontSize = 62f;
    public const float SmallButtonFontSize = 50f;

    public static readonly ColorF Ink = new(0.17f, 0.14f, 0.31f);
    public static readonly ColorF SoftInk = new(0.36f, 0.33f, 0.52f);
    public static readonly ColorF Warning = new(0.82f, 0.13f, 0.24f);
    public static readonly ColorF Gold = new(0.93f, 0.52f, 0.05f);

    /// <summary>The gold of words on a card's pale face: deep enough to read there.</summary>
    public static readonly ColorF GoldInk = new(0.68f, 0.33f, 0f);

    public static readonly ColorF ButtonText = new(1f, 1f, 1f);

    /// <summary>
    /// The rim round white words on a coloured face (buttons, plaques, badges): the bright faces alone would
    /// leave the words too faint to read.
    /// </summary>
    public static readonly ColorF CaptionRim = new(0.1f, 0.08f, 0.26f, 0.9f);

    /// <summary>A caption's rim as a share of its largest size.</summary>
    public const float CaptionRimShare = 0.075f;

    /// <summary>The colour the dimming layer darkens the game with, at the strength each screen chooses.</summary>
    public static readonly ColorF Dim = new(0.05f, 0.04f, 0.14f);
}
