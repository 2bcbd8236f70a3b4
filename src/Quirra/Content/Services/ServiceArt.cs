/*
 * Paints the sprites of the service screens in code and keeps one set for the whole process. The
 * first read of Shared runs Build, which paints the ring, strip and bar; the constructor then
 * makes the cards, plaques, medals and icons, taking card and plaque sizes from ServiceLayout.
 * Each painter fills a PaintCanvas with distance shapes from back to front, so later fills cover
 * earlier ones, and turns it into a named sprite. Templates read the finished sprites through
 * Shared, and All lists the whole set.
 */
using System.Numerics;
using Quirra.Content.Art;
using Quirra.Content.Art.Hud;
using Quirra.Content.Art.Raster;
using Quirra.Platform.Rendering;

namespace Quirra.Content.Services;

/// <summary>
/// The pictures of the service screens that the interface art does not have: the turning loading ring and
/// the banner strip. Made once per process, like the rest of the artwork.
/// </summary>
public sealed class ServiceArt
{
    /// <summary>
    /// Lazy runs Build once even when several threads ask together. An exception thrown by Build is
    /// kept and thrown again at every later read.
    /// </summary>
    private static readonly Lazy<ServiceArt> SharedArt = new(Build);

    private ServiceArt(Sprite loading, Sprite banner, Sprite bar)
    {
        Loading = loading;
        Banner = banner;
        Bar = bar;
        const float ppu = ArtSizes.InterfacePixelsPerUnit;
        // Card pictures take their pixel size from the layout, so a change there reshapes the art
        // too. The casts drop any fraction; the present sizes are whole numbers.
        LeaderboardCard = CardArt.Card("leaderboard-card", (int)ServiceLayout.LeaderboardCardSize.X, (int)ServiceLayout.LeaderboardCardSize.Y, ppu);
        LeaderboardWideCard = CardArt.Card("leaderboard-wide-card", (int)ServiceLayout.LeaderboardWideCardSize.X, (int)ServiceLayout.LeaderboardWideCardSize.Y, ppu);
        SponsorCard = CardArt.Card("sponsor-card", (int)ServiceLayout.SponsorCardSize.X, (int)ServiceLayout.SponsorCardSize.Y, ppu);
        // The plaque is the card's width less an inset of 20 on both sides: 490 gives 450 × 68
        // here, and the sponsor's 460 gives 420 × 68 below.
        var plaque = ServiceLayout.PlaqueSize(ServiceLayout.LeaderboardCardSize.X);
        LeaderboardPlaque = CardArt.TitlePlaque("leaderboard-plaque", (int)plaque.X, (int)plaque.Y, ppu, CardArt.TitleViolet);
        plaque = ServiceLayout.PlaqueSize(ServiceLayout.SponsorCardSize.X);
        SponsorPlaque = CardArt.TitlePlaque("sponsor-plaque", (int)plaque.X, (int)plaque.Y, ppu, CardArt.TitleOrange);
        // Order carries the rank: index 0 is gold, 1 silver, 2 bronze.
        Medals = [Medal("medal-gold", 0xF5B82E, 0xFFE27A), Medal("medal-silver", 0xA9AEC4, 0xE9ECF6), Medal("medal-bronze", 0xC9773A, 0xF0B07A)];
        Unlocked = AchievementIcon("achievement-unlocked", locked: false);
        Locked = AchievementIcon("achievement-locked", locked: true);
        Saved = SavedIcon();
    }

    public Sprite LeaderboardCard { get; }

    /// <summary>The leaderboard's card as a wide window shows it: the scores and the achievements side by side.</summary>
    public Sprite LeaderboardWideCard { get; }

    public Sprite SponsorCard { get; }

    public Sprite LeaderboardPlaque { get; }

    public Sprite SponsorPlaque { get; }

    /// <summary>Gold, silver and bronze discs behind the first three ranks.</summary>
    public Sprite[] Medals { get; }

    /// <summary>An unlocked achievement: a gold medal with a star.</summary>
    public Sprite Unlocked { get; }

    /// <summary>A locked achievement: a grey disc with a padlock.</summary>
    public Sprite Locked { get; }

    /// <summary>The share notice's mark: a green disc with a tick.</summary>
    public Sprite Saved { get; }

    public static ServiceArt Shared => SharedArt.Value;

