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
/// The application: it starts the music, chooses the interface language, switches between the main menu
/// and a game (three containers built from templates and tagged "MainMenu", "Game" and "Tutorial"), hands
/// the back key to the topmost open screen, pauses a running game when the window loses focus, and starts the
/// screenshot share. It lives in the persistent scene for the whole run; one exists, reached through
/// <see cref="instance"/>.
/// </summary>
/// <remarks>
/// The back key has one rule, kept here: each press goes to the topmost open screen (<see cref="World.BackKey"/>).
/// The manager itself holds the key at the very bottom, so a press that no screen or overlay above takes
/// is announced by <see cref="onEscapePressed"/>, which the running game hears as its pause.
/// </remarks>
public sealed class Manager : Component, IGameExit, IBackKeyHandler, IGameLauncher, ILanguageChooser, IShareStarter
{
    /// <summary>The manager's place among the back key's holders: beneath every screen.</summary>
    public const int BackKeyDepth = int.MinValue;

    public const int MAINMENU = 0;
    public const int GAME = 1;

    public const int PC = 0;
    public const int MOBILE = 1;

    public const string DEFAULTLANG = "English";

    public const string MAIN_MENU_TAG = "MainMenu";
    public const string GAME_TAG = "Game";
    public const string TUTORIAL_TAG = "Tutorial";

    /// <summary>Tweens the game may run at once; the pool is made this size before anything animates.</summary>
    public const int TWEEN_CAPACITY = 11000;

    /// <summary>The main music's own volume; the player's music setting scales it.</summary>
    public const float MUSIC_VOLUME = 0.5f;

    /// <summary>The interface languages, in the order they are matched against the system's.</summary>
    public static readonly IReadOnlyList<string> LANGUAGES = ["English", "Spanish"];

    static Manager() => World.RegisterStaticReset(() => instance = null);

    /// <summary>The one application manager, or null before it was created.</summary>
    public static Manager? instance;

    /// <summary>
    /// <see cref="PC"/> or <see cref="MOBILE"/>, decided when the manager is created. The world's input
    /// learns it (<see cref="InputState.TouchScreen"/>), so what reads a tap reads it the device's way.
    /// </summary>
    public int platform
    {
        get => platformKind;
        set
        {
            platformKind = value;
            if (SceneObject is not null)
            {
                World.Input.TouchScreen = value == MOBILE;
            }
        }
    }

    /// <summary>The back key went down and no screen over the menu or the game took it.</summary>
    public readonly GameAction onEscapePressed = new();

    /// <summary>A game is about to be built: its recording begins here, before anything of it draws a number.</summary>
    public readonly GameAction onGameLoading = new();

    /// <summary>The game is about to go, back to the menu: its recording ends here.</summary>
    public readonly GameAction onGameLeaving = new();

    /// <summary>A container was created (the backgrounds swap on it).</summary>
    public readonly GameAction onSceneChanged = new();

    public SoundSlot mainMusicClip = null!;

    public Template? mainMenu;
    public Template? tutorialCanvas;
    public Template? game;

    /// <summary><see cref="MAINMENU"/> or <see cref="GAME"/>: the kind of container created last.</summary>
    public int currentScene;

    /// <summary>The game-services front, told to post achievements whenever the menu is loaded.</summary>
    public IAchievementReporter? socialManager;

    /// <summary>Every key the texts on screen may show, so a language switch can find the plain captions.</summary>
    public Func<IReadOnlyList<string>>? textKeys;

    /// <summary>What takes and shares the screenshot.</summary>
    public IScreenshotSharer? sharer;

    private readonly List<SceneObject> tagged = new(2);
    private int platformKind;
    private Action? controllerEscape;
    private bool hadFocus = true;

    /// <summary>The running game's controller, or null outside a game.</summary>
    public GameController? Controller { get; private set; }

    /// <summary>Switches to the main menu: the game and the tutorial go, the menu comes unless it is there.</summary>
    public void LoadMenu()
    {
        if (FindLive(GAME_TAG) is not null)
        {
            onGameLeaving.Invoke();
        }

        DestroyTagged(TUTORIAL_TAG);
        DestroyTagged(GAME_TAG);
        ReleaseController();
        if (FindLive(MAIN_MENU_TAG) is null && mainMenu is not null)
        {
            Tagged(World.Instantiate(mainMenu), MAIN_MENU_TAG);
            currentScene = MAINMENU;
            World.Services.Log.Log("Main menu.");
            onSceneChanged.Invoke();
        }

        socialManager?.UpdateAchievements();
    }

