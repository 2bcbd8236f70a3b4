using System.Numerics;
using Quirra.Content.Art;
using Quirra.Content.Art.Hud;
using Quirra.Content.Art.Raster;
using Quirra.Platform.Rendering;

namespace Quirra.Content.Tutorial;

/// <summary>
/// The pictures of the tutorial's screen: the arrow that points at the HUD (the hand is the tap hint's
/// alone, so only one hand is ever on screen), the panel behind the texts, the skip button and the item
/// panels' card.
/// </summary>
public sealed class TutorialArt
{
    /// <summary>A card drawn at the item panel's own proportions, so its corners stay round.</summary>
    private static readonly Lazy<Sprite> PanelCardSprite = new(() => PanelArt.PopUpCard(
        "item-panel-card",
        (int)(TutorialLayout.PanelSize.X * 2f),
        (int)(TutorialLayout.PanelSize.Y * 2f),
        ArtSizes.InterfacePixelsPerUnit));

    /// <summary>The tutorial's item card, drawn halfway between its narrowest and widest proportions.</summary>
    private static readonly Lazy<Sprite> ItemCardSprite = new(() => PanelArt.PopUpCard(
        "item-card",
        (int)((TutorialLayout.ItemCardSize.X + TutorialLayout.ItemCardWidest) * 0.5f * 2f),
        (int)(TutorialLayout.ItemCardSize.Y * 2f),
        ArtSizes.InterfacePixelsPerUnit));

    private static readonly Lazy<Sprite> PageDotSprite = new(PaintDot);

    private static readonly Lazy<Sprite> ArrowSprite = new(PaintArrow);

    private static readonly Lazy<Sprite> TextPanelSprite = new(() => PaintTextPanel(
        (int)TutorialLayout.TextSize.X, (int)TutorialLayout.TextSize.Y));

    /// <summary>What points at a part of the HUD; its tip is at <see cref="TutorialLayout.HandFingertip"/>, pointing up.</summary>
    public required Sprite Hand { get; init; }

    /// <summary>The dark glass panel a text stands on, so it reads over bubbles and bright skies.</summary>
    public static Sprite TextPanel => TextPanelSprite.Value;

    public required Sprite SkipButton { get; init; }

    public required Sprite PanelCard { get; init; }

    /// <summary>The prompts at a text's corner for a player on the keys or a gamepad: the key and the button that go on.</summary>
    public Sprite? EnterKey { get; init; }

    public Sprite? SouthButton { get; init; }

    public Sprite ItemCard => ItemCardSprite.Value;

    /// <summary>A white dot that tells which page of item cards is on view.</summary>
    public static Sprite PageDot => PageDotSprite.Value;

    public static TutorialArt From(InterfaceArt art) => new()
    {
        Hand = ArrowSprite.Value,
        SkipButton = art.WideButtonBlue,
        PanelCard = PanelCardSprite.Value,
        EnterKey = art.EnterKey,
        SouthButton = art.SouthButton,
    };

    private static Sprite PaintArrow()
    {
        var canvas = new PaintCanvas(96);
        var unit = canvas.UnitPixels;

        // Pointing up, its tip at the top centre of the picture.
        Vector2[] outline =
        [
            new(0f, 0.9f), new(0.62f, 0.22f), new(0.24f, 0.22f), new(0.24f, -0.82f), new(-0.24f, -0.82f), new(-0.24f, 0.22f), new(-0.62f, 0.22f),
        ];
        Func<Vector2, float> arrow = p => Sdf.Polygon(p, outline) - 0.04f;
        canvas.Fill(p => arrow(p + new Vector2(0.04f, 0.06f)), Tone.Alpha(PanelArt.Navy, 0.45f), softness: 0.06f * unit);
        canvas.Fill(arrow, Tone.Hex(0x8A3B00));
        canvas.Fill(p => arrow(p) + 0.07f, Shade.Vertical(Tone.Hex(0xF07A12), Tone.Hex(0xFFD04A), -0.8f, 0.9f));
        return canvas.ToSprite("tutorial-arrow", ArtSizes.InterfacePixelsPerUnit, Tone.Hex(0xF5A623));
    }

    private static Sprite PaintDot()
    {
        var canvas = new PaintCanvas(32);
        canvas.Fill(p => Sdf.Circle(p, Vector2.Zero, 0.9f), ColorF.White);
        return canvas.ToSprite("tutorial-page-dot", ArtSizes.InterfacePixelsPerUnit, ColorF.White);
    }

    private static Sprite PaintTextPanel(int width, int height)
    {
        var unit = height * 0.5f;
        var canvas = new PaintCanvas(width, height, unit);
        var half = new Vector2((width * 0.5f / unit) - 0.03f, 0.97f);
        Func<Vector2, float> panel = p => Sdf.Box(p, Vector2.Zero, half, 0.34f);
        canvas.Fill(panel, Tone.Alpha(Tone.Hex(0x9C94E0), 0.55f));
        canvas.Fill(p => panel(p) + 0.03f, Shade.Vertical(Tone.Hex(0x15103A, 0.8f), Tone.Hex(0x2A2166, 0.74f), -half.Y, half.Y));
        return canvas.ToSprite("tutorial-text-panel", ArtSizes.InterfacePixelsPerUnit, Tone.Hex(0x1E1850));
    }
}
