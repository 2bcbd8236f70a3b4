using System.Numerics;
using Quirra.Gameplay.Countdown;
using Quirra.Gameplay.Spawner;
using Quirra.Gameplay.Tutorial;
using Quirra.GameState;
using Quirra.Model;
using Quirra.Platform.Audio;
using Quirra.Platform.Events;
using Quirra.Platform.Routines;
using Quirra.Platform.Scene;

namespace Quirra.Gameplay.Controller;

/// <summary>
/// Runs one game, from the moment the game container is created until the player leaves it. It decides
/// what every pop means (the chain rule: each bubble must match the one before in colour or shape),
/// keeps score, coins, lives and the chain, applies collected items, drives the spawner's schedule and
/// the too-many-bubbles countdown every frame, ends the game on the last life, grants the one
/// continuation a rewarded video buys, feeds the pause and game-over screens, and hosts the tutorial.
/// </summary>
/// <remarks>
/// The application creates the container and at once asks for <see cref="StartGame"/> or
/// <see cref="StartTutorial"/>; both wait for the set-up, which runs when the component is created.
/// The class is split by concern: the chain rule, items, lives and game over, pause and exit, and
/// the results and records written to the model.
/// </remarks>
public sealed partial class GameController : Component, ITutorialController, ITMReceiver, ITimerListObserver
{
    /// <summary>Reasons for losing a life.</summary>
    public const int WRONG_BUBBLE = 0;
    public const int COUNTDOWN = 1;

    // Shared state, wired by the game container's template from the one set of shared assets.
    public Observable<int> gameTotalPops = null!;
    public Observable<int> popStrike = null!;
    public Observable<int> bubbleColorId = null!;
    public Observable<int> bubbleShapeId = null!;
    public Observable<int> lastBubbleItemId = null!;
    public Observable<bool> lastBubbleIsTransp = null!;
    public Observable<Vector2> lastBubblePosition = null!;
    public Observable<int> inGameBubbles = null!;
    public Observable<int> lifes = null!;
    public Observable<bool> paused = null!;
    public Observable<int> score = null!;
    public Observable<bool> rewardedWatched = null!;
    public Observable<int> inGameCoins = null!;
    public TimerList buffs = null!;

    /// <summary>Raised when a real game (not the tutorial) starts.</summary>
    public readonly GameAction onGameStarted = new();

    /// <summary>Raised when the last life is lost, before the results are written.</summary>
    public readonly GameAction onGameOver = new();

    // Content: sounds and templates.
    public SoundSlot sameBubbleSound = null!;
    public SoundSlot transpBubbleSound = null!;
    public SoundSlot heartLose = null!;

    /// <summary>The game-over screen; without one the game still ends and its results are still written.</summary>
    public Template? gameOverPopUp;

    /// <summary>The pause screen; without one pausing only stops the game.</summary>
    public Template? pausePopUp;

    /// <summary>The object carrying the game's <see cref="BubbleSpawner"/>.</summary>
    public Template bubbleSpawnerGO = null!;

    /// <summary>How the player leaves a game; the application's switch to the main menu.</summary>
    public IGameExit? gameExit;

    /// <summary>Builds the tutorial when one is asked for.</summary>
    public TutorialFactory? tutorialFactory;

    /// <summary>The indicators over the play area, handed in with the scene; without them the game plays on unseen.</summary>
    public IGameIndicators? indicators;

    /// <summary>The tutorial's screen, handed in with it; the hosted tutorial shows itself there.</summary>
    public ITutorialScreen? tutorialScreen;

    // Game state.
    public int lastHitReason;
    public IHostedTutorial? tutorial;
    public BubbleSpawner bubbleSpawner = null!;
    public TMIndicator tm = null!;
    public bool inGame;
    public bool inTutorial;
    public bool gameOver;
    public bool internalsLoaded;
    public bool popAll;
    public bool bombActive;
    public SoundInstance? sameBubbleAudio;
    public int lastBubbleColorId;
    public int lastBubbleShapeId;
    public float scoreMultiplier = 1f;
    public bool countdownItem;
    /// <summary>The player's model, handed in where the game is assembled.</summary>
    public required PlayerModel Player { get; init; }

    private bool observingBuffs;
    private ValueChange<int>? onInGameBubblesChanged;

    /// <summary>The indicators while they are there: they go with the scene, which the controller may outlive by a frame.</summary>
    private IGameIndicators? Indicators => indicators is { IsAlive: true } ? indicators : null;

    /// <summary>Starts a real game once the set-up is done.</summary>
    public void StartGame()
    {
        onGameStarted.Invoke();
        StartRoutine(InitGame());
    }

    /// <summary>Starts the tutorial once the set-up is done; the game proper follows when it finishes.</summary>
    public void StartTutorial() => StartRoutine(InitTutorial());

    public Observable<int> GetBubbleColorId() => bubbleColorId;

    public Observable<int> GetBubbleShapeId() => bubbleShapeId;

