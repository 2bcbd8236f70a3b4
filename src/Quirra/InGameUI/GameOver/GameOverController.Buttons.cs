using Quirra.Model;

namespace Quirra.InGameUI.GameOver;

/// <summary>
/// The screen's buttons. None of them answers in the courtesy second: a tap meant for a bubble that lands
/// on a card that has just appeared presses nothing. While the advertising front waits for a rewarded video
/// the others do nothing, and the back button calls the wait off before it goes back.
/// </summary>
public sealed partial class GameOverController
{
    /// <summary>Asks for the rewarded video that buys the continuation.</summary>
    public void OnWatchAdvertButton()
    {
        var ads = Adverts;
        if (!Courteous || ads is null || ads.Waiting)
        {
            return;
        }

        ads.ShowRewardedVideo();
    }

    public void OnShareButton()
    {
        if (!Courteous || AdvertPending)
        {
            return;
        }

        Share?.Invoke();
    }

    /// <summary>Posts the player's record score and shows the leaderboard.</summary>
    public void OnLeaderboardButton()
    {
        if (!Courteous || AdvertPending)
        {
            return;
        }

        Social?.LoginAddScoreAndShow(Player.GetPlayerStat(PlayerStats.RecordScore));
    }

    public void OnBackButton()
    {
        if (AdvertPending)
        {
            CancelAndBack();
        }
        else
        {
            Back();
        }
    }

    /// <summary>Calls off the pending video (it will not be shown) and takes one step back.</summary>
    public void CancelAndBack()
    {
        var ads = Adverts;
        if (ads is not null)
        {
            ads.CancelRewardedVideo();
        }

        Back();
    }

    /// <summary>
    /// The info card's close controls ("No, thanks" and "OK"): the card hides and the coins start to count.
    /// </summary>
    public void OnInfoCloseButton()
    {
        if (!Courteous || closing)
        {
            return;
        }

        // "No, thanks" while the video is being fetched declines it: the wait is called off as by the back button.
        if (AdvertPending)
        {
            CancelAndBack();
            return;
        }

        InfoPopUp?.Hide();
        OnInfoClose();
    }

    /// <summary>The courtesy second is over: the screen's buttons answer.</summary>
    public bool Courteous => CourtesyWaited >= CourtesyTime;

    private bool AdvertPending => Adverts is { Waiting: true };
}
