using System.Numerics;
using Quirra.Content.Art;
using Quirra.Content.Game.Bubbles;
using Quirra.Gameplay.Bubbles;
using Quirra.Gameplay.Spawner;
using Quirra.GameState;
using Quirra.Model;
using Quirra.Model.Artwork;
using Quirra.Platform.Audio;
using Quirra.Platform.Hosting;
using Quirra.Platform.Rendering;
using Quirra.Platform.Scene;
using Quirra.Platform.Time;
using Quirra.Tests.Model.Support;

namespace Quirra.Tests.Gameplay.Bubbles.Support;

/// <summary>
/// A headless game reduced to the spawner and its bubbles: a fresh model over a data folder of its own,
/// one set of shared values, a timer per catalogue item, and a spawner made from the game's template.
/// </summary>
public sealed class BubbleWorld : IDisposable
{
    public const string PopClipName = "pop";

    private readonly TempDataFolder folder = new();

    public BubbleWorld(int seed = 1, int colors = 6, int shapes = 5, Action<PlayerModel>? player = null, int lastColor = 0, int lastShape = 0)
    {
        Host = new HeadlessHost(new HeadlessOptions { Seed = seed, DataDirectory = folder.PersistentDataPath });
        Model = new PlayerModel(
            new ModelCatalogues
            {
                Items = DefaultCatalogues.CreateItemDataList(name => Picture("item " + name)),
                Backgrounds = new BackgroundDataList { Backgrounds = [] },
                Colors = Colours(colors, shapes),
                ImmunityColor = new ColorList { ColorName = "Immunity", ShapeSprites = Shapes("immunity", shapes), PopParticle = PopEffectTemplates.Create("immunity pop", ColorF.White) },
            },
            new ModelServices
            {
                Folders = Host.Folders,
                Preferences = Host.Services.Preferences,
                Log = Host.Log,
                WallClock = Host.WallClock,
                Localization = new KeyEchoLocalization(),
            });
        player?.Invoke(Model);

        Shared.PopSound.Clip = new AudioClip(PopClipName, 8000, new float[8]);
        var items = Model.Items.GetItemNames();
        for (var i = 0; i < items.Length; i++)
        {
            Shared.BuffTimers.AddBuff(items[i], i);
        }

        // The menu bubble that started the game is the last popped bubble when the spawner is made.
        Shared.LastBubbleColorId.Value = lastColor;
        Shared.LastBubbleShapeId.Value = lastShape;
        Game = World.CreateObject("Game");
        var spawnerObject = World.Instantiate(BubbleSpawnerTemplate.Create(Shared, Model), Game);
        Spawner = spawnerObject.GetComponent<BubbleSpawner>()!;
        Spawner.BubblePopped.AddListener(pop => PopSignals++);
    }

    public HeadlessHost Host { get; }

    public World World => Host.World;

    public SharedState Shared { get; } = new();

    public SceneObject Game { get; }

    public BubbleSpawner Spawner { get; }

    public PlayerModel Model { get; }

    /// <summary>How often the spawner's pop signal was raised.</summary>
    public int PopSignals { get; private set; }

    public Vector4 Area => Shared.PlayArea.Value;

    /// <summary>A coloured bubble made by the spawner at a place, moving with a velocity.</summary>
    public ColorBubble Spawn(int colorId, int shapeId, Vector2 position, Vector2 velocity = default, int itemId = -1)
    {
        var speed = velocity.Length();
        var angle = MathF.Atan2(velocity.Y, velocity.X);
        var bubble = Spawner.SpawnBubble(colorId, shapeId, angle, speed, itemId, position);
        bubble.SetSpeed(velocity);
        return bubble;
    }

    /// <summary>The game's unslowed play time, as the controller would count it.</summary>
    public float TimePlayed { get; private set; }

    /// <summary>
    /// Plays whole frames, driving the schedule as the controller does each frame. Without
    /// <paramref name="levels"/> the played time stands still, so only the regular stream and
    /// started routines make bubbles.
    /// </summary>
    public void Play(float seconds, bool levels = true, Action? afterFrame = null)
    {
        var frames = (int)MathF.Round(seconds / Host.FrameTime);
        for (var i = 0; i < frames; i++)
        {
            Host.RunFrame();
            if (levels)
            {
                TimePlayed += Host.FrameTime;
            }

            Spawner.UpdateAutoSpawn(Host.FrameTime, TimePlayed);
            afterFrame?.Invoke();
        }
    }

    /// <summary>Every coloured bubble under the spawner, oldest first.</summary>
    public List<ColorBubble> ColorBubbles() => [.. Bubbles().OfType<ColorBubble>()];

    /// <summary>Runs frames until this many more fixed steps have run (the host's frames are shorter than a step).</summary>
    public void RunFixedSteps(int steps)
    {
        var target = World.Time.FixedTime + (steps * GameTime.FixedStep) - 1e-6;
        while (World.Time.FixedTime < target)
        {
            Host.RunFrame();
        }
    }

    /// <summary>Every bubble still in the scene under the spawner, oldest first.</summary>
    public List<Bubble> Bubbles()
    {
        var result = new List<Bubble>();
        foreach (var child in Spawner.SceneObject.Children)
        {
            if (child.IsAlive && child.GetComponent<Bubble>() is { } bubble)
            {
                result.Add(bubble);
            }
        }

        return result;
    }

    public List<PlayedSound> PopSounds() => [.. Host.Sounds.Played.Where(p => p.Clip.Name == PopClipName)];

    public void Dispose() => folder.Dispose();

    private static ColorListList Colours(int colors, int shapes)
    {
        var list = new ColorList[colors];
        for (var c = 0; c < colors; c++)
        {
            list[c] = new ColorList
            {
                ColorName = "colour " + c,
                ShapeSprites = Shapes("colour " + c, shapes),
                PopParticle = PopEffectTemplates.Create("pop " + c, new ColorF(c / (float)colors, 0.5f, 0.5f)),
            };
        }

        return new ColorListList { Colors = list };
    }

    private static Sprite[] Shapes(string colour, int shapes)
    {
        var sprites = new Sprite[shapes];
        for (var s = 0; s < shapes; s++)
        {
            sprites[s] = Picture(colour + " shape " + s);
        }

        return sprites;
    }

    /// <summary>A tiny picture; its name is what tests look at.</summary>
    private static Sprite Picture(string name) => ShapeImages.Circle(name, 4, 4f);
}
