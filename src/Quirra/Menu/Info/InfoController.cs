using System.Globalization;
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
    public const float FlipTime = 0.15f;

    /// <summary>The first half turns the card edge-on.</summary>
    public const float FirstAngle = -90f;

    /// <summary>The second half starts from the far side of the turn and comes back to face the player.</summary>
    public const float RestartAngle = -270f;

    public const float CloseTime = 0.15f;

    /// <summary>The card that flips.</summary>
    public SceneObject PopUp { get => field ?? throw new InvalidOperationException("InfoController has no PopUp: its template wires it."); set; }

    /// <summary>The player's model, whose statistics the card shows.</summary>
    public required PlayerModel Player { get; init; }

    public SceneObject Stats { get => field ?? throw new InvalidOperationException("InfoController has no Stats: its template wires it."); set; }
    public SceneObject Attributions { get => field ?? throw new InvalidOperationException("InfoController has no Attributions: its template wires it."); set; }

    /// <summary>Raised once the card has closed; the menu comes back on it.</summary>
    public GameAction OnInfoBacked { get; } = new();

    public Text RecordScoreText { get => field ?? throw new InvalidOperationException("InfoController has no RecordScoreText: its template wires it."); set; }
    public Text RecordTotalPopsText { get => field ?? throw new InvalidOperationException("InfoController has no RecordTotalPopsText: its template wires it."); set; }
    public Text RecordPopStrikeText { get => field ?? throw new InvalidOperationException("InfoController has no RecordPopStrikeText: its template wires it."); set; }
    public Text RecordTimeText { get => field ?? throw new InvalidOperationException("InfoController has no RecordTimeText: its template wires it."); set; }
    public Text GamesPlayedText { get => field ?? throw new InvalidOperationException("InfoController has no GamesPlayedText: its template wires it."); set; }
    public Text TotalTimePlayedText { get => field ?? throw new InvalidOperationException("InfoController has no TotalTimePlayedText: its template wires it."); set; }
    public Text TotalPopsText { get => field ?? throw new InvalidOperationException("InfoController has no TotalPopsText: its template wires it."); set; }

    /// <summary>The statistics are the side on view.</summary>
    public bool ShowingStats { get; private set; }

    /// <summary>The card's own dimming, when it has one.</summary>
    public PopUpBackground? Background { get; set; }

    /// <summary>The application's screenshot share, handed in with the card.</summary>
    public IShareStarter? ShareStarter { get; set; }

    private Action? onSecondRotation;
    private Action? onUnPop;
    private Action<object?, float>? turn;
    private bool closing;

    public GameAction OnBacked => OnInfoBacked;

    /// <summary>The card's turn about its upright axis, in degrees; 0 faces the player.</summary>
    public float Angle { get; private set; }

    public void OnNextButton() => StartRotation();

    public void OnPreviousButton() => StartRotation();

    public void OnShareButton() => ShareStarter?.Share();

    public void OnCloseButton()
    {
        this.CloseCard(ref closing, Background, CloseTime, Ease.SineOut, onUnPop ??= OnUnPop);
    }

    protected internal override void OnStart()
    {
        RecordScoreText.Value = Decimal(Player.GetPlayerStat(PlayerStats.RecordScore));
        RecordTotalPopsText.Value = Decimal(Player.GetPlayerStat(PlayerStats.RecordTotalPops));
        RecordPopStrikeText.Value = Decimal(Player.GetPlayerStat(PlayerStats.RecordPopStrike));
        GamesPlayedText.Value = Decimal(Player.GetPlayerStat(PlayerStats.GamesPlayed));
        TotalPopsText.Value = Decimal(Player.GetPlayerStat(PlayerStats.TotalPops));
        RecordTimeText.Value = PlayTimeFormat.Format(Player.GetPlayerStat(PlayerStats.RecordTimePlayed));
        TotalTimePlayedText.Value = PlayTimeFormat.Format(Player.GetPlayerStat(PlayerStats.TotalTimePlayed));
        ShowingStats = true;
        Background?.FadeIn();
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
        Turn(Angle, FirstAngle).SetOnComplete(onSecondRotation ??= SecondRotation);
    }

    private void SecondRotation()
    {
        Turn(RestartAngle, 0f);
        ShowingStats = !ShowingStats;
        Stats.SetActive(ShowingStats);
        Attributions.SetActive(!ShowingStats);
    }

    /// <summary>
    /// The card is flat, so a turn about its upright axis shows as its width, the cosine of the angle. A flip
    /// asked for while one runs starts alongside it, and each that completes turns the page once.
    /// </summary>
    private TweenHandle Turn(float from, float to)
    {
        SetAngle(from);
        return World.Tweens.Value(PopUp, from, to, FlipTime, turn ??= (_, angle) => SetAngle(angle), null);
    }

    private void SetAngle(float degrees)
    {
        Angle = degrees;
        var scale = PopUp.Transform.LocalScale;
        PopUp.Transform.LocalScale = scale with { X = MathF.Abs(MathF.Cos(degrees * (MathF.PI / 180f))) };
    }

    private void OnUnPop()
    {
        OnInfoBacked.Invoke();
        World.Destroy(SceneObject);
    }
}
