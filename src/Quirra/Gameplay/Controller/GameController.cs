using Quirra.Gameplay.Bubbles;
using Quirra.Gameplay.Countdown;
using Quirra.Gameplay.Spawner;
using Quirra.Gameplay.Tutorial;
using Quirra.GameState;
using Quirra.Model;
using Quirra.Platform.Audio;
using Quirra.Platform.Events;
using Quirra.Platform.Input;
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
public sealed partial class GameController : Component, ITutorialController, ICountdownExpiryReceiver, ITimerListObserver
{
    // Shared state, wired by the game container's template from the one set of shared assets.
    private Observable<int>? popsThisGame;
    private Observable<int>? chainLength;
    private Observable<int>? colorToMatch;
    private Observable<int>? shapeToMatch;
    private Observable<int>? lives;
    private Observable<bool>? paused;
    private Observable<int>? score;
    private Observable<bool>? rewardedWatched;
    private Observable<int>? coinsThisGame;
    private TimerList? buffs;
    private Observable<int>? bubblesInPlay;

    /// <summary>How many bubbles are in play; too many start the countdown.</summary>
    public Observable<int> BubblesInPlay { get => Wired(bubblesInPlay, "bubble count"); set => bubblesInPlay = value; }

    public Observable<int> PopsThisGame { get => Wired(popsThisGame, "pop count"); set => popsThisGame = value; }

    public Observable<int> ChainLength { get => Wired(chainLength, "chain length"); set => chainLength = value; }

    /// <summary>The colour of the bubble to match, which the HUD shows and the tutorial reads.</summary>
    public Observable<int> ColorToMatch { get => Wired(colorToMatch, "colour to match"); set => colorToMatch = value; }

    public Observable<int> ShapeToMatch { get => Wired(shapeToMatch, "shape to match"); set => shapeToMatch = value; }

    public Observable<int> Lives { get => Wired(lives, "lives"); set => lives = value; }

    public Observable<bool> Paused { get => Wired(paused, "pause flag"); set => paused = value; }

    public Observable<int> Score { get => Wired(score, "score"); set => score = value; }

    /// <summary>Whether this game's continuation was bought with a rewarded video.</summary>
    public Observable<bool> RewardedWatched { get => Wired(rewardedWatched, "rewarded-video flag"); set => rewardedWatched = value; }

    public Observable<int> CoinsThisGame { get => Wired(coinsThisGame, "coin count"); set => coinsThisGame = value; }

    /// <summary>The running item effects.</summary>
    public TimerList Buffs { get => Wired(buffs, "effect timers"); set => buffs = value; }

    /// <summary>Raised when a real game (not the tutorial) starts.</summary>
    public GameAction GameStarted { get; } = new();

    /// <summary>Raised when the last life is lost, before the results are written.</summary>
    public GameAction GameEnded { get; } = new();

    // Content: sounds and templates.
    public SoundSlot? SameBubbleSound { get; set; }

    public SoundSlot? TransparentBubbleSound { get; set; }

    public SoundSlot? LifeLostSound { get; set; }

    /// <summary>The game-over screen; without one the game still ends and its results are still written.</summary>
    public Template? GameOverScreen { get; set; }

    /// <summary>The pause screen; without one pausing only stops the game.</summary>
    public Template? PauseScreen { get; set; }

    /// <summary>The object carrying the game's <see cref="BubbleSpawner"/>.</summary>
    public Template SpawnerTemplate { get => spawnerTemplate ?? throw new InvalidOperationException("The game container's template wires no spawner."); set => spawnerTemplate = value; }

    /// <summary>How the player leaves a game; the application's switch to the main menu.</summary>
    public IGameExit? GameExit { get; set; }

    /// <summary>Builds the tutorial when one is asked for.</summary>
    public TutorialFactory? TutorialFactory { get; set; }

    /// <summary>
    /// The indicators over the play area, handed in with the scene; without them the game plays on unseen.
    /// Read back only while they are there: they go with the scene, which the controller may outlive by a frame.
    /// </summary>
    public IGameIndicators? Indicators { get => indicators is { IsAlive: true } ? indicators : null; set => indicators = value; }

    /// <summary>
    /// How pops feel (bursts, a long chain, a same bubble, the record passed), handed in with the scene.
    /// Read back only while it is there, as the indicators are.
    /// </summary>
    public IPopFeedback? Feedback { get => feedback is { IsAlive: true } ? feedback : null; set => feedback = value; }

