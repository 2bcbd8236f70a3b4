using System.Numerics;
using Quirra.Gameplay.Bubbles;
using Quirra.GameState;
using Quirra.Model;
using Quirra.Platform.Routines;
using Quirra.Platform.Scene;
using Quirra.Platform.Tweening;
using Quirra.Services.Social;
using Quirra.Widgets;

namespace Quirra.Menu;

/// <summary>
/// The menu's play bubble: a coloured bubble that stands still in the middle and breathes. Popping it
/// starts a game: the menu's elements shrink away and the application switches to the game, whose chain
/// begins with this bubble's colour and shape. It also answers the menu buttons that open pop-ups (the menu
/// hides meanwhile and takes no taps) and the leaderboard button.
/// </summary>
public sealed class MainMenuBubble : ColorBubble, IAutoPlayTarget
{
    public const float Pitch = 0.8f;

    /// <summary>The menu's title and tip line shrink away in this time when the game starts, and so does the tap hint.</summary>
    public const float LeaveTime = 0.33f;

    public const float HideShowTime = 0.15f;

    public Observable<float> MainBubblingTime { get => field ?? throw new InvalidOperationException("MainMenuBubble has no MainBubblingTime: its template wires it."); set; }

    /// <summary>True while the game-services overlay is busy; the bubble takes no taps meanwhile.</summary>
    public Observable<bool>? ServicesBusy { get; set; }

    public Template? InfoPopUp { get; set; }

    public Template? ShopPopUp { get; set; }

    public Template? SettingsPopUp { get; set; }

    /// <summary>Where the leaderboard button posts the record score; the scene's front when not given.</summary>
    public ILeaderboard? Leaderboard { get; set; }

    /// <summary>The application's switch to a game, handed in with the menu.</summary>
    public IGameLauncher? Launcher { get; set; }

    public bool PopUpShown { get; private set; }

    /// <summary>The menu buttons hidden last; the same ones come back when the pop-up closes.</summary>
    public IReadOnlyList<MenuButton> HiddenButtons => hiddenButtons;

    public Title? Title { get; private set; }

    public Tip? Tip { get; private set; }

    private readonly List<MenuButton> hiddenButtons = [];
    private Action? onLeft;
    private Action? onBackShown;
    private Action? onPopUpBacked;

    public void OnInfoButton() => OpenPopUp(InfoPopUp);

    public void OnShopButton() => OpenPopUp(ShopPopUp);

    public void OnSettingsButton() => OpenPopUp(SettingsPopUp);

    public void OnLeaderboardButton()
    {
        var front = Leaderboard ?? World.FindObjectOfType<ILeaderboard>();
        front?.LoginAddScoreAndShow(Player.GetPlayerStat(PlayerStats.RecordScore));
    }

    /// <summary>The pop-up opened from the menu was closed: the menu grows back and takes taps again at once.</summary>
    public void OnPopUpBacked()
    {
        World.Tweens.Scale(SceneObject, new Vector3(1f, 1f, 1f), HideShowTime).SetOnComplete(onBackShown ??= StartBubbling);
        Title?.Show();
        Tip?.Show();
        foreach (var button in hiddenButtons)
        {
            if (button.IsAlive)
            {
                button.Show();
            }
        }

        PopUpShown = false;
    }

    /// <summary>The self-playing mode pops the bubble once it has grown in and nothing covers it.</summary>
    public Vector2? NextAutoPlayTap()
    {
        if (Popping || PopUpShown || !GrownIn || (ServicesBusy is not null && ServicesBusy.Value))
        {
            return null;
        }

        var p = Transform.Position;
        return World.Camera.WorldToScreen(new Vector2(p.X, p.Y));
    }

    /// <summary>Switches to the game; runs twice (title and tip), the second call finds the game there.</summary>
    internal void StartGame() => Launcher?.LoadGame();

    protected internal override void OnCreate()
    {
        base.OnCreate();
        ColorToMatch.Value = ColorId;
        ShapeToMatch.Value = ShapeId;
        BreathTime = MainBubblingTime.Value;
    }

    protected internal override void OnStart()
    {
        Title = World.FindObjectOfType<Title>();
        Tip = World.FindObjectOfType<Tip>();
        PopUpShown = false;
        Popping = false;
        base.OnStart();
    }

    protected internal override Vector3 GetMoveVector() => Vector3.Zero;

    protected internal override float GetFirstBubblingTime() => BreathTime;

    public override void OnTap()
    {
        if (PopUpShown || (ServicesBusy is not null && ServicesBusy.Value))
        {
            return;
        }

        if (!Popping)
        {
            Popping = true;
            Burst();
        }

        var hint = World.FindObjectOfType<MainMenuTapIcon>();
        if (hint is not null)
        {
            World.Tweens.CancelAll(hint.SceneObject);
            World.Tweens.Scale(hint.SceneObject, new Vector3(0f, 0f, 1f), LeaveTime).SetEase(Ease.SineOut);
        }
    }

    /// <summary>The game's chain begins with this bubble: it becomes the bubble to match as it pops.</summary>
    protected internal override void Burst()
    {
        ShapeToMatch.Value = ShapeId;
        ColorToMatch.Value = ColorId;
        base.Burst();
    }

    protected internal override float GetPitch() => Pitch;

    /// <summary>The bubble stays (the menu goes with the game's start); everything else of the menu leaves.</summary>
    protected internal override void AfterPop()
    {
        foreach (var child in SceneObject.Children)
        {
            child.SetActive(false);
        }

        HideButtons();
        onLeft ??= StartGame;
        if (Title is null && Tip is null)
        {
            StartGame();
            return;
        }

        Leave(Title?.SceneObject);
        Leave(Tip?.SceneObject);
    }

    private void Leave(SceneObject? element)
    {
        if (element is null)
        {
            return;
        }

        World.Tweens.CancelAll(element);
        World.Tweens.Scale(element, 0f, LeaveTime).SetEase(Ease.SineOut).SetOnComplete(onLeft);
    }

    private void OpenPopUp(Template? popUp)
    {
        OnShowPopUp();
        if (popUp is null)
        {
            // The screen is not there yet: the menu comes straight back once it has hidden.
            StartRoutine(BackAfterHiding());
            return;
        }

        var screen = World.Instantiate(popUp);
        var menuPopUp = screen.GetComponentInChildren<IMenuPopUp>(includeInactive: true);
        menuPopUp?.OnBacked.AddListener(onPopUpBacked ??= OnPopUpBacked);
    }

    private IEnumerator<Wait> BackAfterHiding()
    {
        yield return Wait.RealSeconds(HideShowTime);
        OnPopUpBacked();
    }

    private void OnShowPopUp()
    {
        PopUpShown = true;
        StopBubbling();
        World.Tweens.Scale(SceneObject, new Vector3(0f, 0f, 1f), HideShowTime).SetEase(Ease.SineOut);
        Title?.Hide();
        Tip?.Hide();
        HideButtons();
    }

    private void HideButtons()
    {
        hiddenButtons.Clear();
        World.FindObjectsOfType(hiddenButtons);
        foreach (var button in hiddenButtons)
        {
            button.Hide();
        }
    }
}
