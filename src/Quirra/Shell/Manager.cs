using Quirra.Gameplay.Controller;
using Quirra.GameState;
using Quirra.Menu;
using Quirra.Menu.Info;
using Quirra.Model;
using Quirra.Platform.Events;
using Quirra.Platform.Input;
using Quirra.Platform.Localization;
using Quirra.Platform.Routines;
using Quirra.Platform.Scene;
using Quirra.Services.Share;
using Quirra.Services.Social;

namespace Quirra.Shell;

/// <summary>
/// The application, one for the whole run: music, interface language, the switch between the menu and a game
/// (containers tagged "MainMenu", "Game" and "Tutorial"), the back key, the pause on lost focus, the share.
/// </summary>
/// <remarks>
/// The back key has one rule, kept here: each press goes to the topmost open screen (<see cref="World.BackKey"/>).
/// The manager itself holds the key at the very bottom, so a press that no screen or overlay above takes
/// is announced by <see cref="EscapePressed"/>, which the running game hears as its pause.
/// </remarks>
public sealed class Manager : Component, IGameExit, IBackKeyHandler, IGameLauncher, ILanguageChooser, IShareStarter
{
    /// <summary>The manager's place among the back key's holders: beneath every screen.</summary>
    public const int BackKeyDepth = int.MinValue;

    public const string DefaultLanguage = "English";

    public const string MainMenuTag = "MainMenu";
    public const string GameTag = "Game";
    public const string TutorialTag = "Tutorial";

    /// <summary>Tweens the game may run at once; the pool is made this size before anything animates.</summary>
    public const int TweenCapacity = 11000;

    /// <summary>The main music's own volume; the player's music setting scales it.</summary>
    public const float MusicVolume = 0.5f;

    /// <summary>The interface languages, in the order they are matched against the system's.</summary>
    public static readonly IReadOnlyList<string> Languages = ["English", "Spanish"];

    static Manager() => World.RegisterStaticReset(() => Instance = null);

    /// <summary>The one application manager, or null before it was created.</summary>
    public static Manager? Instance { get; private set; }

    /// <summary>
    /// The kind of device, decided when the manager is created. The world's input learns it
    /// (<see cref="InputState.TouchScreen"/>), so what reads a tap reads it the device's way.
    /// </summary>
    public PlatformKind Platform
    {
        get => platformKind;
        set
        {
            platformKind = value;
            if (SceneObject is not null)
            {
                World.Input.TouchScreen = value == PlatformKind.Mobile;
            }
        }
    }

    /// <summary>The back key went down and no screen over the menu or the game took it.</summary>
    public GameAction EscapePressed { get; } = new();

    /// <summary>A game is about to be built: its recording begins here, before anything of it draws a number.</summary>
    public GameAction GameLoading { get; } = new();

    /// <summary>The game is about to go, back to the menu: its recording ends here.</summary>
    public GameAction GameLeaving { get; } = new();

    /// <summary>A container was created (the backgrounds swap on it).</summary>
    public GameAction SceneChanged { get; } = new();

    public SoundSlot? MainMusic { get; set; }

    public Template? MainMenu { get; set; }
    public Template? TutorialCanvas { get; set; }
    public Template? Game { get; set; }

    /// <summary>The kind of container created last.</summary>
    public SceneKind CurrentScene { get; set; }

    /// <summary>The game-services front, told to post achievements whenever the menu is loaded.</summary>
    public IAchievementReporter? AchievementReporter { get; set; }

    /// <summary>Every key the texts on screen may show, so a language switch can find the plain captions.</summary>
    public Func<IReadOnlyList<string>>? ScreenTextKeys { get; set; }

    /// <summary>What takes and shares the screenshot.</summary>
    public IScreenshotSharer? Sharer { get; set; }

    private readonly List<SceneObject> tagged = new(2);
    private PlatformKind platformKind;
    private Action? controllerEscape;
    private bool hadFocus = true;

    /// <summary>The running game's controller, or null outside a game.</summary>
    public GameController? Controller { get; private set; }

    /// <summary>Switches to the main menu: the game and the tutorial go, the menu comes unless it is there.</summary>
    public void LoadMenu()
    {
        if (FindLive(GameTag) is not null)
        {
            GameLeaving.Invoke();
        }

        DestroyTagged(TutorialTag);
        DestroyTagged(GameTag);
        ReleaseController();
        if (FindLive(MainMenuTag) is null && MainMenu is not null)
        {
            Tagged(World.Instantiate(MainMenu), MainMenuTag);
            CurrentScene = SceneKind.MainMenu;
            World.Services.Log.Log("Main menu.");
            SceneChanged.Invoke();
        }

        AchievementReporter?.UpdateAchievements();
    }

    /// <summary>Switches to a game, or to the tutorial for a player who has not finished it.</summary>
    public void LoadGame()
    {
        DestroyTagged(MainMenuTag);
        if (FindLive(GameTag) is not null || Game is null)
        {
            return;
        }

        GameLoading.Invoke();
        var container = Tagged(World.Instantiate(Game), GameTag);
        CurrentScene = SceneKind.Game;
        var controller = container.GetComponentInChildren<GameController>(includeInactive: true);
        if (controller is not null)
        {
            TakeController(controller);
            if (World.Services.Preferences.GetInt(PreferenceKeys.TutorialSeen, 0) == 1)
            {
                World.Services.Log.Log("A game starts.");
                controller.StartGame();
            }
            else
            {
                if (TutorialCanvas is not null)
                {
                    Tagged(World.Instantiate(TutorialCanvas), TutorialTag);
                }

                World.Services.Log.Log("A game starts, with the tutorial.");
                controller.StartTutorial();
            }
        }

        SceneChanged.Invoke();
    }

