using System.Numerics;
using Quirra.Gameplay.Controller;
using Quirra.GameState;
using Quirra.InGameUI.PopUps;
using Quirra.Model;
using Quirra.Model.Artwork;
using Quirra.Platform.Events;
using Quirra.Platform.Input;
using Quirra.Platform.Routines;
using Quirra.Platform.Scene;
using Quirra.Platform.UI;
using Quirra.Widgets.PopUps;

namespace Quirra.InGameUI.GameOver;

/// <summary>
/// The game-over screen: the results pop-up (its first child) under the info pop-up (its second child),
/// which says why the game ended and, once per game, offers a continuation for a rewarded video. Closing
/// the info pop-up lets the coins won count up to their total; leaving the results returns to the menu
/// through the HUD panels' shrink.
/// </summary>
/// <remarks>
/// A tap meant for the game can land on the screen as it opens, so nothing closes it in its first second.
/// The screen holds the back key from the moment it exists until it starts to close; a press is one step
/// back, as its menu button is. The buttons live in <c>GameOverController.Buttons.cs</c>.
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
    public ColorListList colorList = null!;

    public RectTransform infoAdPopUp = null!;
    public SceneObject wrongBubbleContainer = null!;
    public SceneObject countdownContainer = null!;
    public SceneObject watchAdContainer = null!;
    public SceneObject noAdContainer = null!;

    /// <summary>The bubble that had to be matched, and the one the player popped: their shapes.</summary>
    public Image lastBubble = null!;
    public Image yourBubble = null!;

    /// <summary>Behind each shape, when the screen draws one, the glossy body of the bubble's colour.</summary>
    public Image? lastBubbleBody;
    public Image? yourBubbleBody;

    /// <summary>
    /// The flag the advertising front raises when a rewarded video was watched to the end; its rise to
    /// true closes the screen for the continuation. Listened to only while the screen exists.
    /// </summary>
    public Observable<bool>? rewardedWatched;

    /// <summary>The application's screenshot share, wired by the scene.</summary>
    public Action? share;

    /// <summary>Raised when the player has left the screen for the menu.</summary>
    public readonly GameAction onGameOverBacked = new();

    /// <summary>Raised when the screen has closed after a rewarded video, to play on.</summary>
    public readonly GameAction onGameOverRewardClosed = new();

    public float progressCoins;
    public int toAddCoins;
    /// <summary>The player's model: a watched advert and its achievement are recorded in it.</summary>
    public required PlayerModel Player { get; init; }
    public bool infoOpen;
    public float courtesyWait;
    public PopUpBackground? pUB;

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
        coins = totalCoins;
        ShowCoins(gameCoins);
        progressCoins = gameCoins;
        toAddCoins = totalCoins - gameCoins;
    }

    /// <summary>Explains a wrong bubble or the countdown, and shows the offer or what stands in its place.</summary>
    public void SetInfoStructure(bool wrongBubble, bool Ad)
    {
        wrongBubbleContainer.SetActive(wrongBubble);
        countdownContainer.SetActive(!wrongBubble);
        infoAdPopUp.SetSizeWithCurrentAnchors(RectAxis.Vertical, Ad ? InfoHeightWithAd : InfoHeightWithoutAd);
        watchAdContainer.SetActive(Ad);
        noAdContainer.SetActive(!Ad);
    }

    /// <summary>The bubble to match (colour and shape ids) and the wrong one popped.</summary>
    public void SetBubbleImages(int id1, int shape1, int id2, int shape2)
    {
        lastBubble.Sprite = colorList.list[id1].list[shape1];
        yourBubble.Sprite = colorList.list[id2].list[shape2];
        if (lastBubbleBody is not null)
        {
            lastBubbleBody.Sprite = colorList.list[id1].body;
        }

        if (yourBubbleBody is not null)
        {
            yourBubbleBody.Sprite = colorList.list[id2].body;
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

        pUB?.FadeOut();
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
        if (courtesyWait < CourtesyTime || closing)
        {
            return;
        }

        if (infoOpen)
        {
            InfoPopUp?.Hide();
            StartRoutine(WaitAndSetInfoClosed());
            return;
        }

        // A second press during the shrink must not leave the game twice.
        closing = true;
        this.ReleaseBackKey();
        var results = SceneObject.GetComponentInChildren<PopUp>();
        if (results is null)
        {
            OnBackShrunk();
        }
        else
        {
            World.Tweens.Scale(results.SceneObject, Vector3.Zero, CloseTime).SetOnComplete(onBackShrunk ??= OnBackShrunk);
        }

        pUB?.FadeOut();
    }

    protected internal override void OnStart()
    {
        courtesyWait = 0f;
        pUB = PopUpBackground.Find(World);
        if (pUB is not null)
        {
            pUB.toAlpha = PopUpBackground.GAME_OVER_ALPHA;
            pUB.FadeIn();
            infoOpen = true;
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

        if (rewardedWatched is not null)
        {
            onRewardedChanged ??= OnRewardedChanged;
            rewardedWatched.Changed += onRewardedChanged;
        }
    }

    protected internal override void OnDisable()
    {
        if (rewardedWatched is not null && onRewardedChanged is not null)
        {
            rewardedWatched.Changed -= onRewardedChanged;
        }

        this.ReleaseBackKey();
    }

    protected internal override void OnFixedUpdate()
    {
        if (courtesyWait < CourtesyTime)
        {
            courtesyWait += Time.FixedDeltaTime;
        }
    }

    /// <summary>Counts the coins up to the total in half a second, once the info pop-up is out of the way.</summary>
    protected internal override void OnUpdate()
    {
        if (infoOpen || (int)progressCoins >= coins)
        {
            return;
        }

        progressCoins += 2f * Time.DeltaTime * toAddCoins;
        ShowCoins(progressCoins >= coins ? coins : (int)progressCoins);
    }

    private const string TryAgainAchievement = "try_again";

    private PopUp? InfoPopUp => SceneObject.Children.Count > 1 ? SceneObject.Children[1].GetComponent<PopUp>() : null;

    private IEnumerator<Wait> WaitAndSetInfoClosed()
    {
        yield return Wait.RealSeconds(InfoClosingWait);
        infoOpen = false;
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
        onGameOverRewardClosed.Invoke();
        World.Destroy(SceneObject);
    }

    private void OnBackShrunk()
    {
        onGameOverBacked.Invoke();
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
        coinsText.Value = Decimal(value);
    }
}
