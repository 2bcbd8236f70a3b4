using System.Globalization;
using System.Numerics;
using Quirra.InGameUI.GameOver;
using Quirra.InGameUI.PopUps;
using Quirra.Model;
using Quirra.Platform.Events;
using Quirra.Platform.Input;
using Quirra.Platform.Scene;
using Quirra.Platform.Tweening;
using Quirra.Platform.UI;
using Quirra.Widgets;
using Quirra.Widgets.PopUps;

namespace Quirra.Menu.Info;

/// <summary>
/// The information card, opened from the menu: the player's records and totals on one side, the
/// attributions on the other. The next and previous buttons flip the card over; share shares a screenshot;
/// close (or the back key) shrinks the card away and tells the menu. The figures are read once, when the
/// card opens.
/// </summary>
public sealed class InfoController : Component, IMenuPopUp, IBackKeyHandler
{
    /// <summary>Each half of a flip.</summary>
    public const float FLIP_TIME = 0.15f;

    /// <summary>The first half turns the card edge-on.</summary>
    public const float FIRST_ANGLE = -90f;

    /// <summary>The second half starts from the far side of the turn and comes back to face the Player.</summary>
    public const float RESTART_ANGLE = -270f;

    public const float CLOSE_TIME = 0.15f;

    /// <summary>The card that flips.</summary>
    public SceneObject popUp = null!;

    /// <summary>The player's model, whose statistics the card shows.</summary>
    public required PlayerModel Player { get; init; }

    public SceneObject stats = null!;
    public SceneObject attributions = null!;

    /// <summary>Raised once the card has closed; the menu comes back on it.</summary>
    public readonly GameAction OnInfoBacked = new();

    public Text recordScoreText = null!;
    public Text recordTotalPops = null!;
    public Text recordPopStrike = null!;
    public Text recordTime = null!;
    public Text gamesPlayed = null!;
    public Text totalTimePlayed = null!;
    public Text totalPops = null!;

    /// <summary>The statistics are the side on view.</summary>
    public bool onStats;

    /// <summary>The card's own dimming, when it has one.</summary>
    public PopUpBackground? background;

    /// <summary>The application's screenshot share, handed in with the card.</summary>
    public IShareStarter? share;

    private Action? onSecondRotation;
    private Action? onUnPop;
    private Action<object?, float>? turn;
    private bool closing;

    public GameAction OnBacked => OnInfoBacked;

    /// <summary>The card's turn about its upright axis, in degrees; 0 faces the Player.</summary>
    public float Angle { get; private set; }

    public void OnNextButton() => StartRotation();

    public void OnPreviousButton() => StartRotation();

    public void OnShareButton() => share?.Share();

    public void OnCloseButton()
    {
        this.CloseCard(ref closing, background, CLOSE_TIME, Ease.SineOut, onUnPop ??= OnUnPop);
    }

    protected internal override void OnStart()
    {
        recordScoreText.Value = Decimal(Player.GetPlayerStat(PlayerStats.RecordScore));
        recordTotalPops.Value = Decimal(Player.GetPlayerStat(PlayerStats.RecordTotalPops));
        recordPopStrike.Value = Decimal(Player.GetPlayerStat(PlayerStats.RecordPopStrike));
        gamesPlayed.Value = Decimal(Player.GetPlayerStat(PlayerStats.GamesPlayed));
        totalPops.Value = Decimal(Player.GetPlayerStat(PlayerStats.TotalPops));
        recordTime.Value = PlayTimeFormat.Format(Player.GetPlayerStat(PlayerStats.RecordTimePlayed));
        totalTimePlayed.Value = PlayTimeFormat.Format(Player.GetPlayerStat(PlayerStats.TotalTimePlayed));
        onStats = true;
        background?.FadeIn();
    }

    /// <summary>The back key, while the card is the topmost screen, closes it.</summary>
    public void OnBackKey() => OnCloseButton();

    protected internal override void OnEnable()
    {
        if (!closing)
        {
            this.TakeBackKey();
        }
    }

    protected internal override void OnDisable() => this.ReleaseBackKey();

    private static string Decimal(int value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>Turns the card edge-on; the other side comes round in the second half.</summary>
    private void StartRotation()
    {
        Turn(Angle, FIRST_ANGLE).SetOnComplete(onSecondRotation ??= SecondRotation);
    }

    private void SecondRotation()
    {
        Turn(RESTART_ANGLE, 0f);
        onStats = !onStats;
        stats.SetActive(onStats);
        attributions.SetActive(!onStats);
    }

    /// <summary>
    /// The card is flat, so a turn about its upright axis shows as its width, the cosine of the angle. A flip
    /// asked for while one runs starts alongside it, and each that completes turns the page once.
    /// </summary>
    private TweenHandle Turn(float from, float to)
    {
        SetAngle(from);
        return World.Tweens.Value(popUp, from, to, FLIP_TIME, turn ??= (_, angle) => SetAngle(angle), null);
    }

    private void SetAngle(float degrees)
    {
        Angle = degrees;
        var scale = popUp.Transform.LocalScale;
        popUp.Transform.LocalScale = scale with { X = MathF.Abs(MathF.Cos(degrees * (MathF.PI / 180f))) };
    }

    private void OnUnPop()
    {
        OnInfoBacked.Invoke();
        World.Destroy(SceneObject);
    }
}