    /// <summary>Switches to a game, or to the tutorial for a player who has not finished it.</summary>
    public void LoadGame()
    {
        DestroyTagged(MAIN_MENU_TAG);
        if (FindLive(GAME_TAG) is not null || game is null)
        {
            return;
        }

        onGameLoading.Invoke();
        var container = Tagged(World.Instantiate(game), GAME_TAG);
        currentScene = GAME;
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
                if (tutorialCanvas is not null)
                {
                    Tagged(World.Instantiate(tutorialCanvas), TUTORIAL_TAG);
                }

                World.Services.Log.Log("A game starts, with the tutorial.");
                controller.StartTutorial();
            }
        }

        onSceneChanged.Invoke();
    }

    /// <summary>Starts the screenshot share on this component.</summary>
    public void Share() => StartRoutine(TakeSSAndShare());

    /// <summary>The screenshot share; nothing when no sharer was given.</summary>
    public IEnumerator<Wait> TakeSSAndShare() => sharer?.TakeSSAndShare() ?? Enumerable.Empty<Wait>().GetEnumerator();

    /// <summary>
    /// Makes the language the one asked for at start, else the one the player chose on the menu, else the
    /// one chosen from the system's.
    /// </summary>
    public void SetLanguage()
    {
        var services = World.Services;
        services.Localization.CurrentLanguage = services.AskedLanguage is { } asked && LANGUAGES.Contains(asked)
            ? asked
            : StoredLanguage() ?? InterfaceLanguage.Choose(services.SystemLanguage, LANGUAGES, DEFAULTLANG);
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
        LanguageSwitch.To(World, LANGUAGES[index], textKeys?.Invoke());
    }

    /// <summary>The language after the current one, round the list: what the menu's language button switches to.</summary>
    public string NextLanguage()
    {
        var index = IndexOf(World.Services.Localization.CurrentLanguage);
        return LANGUAGES[(index + 1) % LANGUAGES.Count];
    }

    private static int IndexOf(string language)
    {
        for (var i = 0; i < LANGUAGES.Count; i++)
        {
            if (LANGUAGES[i] == language)
            {
                return i;
            }
        }

        return -1;
    }

    private string? StoredLanguage()
    {
        var stored = World.Services.Preferences.GetInt(PreferenceKeys.Language, 0);
        return stored >= 1 && stored <= LANGUAGES.Count ? LANGUAGES[stored - 1] : null;
    }

    protected internal override void OnCreate()
    {
        World.Tweens.Init(TWEEN_CAPACITY);
        if (instance is not null && instance != this && instance.IsAlive)
        {
            World.Destroy(SceneObject);
            return;
        }

        instance = this;
        World.BackKey.Take(this, BackKeyDepth);
        InitializeGlobals();
    }

    /// <summary>Nothing above took the press: the menu or the game under everything hears it.</summary>
    public void OnBackKey() => onEscapePressed.Invoke();

    protected internal override void OnStart()
    {
        if (instance == this)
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
        if (hadFocus && !focus)
        {
            PauseOnFocusLost();
        }

        hadFocus = focus;
    }

    protected internal override void OnDestroy()
    {
        if (instance == this)
        {
            instance = null;
        }

        World.BackKey.Release(this);
    }

    private void InitializeGlobals()
    {
        platform = World.Services.IsDesktop ? PC : MOBILE;
        var sound = World.Services.Sound;
        sound.IgnoreDuplicateMusic = true;
        var clip = mainMusicClip?.Clip;
        if (clip is not null)
        {
            sound.PlayMusic(clip, MUSIC_VOLUME, loop: true);
        }
    }

    /// <summary>
    /// A desktop player who switches to another window should not come back to a lost game: it pauses as
    /// its pause button would. Without a pause screen there would be no way to resume, so it is left running;
    /// the tutorial cannot be paused and carries on.
    /// </summary>
    private void PauseOnFocusLost()
    {
        var controller = Controller;
        if (controller is null || !controller.IsAlive || !controller.inGame || controller.gameOver || controller.pausePopUp is null)
        {
            return;
        }

        controller.OnPauseButton();
    }

    private void TakeController(GameController controller)
    {
        Controller = controller;
        controller.gameExit ??= this;
        controllerEscape = controller.OnEscapePressed;
        onEscapePressed.AddListener(controllerEscape);
    }

    private void ReleaseController()
    {
        if (controllerEscape is not null)
        {
            onEscapePressed.RemoveListener(controllerEscape);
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
