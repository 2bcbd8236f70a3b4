using System.Numerics;
using Quirra.Content.Art;
using Quirra.Content.Art.Bubbles;
using Quirra.GameState;
using Quirra.InGameUI.Effects;
using Quirra.Model;
using Quirra.Platform.Rendering;
using Quirra.Platform.Scene;
using Quirra.Platform.UI;

namespace Quirra.Content.Hud;

/// <summary>
/// The pops' effects: a pool of pieces (sprites over the bubbles, under the indicators' texts) made once
/// with the game, and a world-space canvas over the score pops for the chain's counts and the record's
/// banner. The pieces are each colour's own droplets, rings and sparkles; the flourishes are gold.
/// </summary>
public static class PopEffectsTemplate
{
    /// <summary>Enough for a bomb's dozen pops at once and a record's confetti; the oldest give way beyond.</summary>
    public const int PoolSize = 224;

    /// <summary>The pieces draw over the bubbles and the play area's glows, under the score pops.</summary>
    public const int PieceSortingOrder = 60;

    /// <summary>The counts and the banner draw over the score pops and the countdown's warning.</summary>
    public const int BannerSortingOrder = 110;

    public static readonly Vector2 BannerSize = new(5f, 1f);
    public const float ChainFontSize = 0.5f;
    public const float RecordFontSize = 0.62f;

    /// <summary>A chain count warms from white through gold and orange to pink and violet, milestone by milestone.</summary>
    public static readonly IReadOnlyList<ColorF> ChainColors =
    [
        ColorF.FromBytes(255, 255, 255),
        ColorF.FromBytes(255, 236, 150),
        ColorF.FromBytes(255, 206, 64),
        ColorF.FromBytes(255, 150, 40),
        ColorF.FromBytes(255, 96, 140),
        ColorF.FromBytes(214, 120, 255),
    ];

    public static Template Create(SharedState assets, PopPictures? pictures = null) => new("pop effects", (world, parent) =>
    {
        var root = world.CreateObject("PopEffects", parent);
        var pieceRoot = world.CreateObject("Pieces", root);
        var pieces = new SpriteRenderer[PoolSize];
        for (var i = 0; i < PoolSize; i++)
        {
            var piece = world.CreateObject("Piece", pieceRoot);
            pieces[i] = piece.AddComponent(new SpriteRenderer { SortingOrder = PieceSortingOrder, Color = ColorF.Clear });
            piece.SetActive(false);
        }

        var canvas = world.CreateObject("Banners", root);
        canvas.AddComponent(new Canvas { RenderMode = CanvasRenderMode.WorldSpace, SortingOrder = BannerSortingOrder, ReceivesPointer = false });
        canvas.AddComponent(new RectTransform { SizeDelta = Vector2.One });
        root.AddComponent(new PopEffects
        {
            Pieces = pieces,
            Pictures = pictures ?? PlainPictures.Value,
            ChainText = Banner(world, canvas, "ChainCount", ChainFontSize, IndicatorLayout.ScoreOutline),
            RecordText = Banner(world, canvas, "RecordBeaten", RecordFontSize, IndicatorLayout.ScoreExclamOutline),
            PlayArea = assets.PlayArea,
            Buffs = assets.BuffTimers,
            ImmunityItemName = DefaultCatalogues.Immunity,
            ChainColors = ChainColors,
        });
        return root;
    });

    /// <summary>The pieces of the finished art: each common colour's in colour-id order, and the immunity colour's gold.</summary>
    public static PopPictures From(GameArt art) => new()
    {
        Droplets = [.. art.Common.Select(c => c.PopDroplet)],
        Sparkles = [.. art.Common.Select(c => c.PopSparkle)],
        Rings = [.. art.Common.Select(c => c.PopRing)],
        GoldDroplet = art.Immunity.PopDroplet,
        GoldSparkle = art.Immunity.PopSparkle,
        GoldRing = art.Immunity.PopRing,
    };

    /// <summary>Stand-ins where the finished art is not wanted (a test's game): the plain droplet for every piece.</summary>
    private static readonly Lazy<PopPictures> PlainPictures = new(() => new PopPictures
    {
        Droplets = [BubblePictures.Droplet],
        Sparkles = [BubblePictures.Droplet],
        Rings = [BubblePictures.Droplet],
        GoldDroplet = BubblePictures.Droplet,
        GoldSparkle = BubblePictures.Droplet,
        GoldRing = BubblePictures.Droplet,
    });

    /// <summary>A banner: bold letters with a dark rim and a shadow, in a group of its own, hidden until shown.</summary>
    private static Text Banner(World world, SceneObject canvas, string name, float fontSize, ColorF outline)
    {
        var obj = world.CreateObject(name, canvas);
        obj.AddComponent(new RectTransform { SizeDelta = BannerSize });
        obj.AddComponent(new CanvasGroup { Alpha = 0f, Interactable = false, BlocksRaycasts = false });
        return obj.AddComponent(new Text
        {
            FontSize = fontSize,
            Color = ColorF.White,
            Outline = outline,
            OutlineWidth = IndicatorLayout.ScoreOutlineWidth * 1.3f,
            ShadowOffset = IndicatorLayout.ScoreShadowOffset * 1.3f,
            Alignment = TextAlign.Center,
            Wrap = false,
            RaycastTarget = false,
        });
    }
}