    /// <summary>
    /// The list is written by hand, so a new sprite property has to be added here as well; Medals
    /// is spread into its three sprites.
    /// </summary>
    public IEnumerable<Sprite> All() => [LeaderboardCard, LeaderboardWideCard, SponsorCard, LeaderboardPlaque, SponsorPlaque, .. Medals, Unlocked, Locked, Saved, Loading, Banner, Bar];

    /// <summary>A ring of bubbles fading round the circle; turned, it reads as "working".</summary>
    public Sprite Loading { get; }

    /// <summary>The banner's strip: a rounded navy band with a light rim.</summary>
    public Sprite Banner { get; }

    /// <summary>A rounded white bar, tinted and filled by the sponsor card's countdown.</summary>
    public Sprite Bar { get; }

    private static ServiceArt Build() => new(PaintLoading(96), PaintBanner(640, 100), PaintBar(256, 32));

    private static Sprite PaintLoading(int size)
    {
        var canvas = new PaintCanvas(size);
        const int dots = 10;
        // Ten dots stand 36 degrees apart. From first to last the radius falls from 0.2 to 0.101
        // and the opacity from 1 to 0.235, so both stay above zero; more dots would need smaller
        // steps.
        for (var i = 0; i < dots; i++)
        {
            // Counter-clockwise from the top, each dot smaller and fainter than the one before.
            var angle = (MathF.PI * 0.5f) + (i * 2f * MathF.PI / dots);
            var centre = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * 0.68f;
            var radius = 0.2f - (i * 0.011f);
            var alpha = 1f - (i * 0.085f);
            // The navy disc is 0.05 wider than the white one painted over it, which leaves a soft
            // dark edge round the dot.
            canvas.Fill(p => Sdf.Circle(p, centre, radius + 0.05f), Tone.Alpha(PanelArt.Navy, 0.45f * alpha), softness: 2f);
            canvas.Fill(p => Sdf.Circle(p, centre, radius), Tone.Alpha(ColorF.White, alpha), softness: 1.2f);
        }

        return canvas.ToSprite("service-loading", ArtSizes.InterfacePixelsPerUnit, ColorF.White);
    }

    private static Sprite PaintBanner(int width, int height)
    {
        // One unit is half the height, so y runs from -1 to 1 and x reaches width / height: 6.4
        // for 640 × 100. Taking off 0.08 keeps the strip's ends inside the canvas.
        var unit = height * 0.5f;
        var canvas = new PaintCanvas(width, height, unit);
        var half = new Vector2((width * 0.5f / unit) - 0.08f, 0.84f);
        Func<Vector2, float> shape = p => Sdf.Box(p, Vector2.Zero, half, 0.4f);
        // Adding to the point moves the shape the other way, so this shadow lies 0.05 lower, 2.5
        // pixels at 50 pixels a unit.
        canvas.Fill(p => shape(p + new Vector2(0f, 0.05f)), Tone.Alpha(PanelArt.Navy, 0.4f), softness: 0.1f * unit);
        canvas.Fill(shape, Tone.Hex(0xF4F2FF));
        // Adding 0.06 to the distance shrinks the shape by that much all round, so 3 pixels of the
        // pale fill beneath remain as the rim.
        canvas.Fill(p => shape(p) + 0.06f, Shade.Vertical(Tone.Hex(0x1E1850), Tone.Hex(0x3A2F86), -half.Y, half.Y));
        return canvas.ToSprite("service-banner", ArtSizes.InterfacePixelsPerUnit, Tone.Hex(0x2B2350));
    }

    /// <summary>
    /// Stacks a shadow, a dark rim from radius 0.8 to 0.9, a face, and an inner disc whose gradient
    /// runs opposite to the face's, so the two stay distinct though they share both colours.
    /// </summary>
    private static Sprite Medal(string name, uint deep, uint light)
    {
        var canvas = new PaintCanvas(64);
        var unit = canvas.UnitPixels;
        canvas.Fill(p => Sdf.Circle(p, new Vector2(0f, -0.06f), 0.9f), Tone.Alpha(PanelArt.Navy, 0.35f), softness: 0.08f * unit);
        canvas.Fill(p => Sdf.Circle(p, Vector2.Zero, 0.9f), Tone.Deeper(Tone.Hex(deep), 0.35f));
        canvas.Fill(p => Sdf.Circle(p, Vector2.Zero, 0.8f), Shade.Vertical(Tone.Hex(deep), Tone.Hex(light), -0.8f, 0.8f));
        canvas.Fill(p => Sdf.Circle(p, Vector2.Zero, 0.62f), Shade.Vertical(Tone.Hex(light), Tone.Hex(deep), -0.62f, 0.62f));
        return canvas.ToSprite(name, ArtSizes.InterfacePixelsPerUnit, Tone.Hex(deep));
    }

