using System.Numerics;
using Quirra.Gameplay.Controller;
using Quirra.InGameUI.GameOver;
using Quirra.InGameUI.PopUps;
using Quirra.Menu;
using Quirra.Platform.Events;
using Quirra.Platform.Scene;
using Quirra.Platform.Tweening;
using Quirra.Services.Advertising;

namespace Quirra.InGameUI.Pause;

/// <summary>
/// The pause screen: the game so far beside the player's records, the banner advert while it is open, and
/// the way back into the game or, after a confirmation, out of it. It closes by shrinking its pop-up and
/// then says which way the player went, exactly once.
/// </summary>
public sealed class PauseController : GameMenuController, IPauseScreen
{
    /// <summary>The leave confirmation, inactive until asked for; it grows in by itself when activated.</summary>
    public SceneObject confirmationPopUp = null!;

    /// <summary>
    /// The application's back-key notification, when the scene has one. The screen listens from its first
    /// frame on, so the very press that paused the game does not also resume it.
    /// </summary>
    public GameAction? escapePressed;

    /// <summary>Raised when the screen has closed to resume the game.</summary>
    public readonly GameAction onPausePopUpClosed = new();

    /// <summary>Raised when the screen has closed to leave the game.</summary>
    public readonly GameAction onPauseLeaving = new();

    public PopUpBackground? pUB;

    /// <summary>The player confirmed leaving.</summary>
    public bool leaving;

    private readonly List<MenuButton> buttons = new(4);
    private Action? onEscape;
    private Action? onUnPop;
    private bool listening;
    private bool opened;
    private bool closing;

    /// <summary>The game so far; the coins are those picked up in this game.</summary>
    public void SetParameters(
        int score,
        int coins,
        bool recordScore,
        int totalPops,
        bool recordTotalPops,
        int maxPopStrike,
        bool recordPopStrike,
        int timePlayed,
        bool recordTimePlayed)
    {
        SetParameters(score, recordScore, totalPops, recordTotalPops, maxPopStrike, recordPopStrike, timePlayed, recordTimePlayed);
        coinsText.Value = Decimal(coins);
        this.coins = coins;
    }

    /// <summary>Adds each record after the figure shown, in brackets: "120 (450)".</summary>
    public void SetRecords(int score, int totalPops, int maxPopStrike, int timePlayed)
    {
        scoreText.Value += InBrackets(Decimal(score));
        totalPopsText.Value += InBrackets(Decimal(totalPops));
        popStrikeText.Value += InBrackets(Decimal(maxPopStrike));
        timePlayedText.Value += InBrackets(PlayTimeFormat.Format(timePlayed));
    }

    public void OnResumeButton() => Resume();

    public void OnLeaveButton() => confirmationPopUp.SetActive(true);

    public void OnLeaveConfirmationButton()
    {
        // A screen already closing to resume keeps to it.
        if (closing)
        {
            return;
        }

        confirmationPopUp.GetComponent<PopUp>()?.Hide();
        leaving = true;
        Resume();
    }

    /// <summary>The back key: it first closes an open confirmation, then resumes the game.</summary>
    public void onEscapePressed()
    {
        if (confirmationPopUp.ActiveSelf)
        {
            confirmationPopUp.GetComponent<PopUp>()?.Hide();
            return;
        }

        Resume();
    }

    /// <summary>
    /// Closes the screen: its pop-up shrinks away, its buttons hide, the dimming fades and the banner goes.
    /// A screen already closing ignores further requests, so it reports one way out only.
    /// </summary>
    public void Resume()
    {
        if (closing)
        {
            return;
        }

        closing = true;
        var popUp = SceneObject.GetComponentInChildren<PopUp>();
        if (popUp is null)
        {
            OnUnPop();
        }
        else
        {
            World.Tweens.Scale(popUp.SceneObject, Vector3.Zero, popUp.time).SetEase(Ease.SineOut).SetOnComplete(onUnPop ??= OnUnPop);
        }

        buttons.Clear();
        SceneObject.GetComponentsInChildren(buttons);
        for (var i = 0; i < Math.Min(2, buttons.Count); i++)
        {
            buttons[i].Hide();
        }

        pUB?.FadeOut();
        AddManager.instance?.HideBanner();
    }

    public void OnUnPop()
    {
        if (leaving)
        {
            onPauseLeaving.Invoke();
        }
        else
        {
            onPausePopUpClosed.Invoke();
        }

        World.Destroy(SceneObject);
    }

    protected internal override void OnStart()
    {
        Listen();
        pUB = PopUpBackground.Find(World);
        if (pUB is null)
        {
            return;
        }

        pUB.toAlpha = PopUpBackground.PAUSE_ALPHA;
        pUB.FadeIn();
        AddManager.instance?.ShowBanner();
    }

    protected internal override void OnEnable()
    {
        // Before its start the screen stays deaf: the key press that opened it is still being handled.
        if (opened)
        {
            Listen();
        }
    }

    protected internal override void OnDisable()
    {
        if (listening && escapePressed is not null && onEscape is not null)
        {
            escapePressed.RemoveListener(onEscape);
        }

        listening = false;
    }

    private static string InBrackets(string record) => " (" + record + ")";

    private void Listen()
    {
        opened = true;
        if (listening || escapePressed is null)
        {
            return;
        }

        onEscape ??= onEscapePressed;
        escapePressed.AddListener(onEscape);
        listening = true;
    }
}
