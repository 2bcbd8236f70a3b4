using System.Numerics;
using Quirra.Content.Art;
using Quirra.Content.Art.Hud;
using Quirra.Content.Art.Raster;
using Quirra.Content.Info;
using Quirra.Platform.Rendering;

namespace Quirra.Content.Shop;

/// <summary>
/// The pictures of the shop and the information card: the tall card, the deep panels the items and perks
/// sit on, the level bar (white, tinted per block of levels), the round close, flip and share buttons, the
/// info badge on an item's icon, and the scroll bar's track and handle. The two cards and their title
/// plaques are the game's other cards' (<see cref="CardArt"/>), drawn at half their layout size like those.
/// Drawn once per process.
/// </summary>
public sealed class ShopArt
{
    private static readonly Lazy<ShopArt> Drawn = new(Draw);

    public required Sprite Card { get; init; }

    /// <summary>The information card, shorter and wider in proportion than the shop's.</summary>
    public required Sprite InfoCard { get; init; }

    /// <summary>The violet band of the shop's title.</summary>
    public required Sprite Plaque { get; init; }

    /// <summary>The violet band of the information card's two titles.</summary>
    public required Sprite InfoPlaque { get; init; }

    public required Sprite Panel { get; init; }

    public required Sprite LevelBar { get; init; }

    public required Sprite Close { get; init; }

    public required Sprite Next { get; init; }

    public required Sprite Previous { get; init; }

    public required Sprite Share { get; init; }

    public required Sprite InfoBadge { get; init; }

    /// <summary>A soft rounded pill, tinted for the coins display, the scroll bar's track and its handle.</summary>
    public required Sprite Pill { get; init; }

    /// <summary>A white chevron pointing down, tinted: the list goes on below.</summary>
    public required Sprite Down { get; init; }

    /// <summary>White from clear to solid towards the top, and towards the bottom: a list fading into the card at its window's edges.</summary>
    public required Sprite FadeAbove { get; init; }

    public required Sprite FadeBelow { get; init; }

    public static ShopArt Shared => Drawn.Value;

    public IEnumerable<Sprite> All() => [Card, InfoCard, Plaque, InfoPlaque, Panel, LevelBar, Close, Next, Previous, Share, InfoBadge, Pill, Down, FadeAbove, FadeBelow];

    private static ShopArt Draw()
    {
        const float ppu = ArtSizes.InterfacePixelsPerUnit;
        return new ShopArt
        {
            Card = DrawCard("shop-card", ShopLayout.CardWidth, ShopLayout.ReferenceResolution.Y - (2f * ShopLayout.CardMargin), ppu),
            InfoCard = DrawCard("info-card-menu", InfoLayout.CardSize.X, InfoLayout.CardSize.Y, ppu),
            Plaque = DrawPlaque("shop-title-plaque", ShopLayout.PlaqueSize, ppu),
            InfoPlaque = DrawPlaque("info-title-plaque", InfoLayout.PlaqueSize, ppu),
            Panel = DrawPanel(ppu),
            LevelBar = DrawPill("level-bar", 56, 28, ppu),
            Close = Round("shop-close", ppu, CloseMark),
            Next = Round("info-next", ppu, p => Arrow(p, 1f)),
            Previous = Round("info-previous", ppu, p => Arrow(p, -1f)),
            Share = Round("info-share", ppu, ShareMark),
            InfoBadge = Badge(ppu),
            Pill = DrawPill("shop-pill", 64, 32, ppu),
            Down = Mark("shop-down", ppu, p => Arrow(new Vector2(-p.Y, p.X), 1f)),
            FadeAbove = DrawFade("shop-fade-above", solidAtTop: true, ppu),
            FadeBelow = DrawFade("shop-fade-below", solidAtTop: false, ppu),
        };
    }

    // The shop's card is as tall as the window allows; it is drawn for the menu's own window and stretched.
    private static Sprite DrawCard(string name, float width, float height, float ppu) => CardArt.Card(name, (int)(width * 0.5f), (int)(height * 0.5f), ppu);

    private static Sprite DrawPlaque(string name, Vector2 size, float ppu) =>
        CardArt.TitlePlaque(name, (int)(size.X * 0.5f), (int)(size.Y * 0.5f), ppu, CardArt.TitleViolet);

    /// <summary>A deep panel with a lighter rim and a faint shine along its top.</summary>
    private static Sprite DrawPanel(float ppu)
    {
        const int width = 460;
        const int height = 180;
        var unit = height * 0.5f;
        var canvas = new PaintCanvas(width, height, unit);
        var half = new Vector2((width * 0.5f / unit) - 0.04f, 0.96f);
        Func<Vector2, float> shape = p => Sdf.Box(p, Vector2.Zero, half, 0.2f);
        canvas.Fill(shape, Tone.Hex(0x6A5FC8));
        canvas.Fill(p => shape(p) + 0.03f, Shade.Vertical(Tone.Hex(0x2E2666), Tone.Hex(0x463C92), -half.Y, half.Y));
        canvas.Fill(p => Sdf.Box(p, new Vector2(0f, 0.8f), new Vector2(half.X - 0.2f, 0.08f), 0.08f), Tone.Alpha(ColorF.White, 0.08f), softness: 3f);
        return canvas.ToSprite("shop-panel", ppu, Tone.Hex(0x3A3180));
    }

