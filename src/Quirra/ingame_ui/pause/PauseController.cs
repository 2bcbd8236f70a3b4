using System.Numerics;
using Quirra.Gameplay.Controller;
using Quirra.InGameUI.GameOver;
using Quirra.InGameUI.PopUps;
using Quirra.Menu;
using Quirra.Platform.Events;
using Quirra.Platform.Input;
using Quirra.Platform.Scene;
using Quirra.Platform.Tweening;
using Quirra.Platform.UI;
using Quirra.Services.Advertising;
using Quirra.Widgets;
using Quirra.Widgets.PopUps;

namespace Quirra.InGameUI.Pause;

/// <summary>
/// The pause screen: the game so far beside the player's records, the banner advert while it is open, and
/// the way back into the game or, after a confirmation, out of it. It closes by shrinking its pop-up and
/// then says which way the player went, exactly once.
/// </summary>
/// <remarks>
/// The screen holds the back key from the moment it exists until it starts to close: a press first closes
/// an open confirmation, then resumes the game.
/// </remarks>
public sealed class PauseController : GameMenuController, IPauseScreen, IBackKeyHandler
{
    /// <summary>The leave confirmation, inactive until asked for; it grows in by itself when activated.</summary>
    public SceneObject confirmationPopUp = null!;

    /// <summary>Raised when the screen has closed to resume the game.</summary>
    public readonly GameAction onPausePopUpClosed = new();

    /// <summary>Raised when the screen has closed to leave the game.</summary>
    public readonly GameAction onPauseLeaving = new();

    public PopUpBackground? pUB;

    /// <summary>The player confirmed leaving.</summary>
    public bool leaving;

    private readonly List<MenuButton> buttons = new(4);
    private Action? onUnPop;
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

    /// <summary>Opens the leave confirmation; pressed again while it shrinks away, it comes back.</summary>
    public void OnLeaveButton()
    {
        if (closing)
        {
            return;
        }

        if (confirmationPopUp.ActiveSelf)
        {
            confirmationPopUp.GetComponent<PopUp>()?.Show();
        }
        else
        {
            confirmationPopUp.SetActive(true);
        }
    }

    /// <summary>The leave confirmation is open and not on its way out.</summary>
    public bool ConfirmationOpen => confirmationPopUp.ActiveSelf && confirmationPopUp.GetComponent<PopUp>() is not { IsHiding: true };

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
        if (ConfirmationOpen)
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
        this.ReleaseBackKey();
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
        AdvertManager.Instance?.HideBanner();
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

    public void OnBackKey() => onEscapePressed();

    protected internal override void OnStart()
    {
        pUB = PopUpBackground.Find(World);
        if (pUB is null)
        {
            return;
        }

        pUB.toAlpha = PopUpBackground.PAUSE_ALPHA;
        pUB.FadeIn();
        AdvertManager.Instance?.ShowBanner();
    }

    // The screen is created while the press that paused the game is being handled; that press has
    // already been given to the game, so holding the key from creation on cannot resume it at once.
    protected internal override void OnEnable()
    {
        if (!closing)
        {
            this.TakeBackKey();
        }
    }

    protected internal override void OnDisable() => this.ReleaseBackKey();

    private static string InBrackets(string record) => " (" + record + ")";
}