    /// <summary>The tutorial's screen, handed in with it; the hosted tutorial shows itself there.</summary>
    public ITutorialScreen? TutorialScreen { get; set; }

    // Game state.
    /// <summary>The too-many-bubbles countdown, made with the controller.</summary>
    public TooManyBubblesCountdown CrowdCountdown { get; private set; } = null!;

    /// <summary>The game proper is running (not the tutorial, not before the set-up).</summary>
    public bool InGame { get; private set; }

    private Template? spawnerTemplate;
    private IGameIndicators? indicators;
    private IPopFeedback? feedback;

    /// <summary>The running score has passed the record the game started with (told once).</summary>
    private bool recordPassed;
    private bool internalsLoaded;

    /// <summary>The "Countdown Item" perks send their bomb at the first countdown of a game only.</summary>
    private bool countdownItemGiven;
    /// <summary>The player's model, handed in where the game is assembled.</summary>
    public required PlayerModel Player { get; init; }

    // The coloured bubble popped last, a bomb's pops within another pop's handling among them: the
    // reference once that handling is over.
    private int lastPoppedColorId;
    private int lastPoppedShapeId;

    /// <summary>A continuation is popping every bubble: they score, none costs a life or grows the chain.</summary>
    private bool poppingAll;


    /// <summary>The wrong bubble that cost the last life, which the game-over screen shows beside the one to match.</summary>
    private BubblePop wrongPop;

    /// <summary>The same-bubble sound of the pop being handled, which a collected item raises.</summary>
    private SoundInstance? sameBubbleAudio;

    private bool observingBuffs;
    private ValueChange<int>? onInGameBubblesChanged;

    /// <summary>Why the last life was lost.</summary>
    public LifeLossReason LastLifeLoss { get; private set; } = LifeLossReason.None;

    /// <summary>The tutorial being played, while it is.</summary>
    public IHostedTutorial? HostedTutorial { get; private set; }

    /// <summary>The game's spawner, made from <see cref="SpawnerTemplate"/> when the controller is created.</summary>
    public BubbleSpawner Spawner { get; private set; } = null!;

    public bool InTutorial { get; private set; }

    public bool IsGameOver { get; private set; }

    /// <summary>A bomb is popping bubbles: each matches and collects its item.</summary>
    public bool IsBombActive { get; private set; }

    /// <summary>Colour of the chain's last link: the next pop must match it or this shape.</summary>
    public int ChainColorId { get; private set; }

    public int ChainShapeId { get; private set; }

    /// <summary>Points and coins are multiplied by this while "Score Multiplier" runs.</summary>
    public float ScoreMultiplier { get; private set; } = 1f;

    /// <summary>Starts a real game once the set-up is done.</summary>
    public void StartGame()
    {
        GameStarted.Invoke();
        StartRoutine(InitGame());
    }

    /// <summary>Starts the tutorial once the set-up is done; the game proper follows when it finishes.</summary>
    public void StartTutorial() => StartRoutine(InitTutorial());

    public ITapHints? TapHints => indicators;

    public void FinishTutorial()
    {
        InTutorial = false;
        HostedTutorial = null;
        StartGame();
    }

    /// <summary>A tutorial text finished disappearing.</summary>
    public void OnTutorialTextDeleted() => HostedTutorial?.OnTextDeleted();

    /// <summary>The tutorial's skip button.</summary>
    public void OnTutorialSkipButton() => HostedTutorial?.OnSkipButton();

    /// <summary>The back key on the tutorial's screen.</summary>
    public void OnTutorialBackKey() => HostedTutorial?.OnBackKey();

    /// <summary>The pace this game runs at, in percent of the standard one; read once, as the game is built.</summary>
    public int Pace { get; private set; } = ComfortSettings.StandardPace;

    /// <summary>A game slower than the standard pace: its coins and statistics count, its figures beat no record.</summary>
    public bool Relaxed => Pace < ComfortSettings.StandardPace;

    protected internal override void OnCreate()
    {
        // The whole game, its tutorial, screens and countdown included, runs on the slower clock.
        Pace = Player.Comfort.Pace;
        World.Time.Speed = Pace / (float)ComfortSettings.StandardPace;
        InitializeGameGlobals();
        LoadRecords();
        InitializeGameInternals();
    }

    protected internal override void OnEnable()
    {
        onInGameBubblesChanged ??= (_, _) => OnInGameBubblesChanged();
        BubblesInPlay.Changed += onInGameBubblesChanged;
    }

    protected internal override void OnDisable()
    {
        if (onInGameBubblesChanged is not null)
        {
            BubblesInPlay.Changed -= onInGameBubblesChanged;
        }
    }

