using System.Numerics;
using Quirra.Gameplay.Controller;
using Quirra.GameState;
using Quirra.Model;
using Quirra.Model.Artwork;
using Quirra.Platform.Events;
using Quirra.Platform.Input;
using Quirra.Platform.Routines;
using Quirra.Platform.Scene;
using Quirra.Platform.Tweening;
using Quirra.Platform.UI;
using Quirra.Services.Advertising;
using Quirra.Services.Social;
using Quirra.Widgets;
using Quirra.Widgets.PopUps;

namespace Quirra.InGameUI.GameOver;

/// <summary>
/// The game-over screen: the results card under the info card, which says why the game ended and once per
/// game offers a continuation for a rewarded video; once it closes the coins won count up to their total.
/// </summary>
/// <remarks>
/// A tap meant for the game can land on it as it opens, so nothing closes it in its first second. It holds
/// the back key until it starts to close; leaving returns to the menu through the HUD's shrink. The buttons
/// are in <c>GameOverController.Buttons.cs</c>.
/// </remarks>
public sealed partial class GameOverController : GameMenuController, IGameOverScreen, IBackKeyHandler
{
    /// <summary>Heights of the info pop-up with and without the offer, in layout units.</summary>
    public const float InfoHeightWithAd = 943f;
    public const float InfoHeightWithoutAd = 720f;

    /// <summary>Seconds of the shrink that closes the screen.</summary>
    public const float CloseTime = 0.15f;

    /// <summary>Real seconds between the info pop-up starting to close and the coins starting to count.</summary>
    public const float InfoClosingWait = 0.2f;

    /// <summary>Seconds during which the screen cannot be closed.</summary>
    public const float CourtesyTime = 1f;

    /// <summary>Per colour id, the bubble pictures by shape id.</summary>
    public ColorListList Colors { get => field ?? throw Wiring.Missing(this, nameof(Colors)); set; }

    public RectTransform InfoCard { get => field ?? throw Wiring.Missing(this, nameof(InfoCard)); set; }
    public SceneObject WrongBubbleContainer { get => field ?? throw Wiring.Missing(this, nameof(WrongBubbleContainer)); set; }
    public SceneObject CountdownContainer { get => field ?? throw Wiring.Missing(this, nameof(CountdownContainer)); set; }
    public SceneObject WatchAdvertContainer { get => field ?? throw Wiring.Missing(this, nameof(WatchAdvertContainer)); set; }
    public SceneObject NoAdvertContainer { get => field ?? throw Wiring.Missing(this, nameof(NoAdvertContainer)); set; }

    /// <summary>The bubble that had to be matched, and the one the player popped: their shapes.</summary>
    public Image LastBubbleImage { get => field ?? throw Wiring.Missing(this, nameof(LastBubbleImage)); set; }
    public Image YourBubbleImage { get => field ?? throw Wiring.Missing(this, nameof(YourBubbleImage)); set; }

    /// <summary>Behind each shape, when the screen draws one, the glossy body of the bubble's colour.</summary>
    public Image? LastBubbleBody { get; set; }
    public Image? YourBubbleBody { get; set; }

    /// <summary>
    /// The flag the advertising front raises when a rewarded video was watched to the end; its rise to
    /// true closes the screen for the continuation. Listened to only while the screen exists.
    /// </summary>
    public Observable<bool>? RewardedWatched { get; set; }

    /// <summary>The application's screenshot share, wired by the scene.</summary>
    public Action? Share { get; set; }

    /// <summary>The pace in percent of a game played at a relaxed one, which the results say; null for a standard game.</summary>
    public int? Relaxed { get; init; }

    /// <summary>Raised when the player has left the screen for the menu.</summary>
    public GameAction Backed { get; } = new();

    /// <summary>Raised when the screen has closed after a rewarded video, to play on.</summary>
    public GameAction RewardClosed { get; } = new();

    public float CoinsCounted { get; private set; }
    public int CoinsToAdd { get; private set; }
    /// <summary>The player's model: a watched advert and its achievement are recorded in it.</summary>
    public required PlayerModel Player { get; init; }

    /// <summary>The advertising front the rewarded video is asked of; none where the game has no adverts.</summary>
    public required AdvertManager? Adverts { get; init; }

    /// <summary>The game-services front the record score is posted to; none where the game has no game services.</summary>
    public required SocialManager? Social { get; init; }
    public bool IsInfoOpen { get; private set; }
    public float CourtesyWaited { get; private set; }
    public PopUpBackground? Dimming { get; set; }

    private readonly List<PopUp> popUps = new(4);
    private ValueChange<bool>? onRewardedChanged;
    private Action? onBackShrunk;
    private Action? onRewardedUnPop;
    private int shownCoins = -1;
    private bool closing;

    /// <summary>The game's figures; the coins shown start at those of the game and count up to the total won.</summary>
    public void SetParameters(
        int score,
        int gameCoins,
        int totalCoins,
        bool recordScore,
        int totalPops,
        bool recordTotalPops,
        int maxPopStrike,
        bool recordPopStrike,
        int timePlayed,
        bool recordTimePlayed)
    {
        SetParameters(score, recordScore, totalPops, recordTotalPops, maxPopStrike, recordPopStrike, timePlayed, recordTimePlayed);
        Coins = totalCoins;
        ShowCoins(gameCoins);
        CoinsCounted = gameCoins;
        CoinsToAdd = totalCoins - gameCoins;
    }

