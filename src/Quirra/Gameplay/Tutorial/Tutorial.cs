using Quirra.Gameplay.Bubbles;
using Quirra.Gameplay.Spawner;
using Quirra.GameState;
using Quirra.Model;
using Quirra.Platform.Input;
using Quirra.Platform.Scene;

namespace Quirra.Gameplay.Tutorial;

/// <summary>
/// The scripted first game: a fixed run of phases, each with a short text, some with a pointer at the
/// HUD, most with one still bubble in the middle to pop. It teaches in turn matching by colour and by
/// shape, the same bubble, that items come only from a same bubble, what the items do, that a wrong
/// bubble costs a life and that transparent bubbles are wild. The pops are the game's own: the
/// controller scores them as usual and then tells the tutorial, which moves on.
/// </summary>
/// <remarks>
/// A phase moves on in two steps. It is prepared (its text starts fading out) when a pop arrives or an
/// explaining phase is tapped or times out; it is applied only when the canvas reports that the text has
/// gone, so each text leaves before the next one comes. The controller creates the tutorial, drives it
/// each frame, and drops it when it calls <see cref="ITutorialController.FinishTutorial"/>. The tutorial
/// shows itself on the screens the scene handed its host (<see cref="ITutorialController.TutorialScreen"/>,
/// <see cref="ITutorialController.TapHints"/>), each asked for again at every use, as either may go first.
/// </remarks>
public sealed partial class Tutorial : IHostedTutorial
{
    /// <summary>Seconds after which an explaining phase moves on by itself.</summary>
    public const float ExplainingSeconds = 10f;

    /// <summary>The last phase with a text; leaving it ends the tutorial.</summary>
    public const int LastTextPhase = 12;

    /// <summary>The item panels have more to read: their phase waits longer.</summary>
    public const float ItemPanelsSeconds = 30f;

    private readonly ITutorialController host;
    private readonly IBubbleSpawner spawner;

    /// <summary>The colour and shape of the bubble to match, read when a phase needs them.</summary>
    private readonly Observable<int> colorToMatch;
    private readonly Observable<int> shapeToMatch;

    private readonly World world;

    /// <summary>The current phase has been applied.</summary>
    private bool applying;

    /// <summary>The player has never finished a game: no skip button is offered.</summary>
    public bool IsFirstTime { get; }

    /// <summary>Index of the phase's text on the canvas.</summary>
    public int TextId { get; private set; }

    /// <summary>The current phase, 0 to 13.</summary>
    public int Phase { get; private set; }

    /// <summary>Fixed-step clock time at which the current phase was prepared.</summary>
    public float PreparedAt { get; private set; }

    /// <summary>The next phase is prepared and waits for the old text to go.</summary>
    public bool IsPreparing { get; private set; }

    /// <summary>The bubble placed by the current (or the last bubble) phase.</summary>
    public GameBubble? CurrentBubble { get; private set; }

    /// <param name="lastTime">The fixed-step clock now, in seconds.</param>
    /// <param name="host">The controller hosting the tutorial.</param>
    /// <param name="spawner">The game's spawner.</param>
    /// <param name="world">Where the tutorial reads the pointer, the clocks and the translations.</param>
    /// <param name="player">The player's model: a first game gets the tutorial's first-time texts.</param>
    public Tutorial(float lastTime, ITutorialController host, IBubbleSpawner spawner, World world, PlayerModel player)
    {
        this.world = world;
        PreparedAt = lastTime;
        this.host = host;
        this.spawner = spawner;
        colorToMatch = host.ColorToMatch;
        shapeToMatch = host.ShapeToMatch;
        IsFirstTime = player.GetPlayerStat(PlayerStats.GamesPlayed) == 0;
        Start();
    }

    /// <summary>Builds the tutorial the controller asks for, in this world.</summary>
    public static TutorialFactory For(World world, PlayerModel player) => (lastTime, host, spawner) => new Tutorial(lastTime, host, spawner, world, player);

    /// <summary>Phases that only explain: a tap or their time moves them on. The others wait for a pop.</summary>
    public static bool IsExplainingPhase(int phase) => phase is 0 or 1 or 2 or 8 or 10 or 12;

    /// <summary>The current phase is on screen and a tap would move it on (for the self-playing mode).</summary>
    public bool AwaitsTap => !IsPreparing && IsExplainingPhase(Phase);