    /// <summary>
    /// Both states share the disc and differ in colours and emblem; the emblem is filled last so
    /// that it lies on top.
    /// </summary>
    private static Sprite AchievementIcon(string name, bool locked)
    {
        var canvas = new PaintCanvas(64);
        var unit = canvas.UnitPixels;
        var deep = locked ? Tone.Hex(0x8E8AA8) : Tone.Hex(0xE99A12);
        var light = locked ? Tone.Hex(0xC9C6DA) : Tone.Hex(0xFFD65A);
        canvas.Fill(p => Sdf.Circle(p, new Vector2(0f, -0.06f), 0.9f), Tone.Alpha(PanelArt.Navy, 0.3f), softness: 0.08f * unit);
        canvas.Fill(p => Sdf.Circle(p, Vector2.Zero, 0.9f), Tone.Deeper(deep, 0.3f));
        canvas.Fill(p => Sdf.Circle(p, Vector2.Zero, 0.8f), Shade.Vertical(deep, light, -0.8f, 0.8f));
        if (locked)
        {
            // A padlock: the shackle's arch over a rounded body.
            canvas.Fill(p => MathF.Max(MathF.Abs(Sdf.Circle(p, new Vector2(0f, 0.12f), 0.24f)) - 0.07f, -(p.Y - 0.1f)), ColorF.White);
            // Max above keeps only the part of the ring higher than y = 0.1. These two legs carry
            // it on down at x = ±0.24, with the ring's own half-thickness of 0.07, and end at
            // -0.02, inside the body, whose top edge is at 0.04.
            canvas.Fill(p => Sdf.Capsule(p, new Vector2(-0.24f, 0.12f), new Vector2(-0.24f, -0.02f), 0.07f), ColorF.White);
            canvas.Fill(p => Sdf.Capsule(p, new Vector2(0.24f, 0.12f), new Vector2(0.24f, -0.02f), 0.07f), ColorF.White);
            canvas.Fill(p => Sdf.Box(p, new Vector2(0f, -0.22f), new Vector2(0.36f, 0.26f), 0.07f), ColorF.White);
            // The keyhole is painted in the disc's deep colour, so it looks cut through the white
            // body.
            canvas.Fill(p => Sdf.Circle(p, new Vector2(0f, -0.2f), 0.07f), deep);
        }
        else
        {
            // The outline is made once, outside the fill, since the lambda is called for point
            // after point.
            var star = Sdf.StarOutline(5, 0.5f, 0.22f);
            canvas.Fill(p => Sdf.Polygon(p, star), ColorF.White);
        }

        return canvas.ToSprite(name, ArtSizes.InterfacePixelsPerUnit, deep);
    }

    private static Sprite SavedIcon()
    {
        var canvas = new PaintCanvas(64);
        canvas.Fill(p => Sdf.Circle(p, Vector2.Zero, 0.9f), Tone.Hex(0x2E9E5B));
        canvas.Fill(p => Sdf.Circle(p, Vector2.Zero, 0.8f), Shade.Vertical(Tone.Hex(0x2FAE62), Tone.Hex(0x6FE39A), -0.8f, 0.8f));
        // Min joins the two strokes into one shape; they share the point (-0.1, -0.26), the tick's
        // corner.
        canvas.Fill(
            p => MathF.Min(Sdf.Capsule(p, new Vector2(-0.36f, 0.02f), new Vector2(-0.1f, -0.26f), 0.09f), Sdf.Capsule(p, new Vector2(-0.1f, -0.26f), new Vector2(0.38f, 0.28f), 0.09f)),
            ColorF.White);
        return canvas.ToSprite("share-saved", ArtSizes.InterfacePixelsPerUnit, Tone.Hex(0x2FAE62));
    }

    private static Sprite PaintBar(int width, int height)
    {
        var unit = height * 0.5f;
        var canvas = new PaintCanvas(width, height, unit);
        // The corner radius equals the half-height of 0.9, which makes the ends full half-circles.
        // The white fill lets one sprite serve as both track and progress, each coloured by its
        // Image.
        var half = new Vector2((width * 0.5f / unit) - 0.06f, 0.9f);
        canvas.Fill(p => Sdf.Box(p, Vector2.Zero, half, 0.9f), ColorF.White);
        return canvas.ToSprite("service-bar", ArtSizes.InterfacePixelsPerUnit, ColorF.White);
    }
}