    /// <summary>Starts the screenshot share on this component.</summary>
    public void Share() => StartRoutine(CaptureAndShare());

    /// <summary>The screenshot share; nothing when no sharer was given.</summary>
    public IEnumerator<Wait> CaptureAndShare() => Sharer?.CaptureAndShare() ?? Enumerable.Empty<Wait>().GetEnumerator();

    /// <summary>
    /// Makes the language the one asked for at start, else the one the player chose on the menu, else the
    /// one chosen from the system's.
    /// </summary>
    public void SetLanguage()
    {
        var services = World.Services;
        services.Localization.CurrentLanguage = services.AskedLanguage is { } asked && Languages.Contains(asked)
            ? asked
            : StoredLanguage() ?? InterfaceLanguage.Choose(services.SystemLanguage, Languages, DefaultLanguage);
    }

    /// <summary>The player's choice: the language at once, on every screen, and remembered for the next runs.</summary>
    public void ChooseLanguage(string language)
    {
        var index = IndexOf(language);
        if (index < 0)
        {
            return;
        }

        World.Services.Preferences.SetInt(PreferenceKeys.Language, index + 1);
        LanguageSwitch.To(World, Languages[index], ScreenTextKeys?.Invoke());
    }

    /// <summary>The language after the current one, round the list: what the menu's language button switches to.</summary>
    public string NextLanguage()
    {
        var index = IndexOf(World.Services.Localization.CurrentLanguage);
        return Languages[(index + 1) % Languages.Count];
    }

    private static int IndexOf(string language)
    {
        for (var i = 0; i < Languages.Count; i++)
        {
            if (Languages[i] == language)
            {
                return i;
            }
        }

        return -1;
    }

    private string? StoredLanguage()
    {
        var stored = World.Services.Preferences.GetInt(PreferenceKeys.Language, 0);
        return stored >= 1 && stored <= Languages.Count ? Languages[stored - 1] : null;
    }

    protected internal override void OnCreate()
    {
        World.Tweens.Init(TweenCapacity);
        if (Instance is not null && Instance != this && Instance.IsAlive)
        {
            World.Destroy(SceneObject);
            return;
        }

        Instance = this;
        World.BackKey.Take(this, BackKeyDepth);
        InitializeGlobals();
    }

    /// <summary>Nothing above took the press: the menu or the game under everything hears it.</summary>
    public void OnBackKey() => EscapePressed.Invoke();

    protected internal override void OnStart()
    {
        if (Instance == this)
        {
            SetLanguage();
        }
    }

    protected internal override void OnUpdate()
    {
        var input = World.Input;
        if (input.IsKeyPressed(GameKeys.Escape))
        {
            World.BackKey.Press();
        }

        var focus = input.HasFocus;
        if ((hadFocus && !focus) || input.IsKeyPressed(GameKeys.GamepadLost))
        {
            PauseOnFocusLost();
        }

        hadFocus = focus;
    }

    protected internal override void OnDestroy()
    {
        if (Instance == this)
        {
            Instance = null;
        }

        World.BackKey.Release(this);
    }

    private void InitializeGlobals()
    {
        Platform = World.Services.IsDesktop ? PlatformKind.Desktop : PlatformKind.Mobile;
        var sound = World.Services.Sound;
        sound.IgnoreDuplicateMusic = true;
        var clip = MainMusic?.Clip;
        if (clip is not null)
        {
            sound.PlayMusic(clip, MusicVolume, loop: true);
        }
    }

    /// <summary>
    /// A desktop player who switches to another window, or whose gamepad goes away, should not come back to a
    /// lost game: it pauses as its pause button would. Without a pause screen there would be no way to resume, so it is left running;
    /// the tutorial cannot be paused and carries on.
    /// </summary>
    private void PauseOnFocusLost()
    {
        var controller = Controller;
        if (controller is null || !controller.IsAlive || !controller.InGame || controller.IsGameOver || controller.PauseScreen is null)
        {
            return;
        }

        controller.OnPauseButton();
    }

    private void TakeController(GameController controller)
    {
        Controller = controller;
        controller.GameExit ??= this;
        controllerEscape = controller.OnEscapePressed;
        EscapePressed.AddListener(controllerEscape);
    }

    private void ReleaseController()
    {
        if (controllerEscape is not null)
        {
            EscapePressed.RemoveListener(controllerEscape);
        }

        controllerEscape = null;
        Controller = null;
    }

    private static SceneObject Tagged(SceneObject container, string tag)
    {
        container.Tag = tag;
        return container;
    }

    /// <summary>The container with this tag, unless it is already on its way out.</summary>
    private SceneObject? FindLive(string tag)
    {
        tagged.Clear();
        World.FindAllWithTag(tag, tagged, includeInactive: true);
        foreach (var obj in tagged)
        {
            if (!obj.IsDestroyPending)
            {
                return obj;
            }
        }

        return null;
    }

    private void DestroyTagged(string tag)
    {
        tagged.Clear();
        World.FindAllWithTag(tag, tagged, includeInactive: true);
        foreach (var obj in tagged)
        {
            World.Destroy(obj);
        }
    }
}
