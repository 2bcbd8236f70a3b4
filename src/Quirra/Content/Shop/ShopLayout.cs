using System.Numerics;
using Quirra.Content.Art.Raster;
using Quirra.Platform.Rendering;

namespace Quirra.Content.Shop;

/// <summary>
/// Sizes and places of the shop and the information card, in layout units of a 540 × 960 window, the
/// menu's; the canvas is scaled so that this fits any window, and the shop's card takes the window's whole
/// height (less a margin), so a tall window shows more of the lists.
/// </summary>
public static class ShopLayout
{
    public static readonly Vector2 ReferenceResolution = new(540f, 960f);

    /// <summary>Above the menu (20).</summary>
    public const int SortingOrder = 30;

    /// <summary>How dark the shop's own dimming gets.</summary>
    public const float DimAlpha = 0.45f;

    public const float CardWidth = 520f;

    /// <summary>
    /// What the shop needs of its layout: its card's width with a margin, and a height that leaves the lists
    /// a few panels to scroll through. A wide window grows the shop until the card is that high.
    /// </summary>
    public static readonly Vector2 ContentSize = new(540f, 720f);

    /// <summary>
    /// The shop grows no further than a handheld's landscape window needs for its words to read (its card
    /// then 720 units high); a larger window keeps its plain fit and shows more of the lists.
    /// </summary>
    public const float LargestGrowth = 1.12f;

    /// <summary>The card keeps this far from the window's top and bottom edges.</summary>
    public const float CardMargin = 16f;

    public const float CloseSize = 52f;

    /// <summary>The title's plaque: centred, and narrow enough to end short of the close button.</summary>
    public const float PlaqueTop = 14f;
    public static readonly Vector2 PlaqueSize = new(376f, 60f);

    public const float CoinsTop = 80f;
    public static readonly Vector2 CoinsSize = new(210f, 46f);
    public const float CoinsFontSize = 30f;

    public const float TabsTop = 138f;
    public static readonly Vector2 TabSize = new(226f, 54f);
    public const float TabGap = 12f;
    public const float TabFontSize = 28f;

    /// <summary>The chosen tab stands this much higher than the other, over a short bar under it.</summary>
    public const float TabRaise = 5f;
    public static readonly Vector2 TabMarkSize = new(120f, 6f);
    public const float TabMarkGap = 4f;
    public static readonly ColorF TabMark = Tone.Hex(0x2E9E57);

    /// <summary>
    /// The lists' windows start below the tabs and keep this margin from the card's sides and bottom; the
    /// bottom one is the deeper, as the card's shadow lies under its face (34 units), and the window ends a
    /// little above the face's rim, so a list fading out at its bottom edge leaves the rim in view.
    /// </summary>
    public const float PageTop = 204f;
    public const float PageSide = 12f;
    public const float PageBottom = 46f;

    /// <summary>How far into a list's window it fades into the card where the window cuts it.</summary>
    public const float ListFadeHeight = 44f;

    /// <summary>The hint that a list goes on below: a small pill just above the window's bottom edge.</summary>
    public static readonly Vector2 MoreBelowSize = new(168f, 28f);
    public const float MoreBelowBottom = 6f;
    public const float MoreBelowFontSize = 17f;

    /// <summary>The card's face where the lists' windows start and end, for the fades at their edges.</summary>
    public static readonly ColorF CardFaceTop = Tone.Hex(0xFAFAFD);
    public static readonly ColorF CardFaceBottom = Tone.Hex(0xE7E5F6);

    public const float ScrollbarWidth = 14f;
    public const float ScrollbarGap = 6f;

    /// <summary>A list's container before its panels are added (the last panel's margin below it).</summary>
    public const float ContainerStartHeight = 47f;

    public const float PanelWidth = 460f;

    /// <summary>An item panel without value rows; each row adds its height.</summary>
    public const float ItemPanelBaseHeight = 95f;
    public const float PerkPanelHeight = 122f;
    public const float PanelPadding = 14f;

    public const float IconSize = 64f;
    public const float BadgeSize = 26f;
    public const float TextLeft = 92f;
    public const float NameTop = 10f;
    public const float NameHeight = 36f;
    public const float NameWidth = 220f;
    public const float NameFontSize = 28f;

    public const float LevelTop = 54f;
    public static readonly Vector2 LevelBarSize = new(30f, 14f);
    public const float LevelTextLeft = TextLeft + 180f;
    public const float LevelFontSize = 20f;

    public const float RowsTop = 86f;
    public const float RowHeight = 40f;
    public const float RowLabelWidth = 176f;
    public const float RowValueWidth = 70f;
    public const float RowFontSize = 22f;

    public static readonly Vector2 BuyButtonSize = new(126f, 56f);
    public const float BuyFontSize = 26f;

    public const float PerkNameWidth = 300f;
    public const float PerkDescriptionTop = 48f;
    public static readonly Vector2 PerkDescriptionSize = new(300f, 62f);
    public const float PerkDescriptionFontSize = 20f;

    /// <summary>The item information, as big as the tutorial's panel at this scale.</summary>
    public const float InfoPanelScale = 1.7f;

    public static readonly ColorF Ink = Tone.Hex(0x2B2350);
    public static readonly ColorF SoftInk = Tone.Hex(0x5C5486);
    public static readonly ColorF PanelText = ColorF.White;
    public static readonly ColorF PanelSoftText = Tone.Hex(0xC9C4F0);
    public static readonly ColorF UpgradeText = Tone.Hex(0x8CF2A2);
    public static readonly ColorF OwnedName = Tone.Hex(0x6EE68A);
    public static readonly ColorF Coins = Tone.Hex(0xFFD45C);
    public static readonly ColorF Dim = Tone.Hex(0x0D0A24);
    public static readonly ColorF CoinsBack = Tone.Hex(0x2B2350, 0.85f);

    /// <summary>The hints' pills are solid: the closing hint's lies over its row's figures, the one under a list over the panels, which must not show through.</summary>
    public static readonly ColorF HintBack = Tone.Hex(0x2B2350);
    public static readonly ColorF Track = Tone.Hex(0x2B2350, 0.16f);
    public static readonly ColorF Handle = Tone.Hex(0x5A4FBE);

    /// <summary>An empty bar, then the colour of each block of five levels: green, blue, gold, pink.</summary>
    public static readonly ColorF[] LevelColors =
    [
        Tone.Hex(0x5E55A0),
        Tone.Hex(0x5BD27A),
        Tone.Hex(0x4FB3FF),
        Tone.Hex(0xFFC83D),
        Tone.Hex(0xFF6FA8),
    ];
}
