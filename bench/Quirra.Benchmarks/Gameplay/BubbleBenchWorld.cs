/*
 * Builds a headless game in its constructor: host, player model, spawner, then a crowd of bubbles,
 * so a benchmark only has to run frames on Host. Plain circles serve as the pictures, and each
 * bubble's place, colour, shape and item follow from its index, so the same count asks for the
 * same crowd.
 */
using System.Numerics;
using Quirra.Content.Art;
using Quirra.Content.Game.Bubbles;
using Quirra.Gameplay.Spawner;
using Quirra.GameState;
using Quirra.Model;
using Quirra.Model.Artwork;
using Quirra.Platform.Hosting;
using Quirra.Platform.Rendering;

namespace Quirra.Benchmarks.Gameplay;

/// <summary>A headless game holding only the spawner and a crowd of coloured bubbles it made.</summary>
internal sealed class BubbleBenchWorld : IDisposable
{
    /// <summary>
    /// Sizes both the catalogue and the spawn loop's remainder, so the colour index stays within
    /// the list.
    /// </summary>
    private const int Colours = 6;
    private const int Shapes = 5;

    private readonly string dataDirectory = Path.Combine(Path.GetTempPath(), "quirra-bench-" + Environment.ProcessId);

    public BubbleBenchWorld(int bubbles)
    {
        Host = new HeadlessHost(new HeadlessOptions { DataDirectory = dataDirectory });
        Host.Sounds.Recording = false;
        var player = new PlayerModel(
            new ModelCatalogues
            {
                Items = DefaultCatalogues.CreateItemDataList(name => Picture(name)),
                Backgrounds = new BackgroundDataList { Backgrounds = [] },
                Colors = new ColorListList { Colors = [.. Enumerable.Range(0, Colours).Select(c => Colour("colour " + c))] },
                ImmunityColor = Colour("immunity"),
            },
            ModelServices.From(Host.Services));

        var items = player.Items.GetItemNames();
        for (var i = 0; i < items.Length; i++)
        {
            Shared.BuffTimers.AddBuff(items[i], i);
        }

        var game = Host.World.CreateObject("Game");
        var spawner = Host.World.Instantiate(BubbleSpawnerTemplate.Create(Shared, player), game).GetComponent<BubbleSpawner>()!;
        var area = Shared.PlayArea.Value;
        for (var i = 0; i < bubbles; i++)
        {
            // Multiples of 37 and 61, wrapped at 100, scatter the bubbles inside a half-unit
            // margin: bubble 3 gets 111 % 100 = 11, so 0.11 of the way across, and 0.83 of the way
            // along y. Places repeat after 100 bubbles.
            var x = area.X + 0.5f + ((area.Z - area.X - 1f) * ((i * 37 % 100) / 100f));
            var y = area.Y + 0.5f + ((area.W - area.Y - 1f) * ((i * 61 % 100) / 100f));
            // Every fourth bubble passes an item index, the others -1. The catalogue needs at
            // least one item, or the remainder divides by zero at bubble 0.
            spawner.SpawnBubble(i % Colours, i % Shapes, 0.3f + (i * 0.7f), 1.1f, i % 4 == 0 ? i % items.Length : -1, new Vector2(x, y));
        }
    }

    public HeadlessHost Host { get; }

    public SharedState Shared { get; } = new();

    public void Dispose()
    {
        // Directory.Delete throws when the folder is missing, as on a second call.
        if (Directory.Exists(dataDirectory))
        {
            Directory.Delete(dataDirectory, recursive: true);
        }
    }

    private static ColorList Colour(string name) => new()
    {
        ColorName = name,
        ShapeSprites = [.. Enumerable.Range(0, Shapes).Select(s => Picture(name + " shape " + s))],
        PopParticle = PopEffectTemplates.Create(name + " pop", ColorF.White),
    };

    private static Sprite Picture(string name) => ShapeImages.Circle(name, 4, 4f);
}
