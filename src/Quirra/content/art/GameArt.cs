using Quirra.Content.Art.Bubbles;
using Quirra.Content.Art.Hud;
using Quirra.Content.Art.Icons;
using Quirra.Content.Art.Raster;
using Quirra.Content.Art.Title;
using Quirra.Model;
using Quirra.Platform.Rendering;

namespace Quirra.Content.Art;

/// <summary>
/// Every image of the game, drawn in code once at start-up. The same build always gives the same pixels.
/// Art that exists in every bubble colour is shaded once and then tinted per colour, which keeps the
/// whole set quick to make.
/// </summary>
public sealed class GameArt
{
    private static readonly Lazy<GameArt> SharedArt = new(Build);

    private readonly Dictionary<string, Sprite> itemIcons;

    private GameArt(IReadOnlyList<ColorArt> common, ColorArt immunity, Dictionary<string, Sprite> itemIcons, Sprite wildBubble, InterfaceArt ui)
    {
        Common = common;
        Immunity = immunity;
        this.itemIcons = itemIcons;
        WildBubble = wildBubble;
        Interface = ui;
    }

    /// <summary>The one set a process draws: the pictures never change once made.</summary>
    public static GameArt Shared => SharedArt.Value;

    /// <summary>The common colours' art, indexed by colour id.</summary>
    public IReadOnlyList<ColorArt> Common { get; }

    /// <summary>The colour every bubble turns while "Immunity" runs.</summary>
    public ColorArt Immunity { get; }

    /// <summary>The transparent bubble that matches anything.</summary>
    public Sprite WildBubble { get; }

    /// <summary>Hearts, coin, buff slot, tap hint, buttons and panels.</summary>
    public InterfaceArt Interface { get; }

    public int ShapeCount => Common[0].Shapes.Count;

    /// <summary>The item icons by internal name ("Heart", "Bomb", "Score Multiplier", ...).</summary>
    public IReadOnlyDictionary<string, Sprite> ItemIcons => itemIcons;

    public Sprite GetCommonColorSprite(int colorId, int shapeId) => Common[colorId].Shapes[shapeId];

    public Sprite GetImmunityColorShape(int shapeId) => Immunity.Shapes[shapeId];

    /// <summary>The icon of an item by its internal name; an unknown name has no icon.</summary>
    public Sprite? ItemIcon(string internalName) => itemIcons.GetValueOrDefault(internalName);

    /// <summary>Every sprite, each once: for checks and for looking at the whole set.</summary>
    public IEnumerable<Sprite> All()
    {
        foreach (var colour in Common.Append(Immunity))
        {
            yield return colour.Body;
            foreach (var shape in colour.Shapes)
            {
                yield return shape;
            }

            yield return colour.Title;
            yield return colour.PopDroplet;
            yield return colour.PopSparkle;
            yield return colour.PopRing;
        }

        yield return WildBubble;
        foreach (var icon in itemIcons.Values)
        {
            yield return icon;
        }

        foreach (var sprite in Interface.All())
        {
            yield return sprite;
        }
    }

    public static GameArt Build()
    {
        var world = ArtSizes.WorldPixelsPerUnit;
        var body = BubbleBodyPainter.Record(ArtSizes.Bubble);
        var shapes = Enum.GetValues<BubbleShapeKind>().Select(kind => ShapePicturePainter.Record(ArtSizes.Shape, kind)).ToArray();
        var title = TitlePainter.Record(ArtSizes.TitleWidth, ArtSizes.TitleHeight);
        var droplet = PopEffectPainter.RecordDroplet(ArtSizes.PopDroplet);
        var sparkle = PopEffectPainter.RecordSparkle(ArtSizes.PopSparkle);
        var ring = PopEffectPainter.RecordRing(ArtSizes.PopRing);

        ColorArt Paint(BubbleColour colour)
        {
            var key = colour.Name.ToLowerInvariant();
            return new ColorArt
            {
                Colour = colour,
                Body = BubbleBodyPainter.Render(body, $"bubble-{key}", colour, world),
                Shapes = shapes
                    .Select((stack, i) => ShapePicturePainter.Render(stack, $"shape-{key}-{((BubbleShapeKind)i).ToString().ToLowerInvariant()}", colour, world))
                    .ToArray(),
                Title = TitlePainter.Render(title, $"title-{key}", colour, ArtSizes.InterfacePixelsPerUnit),
                PopDroplet = droplet.Render($"pop-droplet-{key}", colour, world, PopEffectPainter.Bleed(colour)),
                PopSparkle = sparkle.Render($"pop-sparkle-{key}", colour, world, PopEffectPainter.Bleed(colour)),
                PopRing = ring.Render($"pop-ring-{key}", colour, world, PopEffectPainter.Bleed(colour)),
            };
        }

        var common = Palette.Common.Select(Paint).ToArray();
        var immunity = Paint(Palette.Immunity);
        var icon = ArtSizes.Icon;
        var icons = new Dictionary<string, Sprite>
        {
            [DefaultCatalogues.Heart] = HeartIcon.Paint("item-heart", icon, world),
            [DefaultCatalogues.Bomb] = BombIcon.Paint("item-bomb", icon, world),
            [DefaultCatalogues.ScoreMultiplier] = MultiplierIcon.Paint("item-score-multiplier", icon, world),
            [DefaultCatalogues.SlowTime] = HourglassIcon.Paint("item-slow-time", icon, world),
            [DefaultCatalogues.Freeze] = SnowflakeIcon.Paint("item-freeze", icon, world),
            [DefaultCatalogues.Immunity] = ShieldIcon.Paint("item-immunity", icon, world),
            [DefaultCatalogues.ExtraLuck] = CloverIcon.Paint("item-extra-luck", icon, world),
        };

        var wild = WildBubblePainter.Paint("bubble-wild", ArtSizes.Bubble, world);
        return new GameArt(common, immunity, icons, wild, InterfaceArt.Build());
    }
}