    protected internal override void OnDestroy()
    {
        World.Time.Speed = 1f;

        // The timer list outlives the scene: a controller left registered would hear the next game's effects.
        if (observingBuffs)
        {
            Buffs.UnregisterObserver(this);
            observingBuffs = false;
        }
    }

    protected internal override void OnUpdate()
    {
        if (Paused.Value)
        {
            return;
        }

        // The pause key pauses as the pause button does; the pause screen hears it to resume.
        if (World.Input.IsKeyPressed(GameKeys.Pause) && InGame && PauseScreen is not null)
        {
            Pause();
            return;
        }

        if (InTutorial)
        {
            UpdateTutorial();
        }
        else if (InGame)
        {
            UpdateGame();
        }
    }

    private void InitializeGameGlobals()
    {
        ChainLength.Value = 0;
        PopsThisGame.Value = 0;
        Lives.Value = 1;
        Score.Value = 0;
        Paused.Value = false;
        RewardedWatched.Value = false;
    }

    private void InitializeGameInternals()
    {
        internalsLoaded = false;
        CrowdCountdown = new TooManyBubblesCountdown(this, indicators);
        var spawnerObject = World.Instantiate(SpawnerTemplate, SceneObject);
        Spawner = spawnerObject.GetComponentInChildren<BubbleSpawner>(includeInactive: true)
            ?? throw new InvalidOperationException("The spawner template carries no BubbleSpawner.");
        Spawner.BubblePopped.AddListener(OnBubblePopped);

        var itemCount = Player.Items.GetCount();
        for (var i = 0; i < itemCount; i++)
        {
            Buffs.AddBuff(Player.Items.GetItemInternalName(i), i);
        }

        Buffs.RegisterObserver(this);
        observingBuffs = true;

        InGame = false;
        InTutorial = false;
        LastLifeLoss = LifeLossReason.None;
        IsGameOver = false;
        poppingAll = false;
        IsBombActive = false;
        CoinsThisGame.Value = 0;
        ScoreMultiplier = 1f;
        countdownItemGiven = false;
        ResetGameStatistics(itemCount);

        // The chain's first reference is the menu bubble whose pop started the game.
        ChainColorId = ColorToMatch.Value;
        ChainShapeId = ShapeToMatch.Value;
        lastPoppedColorId = ChainColorId;
        lastPoppedShapeId = ChainShapeId;
        internalsLoaded = true;
    }

    private IEnumerator<Wait> InitGame()
    {
        while (!internalsLoaded)
        {
            yield return Wait.NextFrame;
        }

        Spawner.InitAutoSpawn();
        InGame = true;
        InTutorial = false;

        // A head start: the schedule runs through its first time levels within the first frames.
        if (Player.GetPerk(PerkNames.BetterStart2))
        {
            Spawner.SetExtraTime(60f);
        }
        else if (Player.GetPerk(PerkNames.BetterStart1))
        {
            Spawner.SetExtraTime(30f);
        }
    }

    private IEnumerator<Wait> InitTutorial()
    {
        while (!internalsLoaded)
        {
            yield return Wait.NextFrame;
        }

        HostedTutorial = TutorialFactory?.Invoke((float)Time.FixedTime, this, Spawner);
        if (HostedTutorial is null)
        {
            // No tutorial to play: go straight to the game rather than wait for one forever.
            StartGame();
            yield break;
        }

        InTutorial = true;
    }

    private void UpdateTutorial() => HostedTutorial?.Update((float)Time.FixedTime);

    /// <summary>What the game container's template must hand the controller, named when it did not.</summary>
    private static T Wired<T>(T? value, string what)
        where T : class =>
        value ?? throw new InvalidOperationException($"The game container's template wires no {what}.");

    private void UpdateGame()
    {
        var frame = Time.DeltaTime;
        WholeGame.SecondsPlayed += frame;
        if (RewardedWatched.Value)
        {
            AfterContinuation.SecondsPlayed += frame;
        }

        // "Slow Time" slows the spawn stream and the countdown, not the played time nor the effects' own clocks.
        var buffable = frame;
        if (Buffs.IsActive(DefaultCatalogues.SlowTime))
        {
            buffable /= Player.GetItemMultPlayerLevel(DefaultCatalogues.SlowTime);
        }

        Spawner.UpdateAutoSpawn(buffable, WholeGame.SecondsPlayed);
        CrowdCountdown.UpdateTime(buffable);
        Buffs.UpdateTime(frame);
    }
}