    /// <summary>Explains a wrong bubble or the countdown, and shows the offer or what stands in its place.</summary>
    public void SetInfoStructure(bool wrongBubble, bool Ad)
    {
        WrongBubbleContainer.SetActive(wrongBubble);
        CountdownContainer.SetActive(!wrongBubble);
        InfoCard.SetSizeWithCurrentAnchors(RectAxis.Vertical, Ad ? InfoHeightWithAd : InfoHeightWithoutAd);
        WatchAdvertContainer.SetActive(Ad);
        NoAdvertContainer.SetActive(!Ad);
    }

    /// <summary>The bubble to match (colour and shape ids) and the wrong one popped.</summary>
    public void SetBubbleImages(int id1, int shape1, int id2, int shape2)
    {
        LastBubbleImage.Sprite = Colors.Colors[id1].ShapeSprites[shape1];
        YourBubbleImage.Sprite = Colors.Colors[id2].ShapeSprites[shape2];
        if (LastBubbleBody is not null)
        {
            LastBubbleBody.Sprite = Colors.Colors[id1].Body;
        }

        if (YourBubbleBody is not null)
        {
            YourBubbleBody.Sprite = Colors.Colors[id2].Body;
        }
    }

    /// <summary>The info pop-up's close control; the control hides the pop-up itself.</summary>
    public void OnInfoClose() => StartRoutine(WaitAndSetInfoClosed());

    /// <summary>A rewarded video was watched to the end: the screen closes and the game goes on.</summary>
    public void OnRewardedWatched()
    {
        if (closing)
        {
            return;
        }

        closing = true;
        this.ReleaseBackKey();
        popUps.Clear();
        SceneObject.GetComponentsInChildren(popUps);
        var shrinking = Math.Min(2, popUps.Count);
        for (var i = 0; i < shrinking; i++)
        {
            var tween = World.Tweens.Scale(popUps[i].SceneObject, Vector3.Zero, CloseTime);
            if (i == 0)
            {
                tween.SetOnComplete(onRewardedUnPop ??= OnRewardedUnPop);
            }
        }

        if (shrinking == 0)
        {
            OnRewardedUnPop();
        }

        Dimming?.FadeOut();
        Player.IncreasePlayerStat(PlayerStats.AdsWatched, 1);
        Player.SetAchievement(TryAgainAchievement);
    }

    /// <summary>A skipped or failed video changes nothing: the player may still go back.</summary>
    public void OnRewardedFailed()
    {
    }

    /// <summary>
    /// One step back: the first closes the info pop-up, the next leaves the screen. Nothing happens in the
    /// courtesy second, nor once the screen is already closing.
    /// </summary>
    public void Back()
    {
        if (CourtesyWaited < CourtesyTime || closing)
        {
            return;
        }

        if (IsInfoOpen)
        {
            InfoPopUp?.Hide();
            StartRoutine(WaitAndSetInfoClosed());
            return;
        }

        // A second press during the shrink must not leave the game twice.
        this.CloseCard(ref closing, Dimming, CloseTime, Ease.Linear, onBackShrunk ??= OnBackShrunk);
    }

    protected internal override void OnStart()
    {
        CourtesyWaited = 0f;
        Dimming = PopUpBackground.Find(World);
        if (Dimming is not null)
        {
            Dimming.TargetAlpha = PopUpBackground.GameOverAlpha;
            Dimming.FadeIn();
            IsInfoOpen = true;
        }
    }

    /// <summary>The back key: what the menu button does.</summary>
    public void OnBackKey() => OnBackButton();

    // The flag outlives the screen: listen only while the screen is there.
    protected internal override void OnEnable()
    {
        if (!closing)
        {
            this.TakeBackKey();
        }

        if (RewardedWatched is not null)
        {
            onRewardedChanged ??= OnRewardedChanged;
            RewardedWatched.Changed += onRewardedChanged;
        }
    }

    protected internal override void OnDisable()
    {
        if (RewardedWatched is not null && onRewardedChanged is not null)
        {
            RewardedWatched.Changed -= onRewardedChanged;
        }

        this.ReleaseBackKey();
    }

    protected internal override void OnFixedUpdate()
    {
        if (CourtesyWaited < CourtesyTime)
        {
            CourtesyWaited += Time.FixedDeltaTime;
        }
    }

    /// <summary>Counts the coins up to the total in half a second, once the info pop-up is out of the way.</summary>
    protected internal override void OnUpdate()
    {
        if (IsInfoOpen || (int)CoinsCounted >= Coins)
        {
            return;
        }

        CoinsCounted += 2f * Time.DeltaTime * CoinsToAdd;
        ShowCoins(CoinsCounted >= Coins ? Coins : (int)CoinsCounted);
    }

    private const string TryAgainAchievement = "try_again";

    private PopUp? InfoPopUp => SceneObject.Children.Count > 1 ? SceneObject.Children[1].GetComponent<PopUp>() : null;

    private IEnumerator<Wait> WaitAndSetInfoClosed()
    {
        yield return Wait.RealSeconds(InfoClosingWait);
        IsInfoOpen = false;
    }

    private void OnRewardedChanged(bool previous, bool watched)
    {
        if (watched)
        {
            OnRewardedWatched();
        }
    }

    private void OnRewardedUnPop()
    {
        RewardClosed.Invoke();
        World.Destroy(SceneObject);
    }

    private void OnBackShrunk()
    {
        Backed.Invoke();
        World.Destroy(SceneObject);
    }

    // The count changes the text only when the whole number does, so the count-up builds few strings.
    private void ShowCoins(int value)
    {
        if (value == shownCoins)
        {
            return;
        }

        shownCoins = value;
        CoinsText.Value = Decimal(value);
    }
}
