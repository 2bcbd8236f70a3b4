using Quirra.Model;
using Quirra.Services.Advertising;
using Quirra.Services.Social;

namespace Quirra.InGameUI.GameOver;

/// <summary>
/// The screen's buttons. While the advertising front waits for a rewarded video the others do nothing,
/// and the back button calls the wait off before it goes back.
/// </summary>
public sealed partial class GameOverController
{
    /// <summary>Asks for the rewarded video that buys the continuation.</summary>
    public void OnWatchAddButon()
    {
        var ads = AddManager.instance;
        if (ads is null || ads.waiting)
        {
            return;
        }

        ads.ShowRewardedVideo();
    }

    public void OnShareButton()
    {
        if (AdvertPending)
        {
            return;
        }

        share?.Invoke();
    }

    /// <summary>Posts the player's record score and shows the leaderboard.</summary>
    public void OnLeaderBoardsButton()
    {
        if (AdvertPending)
        {
            return;
        }

        SocialManager.instance?.LoginAddScoreAndShow(fD.GetPlayerStat(PlayerStats.RecordScore));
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
        var ads = AddManager.instance;
        if (ads is not null)
        {
            ads.waiting = false;
            ads.cancelLoadRewarded = true;
        }

        Back();
    }

    private static bool AdvertPending => AddManager.instance is { waiting: true };
}
