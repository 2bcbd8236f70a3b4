using System.Numerics;
using Quirra.Content.App;
using Quirra.Content.Game;
using Quirra.Content.Screens;
using Quirra.Gameplay.Bubbles;
using Quirra.Gameplay.Controller;
using Quirra.GameState;
using Quirra.InGameUI.GameOver;
using Quirra.InGameUI.Pause;
using Quirra.Model;
using Quirra.Platform.Audio;
using Quirra.Platform.Events;
using Quirra.Platform.Hosting;
using Quirra.Platform.Input;
using Quirra.Platform.Scene;
using Quirra.Platform.Services.Headless;
using Quirra.Platform.UI;
using Quirra.Services;
using Quirra.Services.Advertising;
using Quirra.Tests.Gameplay.Controller.Support;
using Quirra.Tests.Model.Support;
using Quirra.Widgets.PopUps;

namespace Quirra.Tests.Content.Screens.Support;

/// <summary>
/// A real game in a headless host with the real game-over and pause screens, the finished artwork and,
/// unless told otherwise, the advertising front over the scripted advertising service. Bubbles are placed
/// and tapped by the test; the schedule never runs, so only they are in play.
/// </summary>
internal sealed class ScreensGame : IDisposable
{
    private const int GrowFrames = 20;

    private readonly TempDataFolder folder = new();
    private int placed;

    public ScreensGame(
        int width = 540, int height = 960, string language = "English", bool withAds = true, bool withHud = true, Action<PlayerModel>? player = null,
        float frameTime = 1f / 60f)
    {
        Host = new HeadlessHost(new HeadlessOptions { DataDirectory = folder.PersistentDataPath, ScreenWidth = width, ScreenHeight = height, FrameTime = frameTime });
        Host.Services.Localization.CurrentLanguage = language;
        Model = Content.LoadModel(ModelServices.From(Host.Services));
        player?.Invoke(Model);
        Assets.LifeLostSound.Clip = new AudioClip("heart lose", 8000, new float[80]);
        Assets.ButtonSound.Clip = new AudioClip("click", 8000, new float[80]);

        if (withAds)
        {
            var front = World.CreateObject("Advertising");
            Ads = front.AddComponent(new AdvertManager { RewardedWatched = Assets.RewardedVideoWatched });
            front.AddComponent<ServicePump>();
        }

        var standard = GameContainer.StandardParts(Assets, Model, Content.Hud);
        var parts = standard with
        {
            Overlays = withHud ? standard.Overlays : [],
            GameOverScreen = GameOverScreenTemplate.Create(Assets, Content.Art.Interface, Content.Colors.Common, Model),
            PauseScreen = PauseScreenTemplate.Create(Assets, Content.Art.Interface),
            GameExit = Exit,
        };
        World.BackKey.Take(new BackKeyBottom(Escape), int.MinValue);
        Container = World.Instantiate(GameContainer.Create(Assets, parts));
        Controller = Container.GetComponent<GameController>()!;
        Controller.StartGame();
        Host.RunFrame();
    }

    public static GameContent Content => GameContent.Shared;

    public HeadlessHost Host { get; }

    public PlayerModel Model { get; }

    public World World => Host.World;

    public SharedState Assets { get; } = new();

    public SceneObject Container { get; }

    public GameController Controller { get; }

    public AdvertManager? Ads { get; }

    public ScriptedAdvertising Advertising => (ScriptedAdvertising)Host.Services.Advertising;

    /// <summary>The back key as the application announces it when no screen over the game took it.</summary>
    public GameAction Escape { get; } = new();

    /// <summary>One press of the back key, handed out as the application does: to the topmost open screen.</summary>
    public void PressBack() => World.BackKey.Press();

    public RecordingExit Exit { get; } = new();

    public GameOverController? GameOver => Container.GetComponentInChildren<GameOverController>();

    public PauseController? Pause => Container.GetComponentInChildren<PauseController>();

    public PopUpBackground Dimmer => World.FindObjectOfType<PopUpBackground>(includeInactive: true)!;

    /// <summary>Loses the last life to a wrong bubble: one of colour 2 and shape 3 against the reference 0, 1.</summary>
    public void EndOnWrongBubble()
    {
        Tap(Place(0, 1));
        Tap(Place(2, 3));
        Host.RunFrame();
    }

    /// <summary>Loses the last life to the countdown.</summary>
    public void EndOnCountdown()
    {
        Controller.OnCountdownExpired();
        Host.RunFrame();
    }

    /// <summary>Lets the screen open and the courtesy second pass.</summary>
    public void WaitOutCourtesy() => Host.RunSeconds(1.1f);

    public ColorBubble Place(int color, int shape)
    {
        var i = placed++;
        var spot = new Vector2(-1.8f + (i % 4 * 1.2f), -2.8f + (i / 4 % 6 * 1.2f));
        var bubble = Controller.Spawner.SpawnBubble(color, shape, 0f, 0f, -1, spot);
        bubble.GetComponent<Collider>()!.Order = 1000;
        Host.RunFrames(GrowFrames);
        return bubble;
    }

    public void Tap(Bubble bubble) => Host.TapAndRun(bubble.SceneObject);

    /// <summary>Presses a button where it is drawn, as the player would, and runs the frames of the press.</summary>
    public void Click(Button button)
    {
        Span<Vector2> corners = stackalloc Vector2[4];
        button.GetComponent<RectTransform>()!.GetScreenCorners(corners);
        Host.Tap((corners[0] + corners[2]) * 0.5f);
        Host.RunFrames(2);
    }

    /// <summary>The button of this name on the screen (inactive ones included).</summary>
    public static Button ButtonNamed(Component screen, string name)
    {
        var buttons = new List<Button>();
        screen.SceneObject.GetComponentsInChildren(buttons, includeInactive: true);
        return buttons.Single(b => b.SceneObject.Name == name);
    }

    public void Dispose()
    {
        folder.Dispose();
    }

    /// <summary>Beneath every screen, as the application manager is: announces what nobody above took.</summary>
    private sealed class BackKeyBottom(GameAction escape) : IBackKeyHandler
    {
        public void OnBackKey() => escape.Invoke();
    }
}
