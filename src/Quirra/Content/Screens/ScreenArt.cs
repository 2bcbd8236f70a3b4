using System.Numerics;
using Quirra.Content.Art;
using Quirra.Content.Art.Hud;
using Quirra.Content.Art.Raster;
using Quirra.Platform.Rendering;

namespace Quirra.Content.Screens;

/// <summary>
/// The pictures of the game-over and pause screens: the interface's buttons and coin, and cards, record
/// badges and the wrong-bubble cross drawn at the proportions the screens use them at (interface images
/// are stretched over their rectangles).
/// </summary>
public sealed class ScreenArt
{
    private static readonly Lazy<(Sprite Results, Sprite Info, Sprite Pause, Sprite Confirm, Sprite Badge, Sprite Cross)> Drawn = new(Draw);
    private static readonly Lazy<(Sprite Wide, Sprite Warning, Sprite Confirm)> Plaques = new(DrawPlaques);

    private ScreenArt(InterfaceArt art)
    {
        var drawn = Drawn.Value;
        ResultsCard = drawn.Results;
        InfoCard = drawn.Info;
        PauseCard = drawn.Pause;
        ConfirmationCard = drawn.Confirm;
        RecordBadge = drawn.Badge;
        var plaques = Plaques.Value;
        WidePlaque = plaques.Wide;
        WarningPlaque = plaques.Warning;
        ConfirmationPlaque = plaques.Confirm;
        WrongMark = drawn.Cross;
        MainButton = art.WideButtonGreen;
        SecondaryButton = art.WideButtonBlue;
        OfferButton = art.WideButtonOrange;
        UsedButton = art.WideButtonGrey;
        Coin = art.Coin;
        EnterKey = art.EnterKey;
        SouthButton = art.SouthButton;
    }

    public Sprite ResultsCard { get; }

    public Sprite InfoCard { get; }

    public Sprite PauseCard { get; }

    public Sprite ConfirmationCard { get; }

    /// <summary>The violet band the results' and the pause card's titles stand on.</summary>
    public Sprite WidePlaque { get; }

    /// <summary>The red band of the info card's titles: what ended the game.</summary>
    public Sprite WarningPlaque { get; }

    /// <summary>The violet band of the leave confirmation's title.</summary>
    public Sprite ConfirmationPlaque { get; }

    /// <summary>The gold pill behind a "new record" marker.</summary>
    public Sprite RecordBadge { get; }

    /// <summary>The red cross on the bubble that broke the chain.</summary>
    public Sprite WrongMark { get; }

    /// <summary>Green: the way forward (the menu, resuming).</summary>
    public Sprite MainButton { get; }

    /// <summary>Blue: the side actions (share, leaderboard, leaving).</summary>
    public Sprite SecondaryButton { get; }

    /// <summary>Orange: the continuation bought with a video.</summary>
    public Sprite OfferButton { get; }

    /// <summary>Grey: an offer already used.</summary>
    public Sprite UsedButton { get; }

    /// <summary>The prompts on the button the keys or a gamepad press first: the Enter key, the south button.</summary>
    public Sprite EnterKey { get; }

    public Sprite SouthButton { get; }

    public Sprite Coin { get; }

    public static ScreenArt From(InterfaceArt art) => new(art);

    /// <summary>The pictures drawn for the screens here (the interface's own are the interface art's).</summary>
    public IEnumerable<Sprite> Pictures() => [ResultsCard, InfoCard, PauseCard, ConfirmationCard, WidePlaque, WarningPlaque, ConfirmationPlaque, RecordBadge, WrongMark];

    private static (Sprite, Sprite, Sprite, Sprite, Sprite, Sprite) Draw()
    {
        const float ppu = ArtSizes.InterfacePixelsPerUnit;
        return (
            Card("results-card", ScreenLayout.ResultsCardSize, ppu),
            Card("info-card", new Vector2(ScreenLayout.InfoCardWidth, GameOverInfoLayout.HeightWithAd), ppu),
            Card("pause-card", ScreenLayout.PauseCardSize, ppu),
            Card("confirmation-card", ScreenLayout.ConfirmationCardSize, ppu),
            Badge(ppu),
            Cross(ppu));
    }

    private static (Sprite, Sprite, Sprite) DrawPlaques()
    {
        const float ppu = ArtSizes.InterfacePixelsPerUnit;
        return (
            Plaque("title-plaque-wide", ScreenLayout.ResultsCardSize.X, CardArt.TitleViolet, ppu),
            Plaque("title-plaque-warning", ScreenLayout.InfoCardWidth, CardArt.TitleRed, ppu, GameOverInfoLayout.PlaqueHeight),
            Plaque("title-plaque-confirmation", ScreenLayout.ConfirmationCardSize.X, CardArt.TitleViolet, ppu));
    }

    // Half the layout's size keeps the cards smooth and cheap to draw; they are stretched at the same proportions.
    private static Sprite Card(string name, Vector2 layoutSize, float ppu) =>
        CardArt.Card(name, (int)(layoutSize.X * 0.5f), (int)(layoutSize.Y * 0.5f), ppu);

    private static Sprite Plaque(string name, float cardWidth, ColorF colour, float ppu, float height = ScreenLayout.PlaqueHeight)
    {
        var size = ScreenLayout.PlaqueSize(cardWidth, height);
        return CardArt.TitlePlaque(name, (int)(size.X * 0.5f), (int)(size.Y * 0.5f), ppu, colour);
    }

    private static Sprite Badge(float ppu)
    {
        var canvas = new PaintCanvas(120, 48, 24f);
        Func<Vector2, float> pill = p => Sdf.Box(p, Vector2.Zero, new Vector2(2.35f, 0.85f), 0.85f);
        canvas.Fill(p => pill(p + new Vector2(0f, 0.08f)), Tone.Alpha(PanelArt.Navy, 0.3f), softness: 2f);
        canvas.Fill(pill, Shade.Vertical(Tone.Hex(0xF08A12), Tone.Hex(0xFFC83D), -0.85f, 0.85f));
        canvas.Fill(p => MathF.Abs(pill(p)) - 0.04f, Tone.Alpha(Tone.Hex(0xB35A00), 0.8f));
        return canvas.ToSprite("record-badge", ppu, Tone.Hex(0xF5A623));
    }

    private static Sprite Cross(float ppu)
    {
        var canvas = new PaintCanvas(96);
        var unit = canvas.UnitPixels;
        canvas.Fill(p => Sdf.Circle(p, new Vector2(0f, -0.06f), 0.9f), Tone.Alpha(PanelArt.Navy, 0.35f), softness: 0.08f * unit);
        canvas.Fill(p => Sdf.Circle(p, Vector2.Zero, 0.9f), ColorF.White);
        canvas.Fill(p => Sdf.Circle(p, Vector2.Zero, 0.78f), Shade.Vertical(Tone.Hex(0xC81E3A), Tone.Hex(0xF0435C), -0.78f, 0.78f));
        Func<Vector2, float> cross = p => MathF.Min(
            Sdf.Capsule(p, new Vector2(-0.36f, -0.36f), new Vector2(0.36f, 0.36f), 0.12f),
            Sdf.Capsule(p, new Vector2(-0.36f, 0.36f), new Vector2(0.36f, -0.36f), 0.12f));
        canvas.Fill(cross, ColorF.White);
        return canvas.ToSprite("wrong-mark", ppu, Tone.Hex(0xE0304A));
    }
}