    public ITutorialScreen? TutorialScreen => tutorialScreen;

    public ITapHints? TapHints => indicators;

    public void FinishTutorial()
    {
        inTutorial = false;
        tutorial = null;
        StartGame();
    }

    /// <summary>A tutorial text finished disappearing.</summary>
    public void OnTutorialTextDeleted() => tutorial?.OnTextDeleted();

    /// <summary>The tutorial's skip button.</summary>
    public void OnTutorialSkipButton() => tutorial?.OnSkipButton();

    /// <summary>The back key on the tutorial's screen.</summary>
    public void OnTutorialBackKey() => tutorial?.OnBackKey();

    protected internal override void OnCreate()
    {
        InitializeGameGlobals();
        LoadRecords();
        InitializeGameInternals();
    }

    protected internal override void OnEnable()
    {
        onInGameBubblesChanged ??= (_, _) => OnInGameBubblesChanged();
        inGameBubbles.Changed += onInGameBubblesChanged;
    }

    protected internal override void OnDisable()
    {
        if (onInGameBubblesChanged is not null)
        {
            inGameBubbles.Changed -= onInGameBubblesChanged;
        }
    }

    protected internal override void OnDestroy()
    {
        // The timer list outlives the scene: a controller left registered would hear the next game's effects.
        if (observingBuffs)
        {
            buffs.UnregisterObserver(this);
            observingBuffs = false;
        }
    }

    protected internal override void OnUpdate()
    {
        if (paused.Value)
        {
            return;
        }

        if (inTutorial)
        {
            UpdateTutorial();
        }
        else if (inGame)
        {
            UpdateGame();
        }
    }

    private void InitializeGameGlobals()
    {
        popStrike.Value = 0;
        gameTotalPops.Value = 0;
        lifes.Value = 1;
        score.Value = 0;
        paused.Value = false;
        rewardedWatched.Value = false;
    }

    private void InitializeGameInternals()
    {
        internalsLoaded = false;
        tm = new TMIndicator(this, indicators);
        var spawnerObject = World.Instantiate(bubbleSpawnerGO, SceneObject);
        bubbleSpawner = spawnerObject.GetComponentInChildren<BubbleSpawner>(includeInactive: true)
            ?? throw new InvalidOperationException("The spawner template carries no BubbleSpawner.");
        bubbleSpawner.bubblePopped.AddListener(OnBubblePopped);

        var itemCount = Player.GetItemCount();
        for (var i = 0; i < itemCount; i++)
        {
            buffs.AddBuff(Player.GetItemInternalName(i), i);
        }

        buffs.RegisterObserver(this);
        observingBuffs = true;

        inGame = false;
        inTutorial = false;
        lastHitReason = -1;
        gameOver = false;
        popAll = false;
        bombActive = false;
        inGameCoins.Value = 0;
        scoreMultiplier = 1f;
        countdownItem = false;
        ResetGameStatistics(itemCount);

        // The chain's first reference is the menu bubble whose pop started the game.
        lastBubbleColorId = bubbleColorId.Value;
        lastBubbleShapeId = bubbleShapeId.Value;
        internalsLoaded = true;
    }

    private IEnumerator<Wait> InitGame()
    {
        while (!internalsLoaded)
        {
            yield return Wait.NextFrame;
        }

        bubbleSpawner.InitAutoSpawn();
        inGame = true;
        inTutorial = false;

        // A head start: the schedule runs through its first time levels within the first frames.
        if (Player.GetPerk(PerkNames.BetterStart2))
        {
            bubbleSpawner.SetExtraTime(60f);
        }
        else if (Player.GetPerk(PerkNames.BetterStart1))
        {
            bubbleSpawner.SetExtraTime(30f);
        }
    }

    private IEnumerator<Wait> InitTutorial()
    {
        while (!internalsLoaded)
        {
            yield return Wait.NextFrame;
        }

        tutorial = tutorialFactory?.Invoke((float)Time.FixedTime, this, bubbleSpawner);
        if (tutorial is null)
        {
            // No tutorial to play: go straight to the game rather than wait for one forever.
            StartGame();
            yield break;
        }

        inTutorial = true;
    }

    private void UpdateTutorial() => tutorial?.Update((float)Time.FixedTime);

    private void UpdateGame()
    {
        var frame = Time.DeltaTime;
        WholeGame.SecondsPlayed += frame;
        if (rewardedWatched.Value)
        {
            AfterContinuation.SecondsPlayed += frame;
        }

        // "Slow Time" slows the spawn stream and the countdown, not the played time nor the effects' own clocks.
        var buffable = frame;
        if (buffs.IsActive(DefaultCatalogues.SlowTime))
        {
            buffable /= Player.GetItemMultPlayerLevel(DefaultCatalogues.SlowTime);
        }

        bubbleSpawner.UpdateAutoSpawn(buffable, WholeGame.SecondsPlayed);
        tm.UpdateTime(buffable);
        buffs.UpdateTime(frame);
    }
}