    private static Sprite DrawPill(string name, int width, int height, float ppu)
    {
        var unit = height * 0.5f;
        var canvas = new PaintCanvas(width, height, unit);
        var half = new Vector2((width * 0.5f / unit) - 0.06f, 0.9f);
        canvas.Fill(p => Sdf.Box(p, Vector2.Zero, half, 0.9f), ColorF.White);
        return canvas.ToSprite(name, ppu, ColorF.White);
    }

    /// <summary>A round white button with a navy symbol, like the menu's buttons.</summary>
    private static Sprite Round(string name, float ppu, Func<Vector2, float> symbol)
    {
        var canvas = new PaintCanvas(112);
        var unit = canvas.UnitPixels;
        canvas.Fill(p => Sdf.Circle(p, new Vector2(0f, -0.07f), 0.9f), Tone.Alpha(PanelArt.Navy, 0.35f), softness: 0.08f * unit);
        canvas.Fill(p => Sdf.Circle(p, Vector2.Zero, 0.9f), Tone.Hex(0xB9BAD6));
        canvas.Fill(p => Sdf.Circle(p, Vector2.Zero, 0.84f), Shade.Vertical(Tone.Hex(0xE4E3F4), ColorF.White, -0.84f, 0.84f));
        canvas.Fill(symbol, Tone.Hex(0x3B3275));
        return canvas.ToSprite(name, ppu, Tone.Hex(0xB9BAD6));
    }

    /// <summary>
    /// White, solid along one long edge and clear at the other, and softening to clear at both ends, so laid
    /// over a list's cut edge near the card's rounded corners it shows no square corner of its own.
    /// </summary>
    private static Sprite DrawFade(string name, bool solidAtTop, float ppu)
    {
        // As wide as a list's window is in the largest windows' pixels, so the soft ends stay short.
        const int width = 480;
        const int height = 32;
        const float ends = 22f;
        var pixels = new byte[width * height * 4];
        for (var y = 0; y < height; y++)
        {
            var down = y / (height - 1f);
            var across = solidAtTop ? 1f - down : down;
            for (var x = 0; x < width; x++)
            {
                var side = Math.Min(x + 0.5f, width - x - 0.5f) / ends;
                var alpha = Tone.Smooth(0f, 1f, across) * Tone.Smooth(0f, 1f, Math.Min(1f, side));
                var i = ((y * width) + x) * 4;
                pixels[i] = pixels[i + 1] = pixels[i + 2] = 255;
                pixels[i + 3] = (byte)MathF.Round(alpha * 255f);
            }
        }

        return new Sprite(name, width, height, pixels, ppu) { Mipmaps = false };
    }

    /// <summary>A symbol alone, white, to be tinted.</summary>
    private static Sprite Mark(string name, float ppu, Func<Vector2, float> symbol)
    {
        var canvas = new PaintCanvas(48);
        canvas.Fill(symbol, ColorF.White);
        return canvas.ToSprite(name, ppu, ColorF.White);
    }

    private static float CloseMark(Vector2 p) => MathF.Min(
        Sdf.Capsule(p, new Vector2(-0.3f, -0.3f), new Vector2(0.3f, 0.3f), 0.09f),
        Sdf.Capsule(p, new Vector2(-0.3f, 0.3f), new Vector2(0.3f, -0.3f), 0.09f));

    /// <summary>A chevron pointing right (1) or left (-1).</summary>
    private static float Arrow(Vector2 p, float direction)
    {
        var q = new Vector2(p.X * direction, p.Y);
        return MathF.Min(
            Sdf.Capsule(q, new Vector2(-0.12f, 0.34f), new Vector2(0.2f, 0f), 0.09f),
            Sdf.Capsule(q, new Vector2(-0.12f, -0.34f), new Vector2(0.2f, 0f), 0.09f));
    }

    /// <summary>Three linked dots: share.</summary>
    private static float ShareMark(Vector2 p)
    {
        var a = new Vector2(0.26f, 0.3f);
        var b = new Vector2(-0.26f, 0f);
        var c = new Vector2(0.26f, -0.3f);
        return Min(
            Sdf.Circle(p, a, 0.14f),
            Sdf.Circle(p, b, 0.14f),
            Sdf.Circle(p, c, 0.14f),
            Sdf.Capsule(p, a, b, 0.045f),
            Sdf.Capsule(p, b, c, 0.045f));
    }

    private static float Min(params ReadOnlySpan<float> values)
    {
        var m = float.MaxValue;
        foreach (var v in values)
        {
            m = MathF.Min(m, v);
        }

        return m;
    }

    /// <summary>A small blue disc with a white "i": press the icon to read about the item.</summary>
    private static Sprite Badge(float ppu)
    {
        var canvas = new PaintCanvas(64);
        var unit = canvas.UnitPixels;
        canvas.Fill(p => Sdf.Circle(p, Vector2.Zero, 0.92f), ColorF.White);
        canvas.Fill(p => Sdf.Circle(p, Vector2.Zero, 0.76f), Shade.Vertical(Tone.Hex(0x2F7BE0), Tone.Hex(0x58A6FF), -0.76f, 0.76f));
        canvas.Fill(
            p => MathF.Min(Sdf.Circle(p, new Vector2(0f, 0.34f), 0.12f), Sdf.Box(p, new Vector2(0f, -0.14f), new Vector2(0.09f, 0.3f), 0.06f)),
            ColorF.White,
            softness: 0.02f * unit);
        return canvas.ToSprite("shop-info-badge", ppu, Tone.Hex(0x2F7BE0));
    }
}
