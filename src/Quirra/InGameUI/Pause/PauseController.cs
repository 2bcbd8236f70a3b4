using Quirra.Gameplay.Controller;
using Quirra.InGameUI.GameOver;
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
/// The pause screen: the game so far beside the records, the banner advert, and the way back into the game
/// or, after a confirmation, out of it; it closes once and then says which way the player went.
/// </summary>
/// <remarks>It holds the back key until it starts to close: a press first closes an open confirmation, then resumes.</remarks>
public sealed class PauseController : GameMenuController, IPauseScreen, IBackKeyHandler
{
    /// <summary>The leave confirmation, inactive until asked for; it grows in by itself when activated.</summary>
    public SceneObject ConfirmationCard { get => field ?? throw Wiring.Missing(this, nameof(ConfirmationCard)); set; }

    /// <summary>Raised when the screen has closed to resume the game.</summary>
    public GameAction ClosedToResume { get; } = new();

    /// <summary>Raised when the screen has closed to leave the game.</summary>
    public GameAction ClosedToLeave { get; } = new();

    public PopUpBackground? Dimming { get; set; }

    /// <summary>The player confirmed leaving.</summary>
    public bool IsLeaving { get; private set; }

    /// <summary>The advertising front whose banner shows while the game is paused; none where the game has no adverts.</summary>
    public required AdvertManager? Adverts { get; init; }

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
        CoinsText.Value = Decimal(coins);
        this.Coins = coins;
    }

    /// <summary>Adds each record after the figure shown, in brackets: "120 (450)".</summary>
    public void SetRecords(int score, int totalPops, int maxPopStrike, int timePlayed)
    {
        ScoreText.Value += InBrackets(Decimal(score));
        TotalPopsText.Value += InBrackets(Decimal(totalPops));
        PopStrikeText.Value += InBrackets(Decimal(maxPopStrike));
        TimePlayedText.Value += InBrackets(PlayTimeFormat.Format(timePlayed));
    }

    public void OnResumeButton() => Resume();

    /// <summary>Opens the leave confirmation; pressed again while it shrinks away, it comes back.</summary>
    public void OnLeaveButton()
    {
        if (closing)
        {
            return;
        }

        if (ConfirmationCard.ActiveSelf)
        {
            ConfirmationCard.GetComponent<PopUp>()?.Show();
        }
        else
        {
            ConfirmationCard.SetActive(true);
        }
    }

    /// <summary>The leave confirmation is open and not on its way out.</summary>
    public bool ConfirmationOpen => ConfirmationCard.ActiveSelf && ConfirmationCard.GetComponent<PopUp>() is not { IsHiding: true };

    public void OnLeaveConfirmationButton()
    {
        // A screen already closing to resume keeps to it.
        if (closing)
        {
            return;
        }

        ConfirmationCard.GetComponent<PopUp>()?.Hide();
        IsLeaving = true;
        Resume();
    }

    /// <summary>The back key: it first closes an open confirmation, then resumes the game.</summary>
    public void OnEscapePressed()
    {
        if (ConfirmationOpen)
        {
            ConfirmationCard.GetComponent<PopUp>()?.Hide();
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
        if (!this.CloseCard(ref closing, Dimming, seconds: null, Ease.SineOut, onUnPop ??= OnUnPop))
        {
            return;
        }

        buttons.Clear();
        SceneObject.GetComponentsInChildren(buttons);
        for (var i = 0; i < Math.Min(2, buttons.Count); i++)
        {
            buttons[i].Hide();
        }

        Adverts?.HideBanner();
    }

    public void OnUnPop()
    {
        if (IsLeaving)
        {
            ClosedToLeave.Invoke();
        }
        else
        {
            ClosedToResume.Invoke();
        }

        World.Destroy(SceneObject);
    }

    public void OnBackKey() => OnEscapePressed();

    /// <summary>The pause key (a gamepad's Start) resumes at once, an open confirmation or not.</summary>
    protected internal override void OnUpdate()
    {
        if (!World.Input.IsKeyPressed(GameKeys.Pause) || closing)
        {
            return;
        }

        if (ConfirmationOpen)
        {
            ConfirmationCard.GetComponent<PopUp>()?.Hide();
        }

        Resume();
    }

    protected internal override void OnStart()
    {
        Dimming = PopUpBackground.Find(World);
        if (Dimming is null)
        {
            return;
        }

        Dimming.TargetAlpha = PopUpBackground.PauseAlpha;
        Dimming.FadeIn();
        Adverts?.ShowBanner();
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
