using Quirra.Content.Art.Bubbles;
using Quirra.Content.Art.Icons;
using Quirra.Content.Art.Raster;
using Quirra.Content.Art.Title;
using Quirra.Model;
using Quirra.Platform.Rendering;

namespace Quirra.Content.Art;

/// <summary>
/// Every image of the game, drawn in code once at start-up. The same build always gives the same pixels.
/// Art that exists in every bubble colour is shaded once and then tinted per colour, which keeps the
/// whole set quick to make; a host with threads to spare may paint the pieces side by side (<see cref="PrepareShared"/>).
/// </summary>
public sealed class GameArt
{
    private static PieceRunner sharedRunner = Pieces.InTurn;
    private static readonly Lazy<GameArt> SharedArt = new(() => Build(sharedRunner));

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

    /// <summary>Makes <see cref="Shared"/> now, its pieces run by <paramref name="run"/>; a set made already stays.</summary>
    public static GameArt PrepareShared(PieceRunner run)
    {
        sharedRunner = run;
        return SharedArt.Value;
    }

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

    public static GameArt Build() => Build(Pieces.InTurn);

    private static Sprite Rendered(LayerStack recorded, string name, float pixelsPerUnit, Func<string, Sprite> render) =>
        Sprite.Later(name, recorded.Width, recorded.Height, pixelsPerUnit, () => render(name));

    /// <summary>
    /// Paints the set: the shared layer recordings and the interface as independent pieces, then each
    /// colour's pictures and the item icons as sprites painted when first needed (<see cref="Sprite.Later"/>).
    /// The pictures are the same however the pieces are run and whenever they are painted.
    /// </summary>
    public static GameArt Build(PieceRunner run)
    {
        var world = ArtSizes.WorldPixelsPerUnit;
        var icon = ArtSizes.Icon;
        var kinds = Enum.GetValues<BubbleShapeKind>();
        var shapes = new LayerStack[kinds.Length];
        LayerStack body = null!, title = null!, droplet = null!, sparkle = null!, ring = null!;
        InterfaceArt ui = null!;
        var first = new List<Action>
        {
            () => body = BubbleBodyPainter.Record(ArtSizes.Bubble),
            () => title = TitlePainter.Record(ArtSizes.TitleWidth, ArtSizes.TitleHeight),
            () => (droplet, sparkle, ring) = (PopEffectPainter.RecordDroplet(ArtSizes.PopDroplet), PopEffectPainter.RecordSparkle(ArtSizes.PopSparkle), PopEffectPainter.RecordRing(ArtSizes.PopRing)),
            () => ui = InterfaceArt.Build(),
        };

        // Not on the menu: painted when first needed (a host paints them on a worker once the menu is up).
        Sprite Icon(string name, Func<string, int, float, Sprite> paint) => Sprite.Later(name, icon, icon, world, () => paint(name, icon, world));
        var wild = Sprite.Later("bubble-wild", ArtSizes.Bubble, ArtSizes.Bubble, world, () => WildBubblePainter.Paint("bubble-wild", ArtSizes.Bubble, world));
        for (var i = 0; i < kinds.Length; i++)
        {
            var index = i;
            first.Add(() => shapes[index] = ShapePicturePainter.Record(ArtSizes.Shape, kinds[index]));
        }

        run(first);

        // Each colour's pictures are quick to render from the recordings, and only one colour is on the
        // menu: each is rendered when first needed.
        ColorArt Paint(BubbleColour colour)
        {
            var key = colour.Name.ToLowerInvariant();
            var bleed = PopEffectPainter.Bleed(colour);
            return new ColorArt
            {
                Colour = colour,
                Body = Rendered(body, $"bubble-{key}", world, name => BubbleBodyPainter.Render(body, name, colour, world)),
                Shapes = shapes
                    .Select((stack, i) => Rendered(stack, $"shape-{key}-{((BubbleShapeKind)i).ToString().ToLowerInvariant()}", world, name => ShapePicturePainter.Render(stack, name, colour, world)))
                    .ToArray(),
                Title = Rendered(title, $"title-{key}", ArtSizes.InterfacePixelsPerUnit, name => TitlePainter.Render(title, name, colour, ArtSizes.InterfacePixelsPerUnit)),
                PopDroplet = Rendered(droplet, $"pop-droplet-{key}", world, name => droplet.Render(name, colour, world, bleed)),
                PopSparkle = Rendered(sparkle, $"pop-sparkle-{key}", world, name => sparkle.Render(name, colour, world, bleed)),
                PopRing = Rendered(ring, $"pop-ring-{key}", world, name => ring.Render(name, colour, world, bleed)),
            };
        }

        var painted = Palette.Common.Append(Palette.Immunity).Select(Paint).ToArray();

        var icons = new Dictionary<string, Sprite>
        {
            [DefaultCatalogues.Heart] = Icon("item-heart", HeartIcon.PaintItem),
            [DefaultCatalogues.Bomb] = Icon("item-bomb", BombIcon.Paint),
            [DefaultCatalogues.ScoreMultiplier] = Icon("item-score-multiplier", MultiplierIcon.Paint),
            [DefaultCatalogues.SlowTime] = Icon("item-slow-time", HourglassIcon.Paint),
            [DefaultCatalogues.Freeze] = Icon("item-freeze", SnowflakeIcon.Paint),
            [DefaultCatalogues.Immunity] = Icon("item-immunity", ShieldIcon.Paint),
            [DefaultCatalogues.ExtraLuck] = Icon("item-extra-luck", CloverIcon.Paint),
        };
        return new GameArt(painted[..^1], painted[^1], icons, wild, ui);
    }
}
