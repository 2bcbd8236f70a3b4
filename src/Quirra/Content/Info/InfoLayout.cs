using System.Numerics;
using Quirra.Widgets;

namespace Quirra.Content.Info;

/// <summary>Sizes and places of the information card, in the shop's layout units (a 540 × 960 window).</summary>
public static class InfoLayout
{
    public static readonly Vector2 CardSize = new(500f, 790f);

    /// <summary>The card with a margin: how far a wide window lets it grow.</summary>
    public static readonly Vector2 ContentSize = CardSize + new Vector2(30f, 30f);

    public const float TitleTop = 24f;
    public const float TitleHeight = 56f;
    public const float CloseSize = 52f;

    /// <summary>The titles' plaque fills the title's band, centred and ending short of the close button.</summary>
    public static readonly Vector2 PlaqueSize = new(356f, TitleHeight + 6f);
    public const float PlaqueTop = TitleTop - 6f;

    public const float HeadingHeight = 34f;
    public const float HeadingFontSize = 24f;

    public const float RowWidth = 420f;
    public const float RowHeight = 44f;
    public const float RowFontSize = 28f;
    public const float LabelWidth = 260f;

    public static readonly Vector2 ShareSize = new(230f, 66f);
    public const float ShareFontSize = 30f;
    public const float FlipSize = 64f;

    /// <summary>The space at the card's bottom where its buttons sit, clear of the rim and the shadow under the face.</summary>
    public const float ButtonsBottom = 42f;

    public const float CreditsFontSize = 19f;
    public const float CreditsGameFontSize = 21f;

    /// <summary>Where the card's parts hang from: its bottom's centre and corners, and a row's two ends.</summary>
    public static readonly Vector2 BottomCentre = Anchors.BottomCentre;
    public static readonly Vector2 BottomLeft = Anchors.BottomLeft;
    public static readonly Vector2 BottomRight = Anchors.BottomRight;
    public static readonly Vector2 RowStart = Anchors.MiddleLeft;
    public static readonly Vector2 RowEnd = new(1f, 0.5f);

    /// <summary>The close button's place below and left of the card's top right corner.</summary>
    public static readonly Vector2 CloseOffset = new(-14f, -14f);

    /// <summary>The flip buttons' distance from the card's side.</summary>
    public const float FlipInset = 28f;

    /// <summary>The room kept between the statistics' last row and the buttons under them.</summary>
    public const float StatsBottomMargin = 24f;

    /// <summary>
    /// The statistics fill the card from its title down to its buttons: the height the two headings and the
    /// seven rows leave over is shared among the gaps between them, so the card has no empty stretch above its
    /// buttons. The gap under each heading and between two rows is one share; the one under the title one and
    /// a half; the two groups stand two and a half apart.
    /// </summary>
    public static readonly float StatsGap =
        (CardSize.Y - TitleTop - TitleHeight - ButtonsBottom - ShareSize.Y - StatsBottomMargin - (2f * HeadingHeight) - (7f * RowHeight)) / 11f;

    /// <summary>The statistics: the gap under the title, under each heading, the step from row to row, and the room added between the two groups.</summary>
    public static readonly float StatsTitleGap = 1.5f * StatsGap;
    public static readonly float StatsHeadingGap = StatsGap;
    public static readonly float StatsRowStep = RowHeight + StatsGap;
    public static readonly float StatsGroupGap = 1.5f * StatsGap;

    /// <summary>The room between a row's label and its figure.</summary>
    public const float ValueGap = 10f;

    /// <summary>The credits: as wide as the card less its margins, each block's height and the step to the next.</summary>
    public const float CreditsMargins = 60f;
    public const float CreditsTitleGap = 10f;
    public const float CreditsGameHeight = 96f;
    public const float CreditsGameStep = 100f;
    public const float VersionHeight = 28f;
    public const float VersionStep = 44f;
    public const float CreditsHeadingGap = 8f;
    public const float CreditLineHeight = 76f;
    public const float CreditLineStep = 84f;
}
