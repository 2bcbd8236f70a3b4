using System.Numerics;
using Quirra.Content.Game;
using Quirra.Gameplay.Bubbles;
using Quirra.Gameplay.Controller;
using Quirra.Gameplay.Spawner;
using Quirra.Gameplay.Tutorial;
using Quirra.GameState;
using Quirra.Model;
using Quirra.Platform.Audio;
using Quirra.Platform.Hosting;
using Quirra.Platform.Input;
using Quirra.Platform.Scene;
using Quirra.Tests.Model.Support;

namespace Quirra.Tests.Gameplay.Controller.Support;

/// <summary>
/// A game in a headless host over a data folder of its own: the real game container and spawner,
/// recording stand-ins for the two screens, and helpers to place known bubbles and tap them.
/// </summary>
/// <remarks>
/// Without <see cref="Start"/> the schedule never runs, so only the bubbles a test places are in play:
/// the chain rule can be scripted pop by pop. <see cref="Start"/> starts the real game.
/// </remarks>
internal sealed class ScriptedGame : IDisposable
{
    /// <summary>Frames for a new bubble to grow to its full tap area (the growth takes 0.25 s).</summary>
    private const int GrowFrames = 20;

    public const LifeLossReason WrongBubbleReason = LifeLossReason.WrongBubble;
    public const LifeLossReason CountdownReason = LifeLossReason.Countdown;

    private readonly TempDataFolder folder = new();
    private int placed;

    /// <param name="saveFile">The save file the model is read from, when the player is not a new one.</param>
    public ScriptedGame(Action<PlayerModel>? player = null, int menuColor = 0, int menuShape = 0, TutorialFactory? tutorialFactory = null, byte[]? saveFile = null)
    {
        if (saveFile is not null)
        {
            File.WriteAllBytes(folder.SaveFilePath, saveFile);
        }

        Host = new HeadlessHost(new HeadlessOptions { DataDirectory = folder.PersistentDataPath });
        Model = GameCatalogues.Load(ModelServices.From(Host.Services));
        player?.Invoke(Model);

        Assets.SameBubbleSound.Clip = Clip("same bubble");
        Assets.TransparentBubbleSound.Clip = Clip("transparent bubble");
        Assets.LifeLostSound.Clip = Clip("heart lose");

        // The menu bubble whose pop started the game: the chain's first reference.
        Assets.LastBubbleColorId.Value = menuColor;
        Assets.LastBubbleShapeId.Value = menuShape;

        var parts = GameContainer.StandardParts(Assets, Model) with
        {
            GameOverScreen = RecordingGameOverScreen.Template(GameOverScreens),
            PauseScreen = RecordingPauseScreen.Template(PauseScreens),
            GameExit = Exit,
            TutorialFactory = tutorialFactory,
        };
        Container = World.Instantiate(GameContainer.Create(Assets, parts));
        Controller = Container.GetComponent<GameController>()!;
    }

    public HeadlessHost Host { get; }

    public World World => Host.World;

    public SharedState Assets { get; } = new();

    /// <summary>The model the game plays with; after <see cref="Reload"/>, the one read back from the save file.</summary>
    public PlayerModel Model { get; private set; }

    public SceneObject Container { get; }

    public GameController Controller { get; }

    public BubbleSpawner Spawner => Controller.Spawner;

    public List<RecordingGameOverScreen> GameOverScreens { get; } = [];

    public List<RecordingPauseScreen> PauseScreens { get; } = [];

    public RecordingExit Exit { get; } = new();

    public MemoryDebugLog Log => (MemoryDebugLog)Host.Log;

    public int Score => Assets.Score.Value;

    public int Coins => Assets.CoinsThisGame.Value;

    public int Lifes => Assets.Lives.Value;

    public int Chain => Assets.ChainLength.Value;

    public string SaveFilePath => folder.SaveFilePath;

    /// <summary>Starts the real game and lets it take its first frame.</summary>
    public void Start()
    {
        Controller.StartGame();
        Host.RunFrame();
    }

    /// <summary>A still coloured bubble at a spot of its own, grown to full size.</summary>
    public ColorBubble Place(int color, int shape, string? item = null)
    {
        var bubble = Spawner.SpawnBubble(color, shape, 0f, 0f, ItemIndex(item), NextSpot());
        RaiseAboveSchedule(bubble);
        Host.RunFrames(GrowFrames);
        return bubble;
    }

    /// <summary>A still coloured bubble at a given world point, grown to full size.</summary>
    public ColorBubble PlaceAt(int color, int shape, Vector2 position)
    {
        var bubble = Spawner.SpawnBubble(color, shape, 0f, 0f, -1, position);
        RaiseAboveSchedule(bubble);
        Host.RunFrames(GrowFrames);
        return bubble;
    }

    /// <summary>A still transparent bubble at a spot of its own, grown to full size.</summary>
    public TransparentBubble PlaceTransp(string? item = null)
    {
        var bubble = Spawner.SpawnTransparentBubble(NextSpot(), Vector2.Zero);
        if (item is not null)
        {
            var index = ItemIndex(item);
            bubble.SetItem(index, Model.Items.GetItemSprite(index));
        }

        RaiseAboveSchedule(bubble);
        Host.RunFrames(GrowFrames);
        return bubble;
    }

    /// <summary>Taps the bubble where it is on screen and runs the two frames of the tap.</summary>
    public void Tap(Bubble bubble) => Host.TapAndRun(bubble.SceneObject);

    /// <summary>Places a bubble and taps it.</summary>
    public ColorBubble PlaceAndTap(int color, int shape, string? item = null)
    {
        var bubble = Place(color, shape, item);
        Tap(bubble);
        return bubble;
    }

    /// <summary>Pops a wrong bubble against the current reference, which costs a life.</summary>
    public void TapWrong()
    {
        var color = (Controller.ChainColorId + 1) % GameCatalogues.Colors;
        var shape = (Controller.ChainShapeId + 1) % GameCatalogues.Shapes;
        PlaceAndTap(color, shape);
    }

    public int ItemIndex(string? item) => item is null ? -1 : Model.Items.GetItemIndex(item);

    public int ItemUses(string item) => Model.GetItemUseStat(item);

    public int Stat(PlayerStats stat) => Model.GetPlayerStat(stat);

    /// <summary>The player's record as a fresh model reads it back from the save file.</summary>
    public PlayerModel Reload()
    {
        Model = GameCatalogues.Load(ModelServices.From(Host.Services));
        return Model;
    }

    public void Dispose()
    {
        folder.Dispose();
    }

    /// <summary>A running schedule may drop its own bubbles on a placed one: the tap must still reach the placed one.</summary>
    private static void RaiseAboveSchedule(Bubble bubble) => bubble.GetComponent<Collider>()!.Order = 1000;

    private static AudioClip Clip(string name) => new(name, 8000, new float[80]);

    /// <summary>Spots 1.2 units apart inside the play area, so no two placed bubbles overlap.</summary>
    private Vector2 NextSpot()
    {
        var i = placed++;
        var column = i % 4;
        var row = (i / 4) % 6;
        return new Vector2(-1.8f + (column * 1.2f), -2.8f + (row * 1.2f));
    }
}
