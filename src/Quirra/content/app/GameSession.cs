using System.Numerics;
using Quirra.Content.Game;
using Quirra.Content.Hud;
using Quirra.Gameplay.Controller;
using Quirra.InGameUI.Hud;
using Quirra.Model;
using Quirra.Platform.Rendering;
using Quirra.Platform.Routines;
using Quirra.Platform.Scene;
using Quirra.Shell.Variables;

namespace Quirra.Content.App;

/// <summary>
/// Runs game after game: builds the model at start-up, then starts a game whose first reference
/// bubble is drawn as a menu bubble draws its colour and shape, and after each game over leaves the
/// game the way the game-over screen does (the HUD panels shrink away, then the controller exits)
/// and starts the next one.
/// </summary>
public sealed class GameSession : Component, IGameExit
{
    public SharedAssets assets = null!;
    public GameContent content = null!;

    /// <summary>Seconds the finished board stays on screen before the game is left.</summary>
    public float leaveDelay = 2.5f;

    private readonly List<HudPanel> panels = [];
    private SceneObject? game;
    private Template? gameTemplate;

    /// <summary>Raised with the new controller each time a game starts.</summary>
    public event Action<GameController>? GameStarted;

    public GameController? Controller { get; private set; }

    public int GamesStarted { get; private set; }

    public int GamesEnded { get; private set; }

    protected internal override void OnCreate()
    {
        // The model comes first: every other part reads it.
        var services = World.Services;
        content.LoadModel(new ModelServices
        {
            Folders = services.Folders,
            Preferences = services.Preferences,
            Log = services.Log,
            WallClock = services.WallClock,
            Localization = services.Localization,
        });

        var sky = World.CreateObject("Backdrop", SceneObject);
        sky.Transform.LocalZ = 50f;
        sky.AddComponent(new SpriteRenderer { Sprite = Backdrop.Sky, SortingOrder = -1000 });
        sky.AddComponent<BackdropFit>();
        World.Instantiate(ScreenFittingTemplate.Create(assets), SceneObject);

        var parts = GameContainer.StandardParts(assets, content.Hud) with { gameExit = this };
        gameTemplate = GameContainer.Create(assets, parts);
    }

    protected internal override void OnStart() => StartNextGame();

    /// <summary>Leaving a game: its container goes, and the next game starts a frame later.</summary>
    public void LoadMenu()
    {
        World.Destroy(game);
        game = null;
        Controller = null;
        StartRoutine(NextGameAfterCleanUp());
    }

    private IEnumerator<Wait> NextGameAfterCleanUp()
    {
        // The old container leaves at the end of this frame; its single instances with it.
        yield return Wait.NextFrame;
        StartNextGame();
    }

    private void StartNextGame()
    {
        // As a menu bubble: any colour and shape but the last of each, which only unlock late.
        var fD = FacadeData.Instance;
        assets.bubbleColorId.value = World.Random.Next(Math.Max(1, fD.GetCommonColorCount() - 1));
        assets.bubbleShapeId.value = World.Random.Next(Math.Max(1, fD.GetShapeCount() - 1));
        assets.lastBubbleItemId.value = -1;
        assets.lastBubbleIsTransp.value = false;

        game = World.Instantiate(gameTemplate!, SceneObject);
        var controller = game.GetComponent<GameController>()!;
        Controller = controller;
        controller.onGameOver.AddListener(OnGameOver);
        GamesStarted++;
        GameStarted?.Invoke(controller);
        controller.StartGame();
    }

    private void OnGameOver()
    {
        GamesEnded++;
        StartRoutine(LeaveAfterGameOver(game));
    }

    private IEnumerator<Wait> LeaveAfterGameOver(SceneObject? finished)
    {
        yield return Wait.RealSeconds(leaveDelay);
        if (finished is null || finished != game || !finished.IsAlive)
        {
            yield break;
        }

        panels.Clear();
        finished.GetComponentsInChildren(panels);
        if (panels.Count == 0)
        {
            Controller?.Exit();
            yield break;
        }

        foreach (var panel in panels)
        {
            panel.UnPop();
        }
    }

    /// <summary>Where a game's play area is, for whoever wants to look at it (the self-playing mode).</summary>
    public Vector4 PlayArea => assets.gameBoundaries.value;
}
