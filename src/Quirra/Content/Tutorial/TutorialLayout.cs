using System.Numerics;
using Quirra.Content.Hud;
using Quirra.InGameUI.Tutorial;
using Quirra.Platform.Rendering;
using Quirra.Widgets;

namespace Quirra.Content.Tutorial;

/// <summary>
/// Sizes and places of the tutorial's screen, in the units of the HUD's 540 × 960 layout: the tutorial
/// canvas scales exactly as the HUD does, so the pointer lands on the HUD's hearts and bubble to match
/// in a window of any size.
/// </summary>
public static class TutorialLayout
{
    /// <summary>Above the HUD (10), which the pointer points into.</summary>
    public const int SortingOrder = 20;

    /// <summary>
    /// A text's box. Its height leaves room, under a top-centre text, for four rows of item panels
    /// above the bottom-left title.
    /// </summary>
    public static readonly Vector2 TextSize = new(500f, 130f);

    /// <summary>The key or button prompt on a text's lower right corner (for a player on the keys or a gamepad).</summary>
    public static readonly Vector2 PromptSize = new(46f, 46f);

    public static readonly Vector2 PromptPosition = new(-6f, 6f);
    public const float TextFontSize = 32f;

    /// <summary>No text is drawn smaller than this: 14 pixels in the smallest window (400 × 600).</summary>
    public const float TextMinFontSize = 22.5f;

    /// <summary>The bottom-left title's box: one short word on a small panel.</summary>
    public static readonly Vector2 TitleSize = new(210f, 66f);

    /// <summary>The words keep this far inside their panel.</summary>
    public static readonly Vector2 TextPadding = new(22f, 7f);
    public static readonly ColorF TextColor = ColorF.White;

    /// <summary>A soft dark copy under each text keeps it readable over bright bubbles.</summary>
    public static readonly Vector2 ShadowOffset = new(2f, -2f);
    public static readonly ColorF ShadowColor = new(0.08f, 0.06f, 0.2f, 0.7f);

    public static readonly Vector2 SkipSize = new(150f, 54f);

    /// <summary>Bottom right, level with the bottom-left title, above the HUD's bottom panel.</summary>
    public static readonly Vector2 SkipPosition = new(-14f, 160f);
    public const float SkipFontSize = 24f;

    /// <summary>The hand is square; its fingertip sits at this point of the picture.</summary>
    public const float HandSize = 92f;
    public static readonly Vector2 HandFingertip = new(0.4f, 0.93f);

    /// <summary>
    /// On the upper right corner of the frame of the bubble to match (left end of the HUD's bottom row), pointing
    /// down and to the left at it: the hand lies between the bottom-left title and the buff slots,
    /// covering neither.
    /// </summary>
    public static readonly PointerPlace LastBubblePointer = new(
        Anchors.BottomCentre,
        new Vector2(
            HudLayout.LastBubbleX + (HudLayout.LastBubbleSize * 0.5f) - 6f,
            HudLayout.BottomRowY + (HudLayout.LastBubbleSize * 0.5f) - 6f),
        135f);

    /// <summary>Under the middle heart (top left of the HUD), pointing up at it.</summary>
    public static readonly PointerPlace HeartsPointer = new(
        Anchors.TopLeft,
        new Vector2(HudLayout.EdgeMargin + (HudLayout.HeartSpacing * 1.5f), HudLayout.TopRowY - (HudLayout.HeartSize * 0.5f) - 4f),
        0f);

    /// <summary>The shop's item panel (its information pop-up): icon on the left, name and description beside it.</summary>
    public static readonly Vector2 PanelSize = new(250f, 74f);
    public const float PanelIconSize = 50f;
    public const float PanelIconCentre = 36f;
    public const float PanelTextLeft = 68f;
    public const float PanelTextRight = 10f;
    public const float PanelNameTop = 5f;
    public const float PanelNameHeight = 24f;
    public const float PanelNameFontSize = 20f;

    /// <summary>The card's rim and shadow take the panel's last few units.</summary>
    public const float PanelDescriptionBottom = 9f;
    public const float PanelDescriptionFontSize = 14f;
    public const float PanelDescriptionMinFontSize = 10f;
    public static readonly ColorF PanelNameColor = ColorF.FromBytes(0x2B, 0x23, 0x50);
    public static readonly ColorF PanelDescriptionColor = ColorF.FromBytes(0x4A, 0x45, 0x6E);

    /// <summary>
    /// The tutorial's item cards: icon and name along the top, the whole description under them across the
    /// card. Two rows of them fit between the text and the bottom-left title, so they come two rows at a time
    /// (<see cref="ItemRowsPerPage"/>); in a 400 × 600 window their descriptions are drawn at 14 pixels or more.
    /// </summary>
    public static readonly Vector2 ItemCardSize = new(250f, 144f);

    /// <summary>The widest a card is made where the window has room: wider cards keep more words on a line.</summary>
    public const float ItemCardWidest = 300f;
    public const float ItemCardPaddingX = 12f;
    public const float ItemCardPaddingY = 8f;
    public const float ItemCardIconSize = 34f;
    public const float ItemCardNameGap = 8f;
    public const float ItemCardDescriptionGap = 2f;
    public const float ItemCardNameFontSize = 26f;
    public const float ItemCardDescriptionFontSize = 24f;

    /// <summary>The cards shrink their words below the readable size only where the window is larger than 400 × 600.</summary>
    public const float ItemCardMinFontSize = 14f;

    public const int ItemRowsPerPage = 2;

    /// <summary>Seconds a page of cards stays before the next slides in: two turns of each page in the 30 s the text may stay.</summary>
    public const float ItemPageTime = 7.5f;
    public const float ItemPageSlideTime = 0.6f;

    /// <summary>Free space between the outer cards and the sides of the window.</summary>
    public const float ItemCardsSideMargin = 10f;

    /// <summary>The page dots sit on the text's panel, under its words.</summary>
    public static readonly Vector2 PageDotsPosition = new(0f, 13f);
    public const float PageDotSize = 10f;
    public const float PageDotSpacing = 20f;
    public static readonly ColorF PageDotOn = ColorF.White;
    public static readonly ColorF PageDotOff = new(1f, 1f, 1f, 0.3f);
}
