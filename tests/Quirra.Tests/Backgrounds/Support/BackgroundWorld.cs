using System.Numerics;
using Quirra.Backgrounds;
using Quirra.Content.Backgrounds;
using Quirra.GameState;
using Quirra.Model;
using Quirra.Model.Artwork;
using Quirra.Platform.Events;
using Quirra.Platform.Hosting;
using Quirra.Platform.Rendering;
using Quirra.Platform.Scene;
using Quirra.Platform.UI;

namespace Quirra.Tests.Backgrounds.Support;

/// <summary>
/// A headless world whose model holds small backgrounds of known shapes: by default four layers (id 0),
/// three (id 1), five (id 2) and a single one (id 3), each layer a tiny picture twice as wide as high
/// (the backdrops) or six times (the drifting layers), with the tints named after background and layer.
/// Frames last one fixed step, so every frame drifts the layers once.
/// </summary>
internal sealed class BackgroundWorld : IDisposable
{
    public const float DriftingAspect = 6f;
    public const float BackdropAspect = 2f;

    public static readonly int[] DefaultLayerCounts = [4, 3, 5, 1];

    private readonly string dataDirectory = Path.Combine(Path.GetTempPath(), "quirra-background-tests-" + Guid.NewGuid().ToString("N"));

    public BackgroundWorld(int width = 540, int height = 960, int[]? layerCounts = null, int seed = 1)
    {
        Host = new HeadlessHost(new HeadlessOptions
        {
            DataDirectory = dataDirectory,
            ScreenWidth = width,
            ScreenHeight = height,
            FrameTime = 0.02f,
            Seed = seed,
        });
        World.Tweens.Init(1024);
        Catalogue = Catalog(layerCounts ?? DefaultLayerCounts);
        Model = new PlayerModel(
            new ModelCatalogues
            {
                Items = DefaultCatalogues.CreateItemDataList(name => Picture(name, 1)),
                Backgrounds = Catalogue,
                Colors = new ColorListList { Colors = [new ColorList { ColorName = "Red", ShapeSprites = [Picture("red", 1)] }] },
                ImmunityColor = new ColorList { ColorName = "Gold", ShapeSprites = [Picture("gold", 1)] },
            },
            ModelServices.From(Host.Services));
    }

    public HeadlessHost Host { get; }

    public World World => Host.World;

    public SharedState Assets { get; } = new();

    public PlayerModel Model { get; }

    public BackgroundDataList Catalogue { get; }

    public MemoryDebugLog Log => (MemoryDebugLog)Host.Log;

    /// <summary>The tint a layer of this catalogue has.</summary>
    public static RgbaColor Tint(int id, int layer) => new(0.1f * (id + 1), 0.1f * (layer + 1), 0.5f, 1f);

    /// <summary>The background canvas as the game builds it, wired to notifications of the test's own.</summary>
    public DynamicBackgroundCanvas AddCanvas(GameAction? resolutionChanged = null, GameAction? sceneChanged = null)
    {
        var root = World.CreateObject("Backgrounds");
        var canvas = BackgroundCanvasesTemplate.AddTo(World, root, Assets, Model, resolutionChanged ?? new GameAction(), sceneChanged ?? new GameAction());
        Host.RunFrame();
        return canvas;
    }

    /// <summary>A background built straight from the template, outside any swap.</summary>
    public Background CreateBackground(int id, Vector2 size, float alpha = 1f)
    {
        var canvas = World.CreateObject("Canvas");
        canvas.AddComponent(new Canvas { RenderMode = CanvasRenderMode.WorldSpace });
        canvas.AddComponent<RectTransform>();
        var background = World.Instantiate(BackgroundTemplates.Background(Assets.BuffTimers, Model), canvas).GetComponent<Background>()!;
        background.Initialize(id, size, alpha);
        return background;
    }

    /// <summary>Starts the buff timers the game would, so "Freeze" and "Slow Time" can be switched on.</summary>
    public void AddBuffTimers()
    {
        for (var i = 0; i < Model.Items.GetCount(); i++)
        {
            Assets.BuffTimers.AddBuff(Model.Items.GetItemInternalName(i), i);
        }
    }

    public void Dispose()
    {
        if (Directory.Exists(dataDirectory))
        {
            Directory.Delete(dataDirectory, recursive: true);
        }
    }

    private static BackgroundDataList Catalog(int[] layerCounts) => new()
    {
        Backgrounds =
        [
            .. layerCounts.Select((n, id) => new BackgroundData
            {
                Name = "test " + id,
                Layers = [.. Enumerable.Range(0, n).Select(k => Picture($"bg{id} layer{k}", k == 0 ? BackdropAspect : DriftingAspect))],
                LayerTints = [.. Enumerable.Range(0, n).Select(k => Tint(id, k))],
            }),
        ],
    };

    private static Sprite Picture(string name, float aspect)
    {
        var height = 2;
        var width = (int)(height * aspect);
        return new Sprite(name, width, height, new byte[width * height * 4]);
    }
}