    /// <summary>The bubble the current phase waits for, once it is on screen and not yet popped.</summary>
    public GameBubble? BubbleToPop =>
        !IsPreparing && !IsExplainingPhase(Phase) && Component.Exists(CurrentBubble) && !CurrentBubble!.IsPopping()
            ? CurrentBubble
            : null;

    /// <summary>Moves an explaining phase on after a tap, or once its time is up.</summary>
    public void Update(float time)
    {
        if (IsPreparing || !IsExplainingPhase(Phase))
        {
            return;
        }

        var maxTime = Phase == 8 ? ItemPanelsSeconds : ExplainingSeconds;
        if (time - PreparedAt < maxTime && !PlayerTapped())
        {
            return;
        }

        MoveOn();
    }

    /// <summary>
    /// The back key on the tutorial's screen: a text that only explains is put away as a tap would put it;
    /// while a bubble waits to be popped the press does nothing (the tutorial cannot be paused).
    /// </summary>
    public void OnBackKey()
    {
        if (AwaitsTap)
        {
            MoveOn();
        }
    }

    /// <summary>A pop has been scored: the phase's lesson is done.</summary>
    public void OnPopScored() => PrepareNextPhase();

    /// <summary>The old text has gone: the prepared phase comes on screen.</summary>
    public void OnTextDeleted() => ApplyPreparedPhase();

    /// <summary>
    /// Ends the tutorial early. A bubble still standing is popped (and scored) first, so the game
    /// starts from a clean play area.
    /// </summary>
    public void OnSkipButton()
    {
        if (Component.Exists(CurrentBubble))
        {
            CurrentBubble!.Pop();
        }

        Phase = LastTextPhase;
        PrepareNextPhase();
        Screen?.EndTutorial();
    }

    /// <summary>The tutorial's screen while it is there.</summary>
    private ITutorialScreen? Screen => host.TutorialScreen is { IsAlive: true } screen ? screen : null;

    /// <summary>The tap hints while they are there.</summary>
    private ITapHints? TapHints => host.TapHints is { IsAlive: true } hints ? hints : null;

    private void MoveOn()
    {
        var phase = Phase;
        PrepareNextPhase();
        if (phase == LastTextPhase)
        {
            Screen?.EndTutorial();
        }
    }

    private void Start()
    {
        Phase = 0;
        var canvas = Screen;
        if (canvas is null)
        {
            return;
        }

        canvas.ShowTutorialText(world.Services.Localization.GetText("tutorial"), TutorialTextPosition.LeftBottom);
        TextId = canvas.ShowTutorialText(Translate("tutorial_0"), TutorialTextPosition.Center);
        if (!IsFirstTime)
        {
            canvas.ShowSkipButton();
        }
    }

    private void PrepareNextPhase()
    {
        IsPreparing = true;
        applying = false;
        Phase += 1;

        var canvas = Screen;
        canvas?.DeleteTutorialText(TextId);
        canvas?.DeletePointer();
        TapHints?.HideTapIcon();

        // No skipping the lessons on items and lives.
        if (Phase == 7 && !IsFirstTime)
        {
            canvas?.DeleteSkipButton();
        }

        PreparedAt = (float)world.Time.FixedTime;

        // Without a canvas no text will report its fade: the phase comes at once.
        if (canvas is null)
        {
            ApplyPreparedPhase();
        }
    }

    /// <summary>
    /// On a computer a click this frame; on a touch screen any finger on the screen. The application
    /// decides which kind of device this is and tells the world's input; until it does the platform says.
    /// Enter (a gamepad's south button) goes on too, for a player on the keys, unless the focus took it to press
    /// a button (the skip button).
    /// </summary>
    private bool PlayerTapped()
    {
        var input = world.Input;
        if (input.IsKeyPressed(GameKeys.Enter))
        {
            return true;
        }

        var touch = input.TouchScreen ?? !world.Services.IsDesktop;
        return touch ? input.PointerHeld : input.PointerPressed;
    }

    /// <summary>The translation of a key, its written line breaks made real.</summary>
    private string Translate(string key)
    {
        var localization = world.Services.Localization;
        return localization.ExpandLineBreaks(localization.GetText(key));
    }
}
