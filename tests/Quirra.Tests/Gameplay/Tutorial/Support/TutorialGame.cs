using System.Numerics;
using Quirra.Content.Game;
using Quirra.Content.Localization;
using Quirra.Content.Tutorial;
using Quirra.Gameplay.Bubbles;
using Quirra.Gameplay.Controller;
using Quirra.Gameplay.Tutorial;
using Quirra.GameState;
using Quirra.InGameUI.Tutorial;
using Quirra.Model;
using Quirra.Platform.Audio;
using Quirra.Platform.Hosting;
using Quirra.Platform.Rendering;
using Quirra.Platform.Scene;
using Quirra.Platform.UI;
using Quirra.Tests.Gameplay.Controller.Support;
using Quirra.Tests.Model.Support;
using TutorialFlow = Quirra.Gameplay.Tutorial.Tutorial;

namespace Quirra.Tests.Gameplay.Tutorial.Support;

/// <summary>
/// A game started as the application starts one for a new player: the game container with its HUD and
/// indicator canvas, then the tutorial canvas, then the controller's tutorial. Helpers tap through the
/// explaining phases, pop each phase's bubble and read what the canvas shows.
/// </summary>
internal sealed class TutorialGame : IDisposable
{
    /// <summary>Frames for a new bubble to grow to its full tap area.</summary>
    private const int GrowFrames = 20;

    private readonly TempDataFolder folder = new();

    public TutorialGame(int gamesPlayed = 0, int menuColor = 0, int menuShape = 0, string language = "English", int width = 540, int height = 960)
    {
        var localization = GameTexts.CreateLocalization();
        localization.CurrentLanguage = language;
        Host = new HeadlessHost(new HeadlessOptions
        {
            DataDirectory = folder.PersistentDataPath,
            Localization = localization,
            ScreenWidth = width,
            ScreenHeight = height,
        });
        var model = Model = GameCatalogues.Load(ModelServices.From(Host.Services));
        if (gamesPlayed > 0)
        {
            model.IncreasePlayerStat(PlayerStats.GamesPlayed, gamesPlayed);
        }

        Assets.SameBubbleSound.Clip = Clip("same bubble");
        Assets.TransparentBubbleSound.Clip = Clip("transparent bubble");
        Assets.LifeLostSound.Clip = Clip("heart lose");
        Assets.LastBubbleColorId.Value = menuColor;
        Assets.LastBubbleShapeId.Value = menuShape;

        var world = Host.World;
        TutorialFactory factory = (lastTime, tC, bS) => Flow = new TutorialFlow(lastTime, tC, bS, world, model);
        var parts = GameContainer.StandardParts(Assets, model) with { GameExit = Exit, TutorialFactory = factory };
        Container = world.Instantiate(GameContainer.Create(Assets, parts));
        Controller = Container.GetComponent<GameController>()!;
        Controller.GameStarted.AddListener(() => GamesStarted++);
        CanvasObject = world.Instantiate(TutorialCanvasTemplate.Create(Assets, Art, model));
        Canvas = CanvasObject.GetComponent<TutorialCanvas>()!;
        Controller.StartTutorial();
    }

    /// <summary>One-pixel pictures: the tests look at places, not at pixels.</summary>
    public static TutorialArt Art { get; } = new()
    {
        Hand = Pixel("hand"),
        SkipButton = Pixel("skip"),
        PanelCard = Pixel("card"),
    };

    public HeadlessHost Host { get; }

    public World World => Host.World;

    public SharedState Assets { get; } = new();

    public PlayerModel Model { get; }

    public SceneObject Container { get; }

    public GameController Controller { get; }

    public SceneObject CanvasObject { get; }

    public TutorialCanvas Canvas { get; }

    /// <summary>The tutorial the controller built; kept after the controller drops it.</summary>
    public TutorialFlow Flow { get; private set; } = null!;

    public RecordingExit Exit { get; } = new();

    public int GamesStarted { get; private set; }

    public int Phase => Flow.Phase;

    public int Score => Assets.Score.Value;

    public int Coins => Assets.CoinsThisGame.Value;

    public int Lifes => Assets.Lives.Value;

    public int TutorialSeen => Host.Services.Preferences.GetInt(PreferenceKeys.TutorialSeen, 0);

    /// <summary>The texts the canvas has made, by index; null where one has since gone.</summary>
    public IReadOnlyList<TutorialText?> Texts => [.. (Canvas.Texts ?? []).Select(t => Component.Exists(t) ? t : null)];

    /// <summary>The words of the phase's text.</summary>
    public string PhaseText => Words(Canvas.Texts![Flow.TextId]);

    public static string Words(TutorialText text) => text.SceneObject.FindChild("Label")!.GetComponent<Text>()!.Value!;

    public static string Translation(string language, string key) => GameTexts.For(language)![key].Replace("\\n", "\n", StringComparison.Ordinal);

    /// <summary>Runs until the prepared phase is on screen, and one frame more for its elements to start.</summary>
    public void WaitForPhase()
    {
        Assert.True(Host.RunUntil(() => !Flow.IsPreparing, maxFrames: 600), $"phase {Phase} never came");
        Host.RunFrame();
    }

    /// <summary>A click where nothing is: the play area's left part, clear of the bubble in the middle.</summary>
    public void TapAnywhere()
    {
        Host.Tap(new Vector2(Host.Options.ScreenWidth * 0.15f, Host.Options.ScreenHeight * 0.4f));
        Host.RunFrames(2);
    }

    /// <summary>Lets the phase's bubble grow, then taps it.</summary>
    public GameBubble PopPhaseBubble()
    {
        var bubble = Flow.CurrentBubble!;
        Host.RunFrames(GrowFrames);
        Host.TapAndRun(bubble.SceneObject);
        Assert.True(bubble.IsPopping(), $"the bubble of phase {Phase} did not pop");
        return bubble;
    }

    /// <summary>Moves the current phase on the way the player does (a tap or a pop) and waits for the next one.</summary>
    public void Advance()
    {
        if (TutorialFlow.IsExplainingPhase(Phase))
        {
            TapAnywhere();
        }
        else
        {
            PopPhaseBubble();
        }

        WaitForPhase();
    }

    public void AdvanceTo(int phase)
    {
        while (Phase < phase)
        {
            Advance();
        }
    }

    /// <summary>Clicks a button where it is drawn.</summary>
    public void Click(Button button)
    {
        Span<Vector2> corners = stackalloc Vector2[4];
        button.GetComponent<RectTransform>()!.GetScreenCorners(corners);
        Host.Tap((corners[0] + corners[2]) * 0.5f);
        Host.RunFrames(2);
    }

    public void Dispose()
    {
        folder.Dispose();
    }

    private static AudioClip Clip(string name) => new(name, 8000, new float[80]);

    private static Sprite Pixel(string name) => new(name, 1, 1, new byte[4]);
}
