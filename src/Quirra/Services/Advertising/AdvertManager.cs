using Quirra.GameState;
using Quirra.Platform.Events;
using Quirra.Platform.Routines;
using Quirra.Platform.Scene;
using Quirra.Platform.Services;

namespace Quirra.Services.Advertising;

/// <summary>
/// The game's one front to advertising: the banner while paused, and the rewarded video that buys a continuation
/// (watched: <see cref="RewardedWatched"/>; not: <see cref="RewardedFailed"/>; pending: <see cref="Waiting"/>).
/// </summary>
public sealed class AdvertManager : Component, IAdvertisingListener
{
    /// <summary>Seconds between two looks at whether the banner can be shown.</summary>
    public const float BannerReadyPoll = 0.5f;

    /// <summary>Seconds between two looks at whether a banner has loaded, to hide it.</summary>
    public const float BannerLoadedPoll = 0.1f;

    /// <summary>Seconds between two looks at whether the rewarded video can be shown.</summary>
    public const float RewardedReadyPoll = 0.05f;

    static AdvertManager() => World.RegisterStaticReset(() => Instance = null);

    /// <summary>The single live front, or null.</summary>
    public static AdvertManager? Instance { get; private set; }

    public string BannerPlacementId { get; set; } = "GameOver";
    public string RewardedPlacementId { get; set; } = "rewardedVideo";

    /// <summary>Set to true when a rewarded video was watched to the end.</summary>
    public Observable<bool> RewardedWatched { get => field ?? throw new InvalidOperationException("AdvertManager has no RewardedWatched: its template wires it."); set; }

    /// <summary>Raised when a rewarded video ended without being watched to the end.</summary>
    public GameAction RewardedFailed { get; } = new();

    /// <summary>The advertising network's identifier for this build; chosen by platform at start.</summary>
    public string GameId { get; private set; } = AdvertisingGameIds.None;

    /// <summary>Handed to the service as it is: the game always runs the network in normal mode.</summary>
    public bool TestMode { get; set; }

    /// <summary>
    /// A rewarded request is pending (or its video is showing): the game-over screen holds its other buttons
    /// meanwhile and cancels the request when the player backs out.
    /// </summary>
    public bool Waiting { get; set; }

    /// <summary>The pending rewarded request was cancelled: it ends at its next look without a video.</summary>
    public bool RewardedCancelled { get; private set; }

    /// <summary>The rewarded video asked for is on the screen (the request has stopped waiting for one to load).</summary>
    public bool ShowingVideo { get; private set; }

    /// <summary>How the last rewarded video ended, or null before the first has.</summary>
    public ShowResult? LastResult { get; private set; }

    private Routine? rewardedRoutine;

    private IAdvertising Ads => World.Services.Advertising;

    /// <summary>Shows the banner at the bottom centre as soon as the service has one.</summary>
    public void ShowBanner() => StartRoutine(ShowBannerWhenReady());

    /// <summary>Hides the banner as soon as one has loaded.</summary>
    public void HideBanner() => StartRoutine(HideBannerWhenReady());

    /// <summary>Asks for a rewarded video; ignored while one is already pending.</summary>
    public void ShowRewardedVideo()
    {
        if (Waiting)
        {
            return;
        }

        // A request after a cancelled one is a new request: the cancel mark belongs to the old one,
        // which may still be polling if it was cancelled within the last poll interval. It is stopped
        // here, so only this request can show a video or clear the flag.
        StopRoutine(rewardedRoutine);
        RewardedCancelled = false;
        ShowingVideo = false;
        LastResult = null;
        Waiting = true;
        HideBanner();
        rewardedRoutine = StartRoutine(ShowRewardedVideoWhenReady());
    }

    /// <summary>The pending request ends at its next look, without a video.</summary>
    public void CancelRewardedVideo()
    {
        Waiting = false;
        RewardedCancelled = true;
    }

    public void OnAdvertisingReady(string placementId)
    {
    }

    public void OnAdvertisingStarted(string placementId)
    {
    }

    public void OnAdvertisingError(string message)
    {
        if (IsAlive)
        {
            // The log's level word makes the line read "Error: " and the service's message.
            World.Services.Log.LogError(message);
        }
    }

    /// <summary>A shown video has ended; which placement it was does not matter, only one kind is shown.</summary>
    public void OnAdvertisingFinished(string placementId, ShowResult result)
    {
        if (!IsAlive)
        {
            return;
        }

        Waiting = false;
        ShowingVideo = false;
        LastResult = result;
        if (result == ShowResult.Finished)
        {
            RewardedWatched.Value = true;
        }
        else
        {
            RewardedFailed.Invoke();
        }
    }

    protected internal override void OnCreate()
    {
        if (Instance is not null && Instance != this && Instance.IsAlive)
        {
            World.Destroy(SceneObject);
            return;
        }

        Instance = this;
    }

    protected internal override void OnStart()
    {
        // A second front removes itself at the end of the frame; it must not set the service up again first.
        if (Instance != this)
        {
            return;
        }

        GameId = World.Services.ServicePlatform switch
        {
            // The desktop is where the game is made and tried: it runs on the Android build's identifier.
            ServicePlatform.Android or ServicePlatform.Desktop => AdvertisingGameIds.Android,
            ServicePlatform.Ios => AdvertisingGameIds.Ios,
            _ => GameId,
        };
        RewardedCancelled = false;
        Ads.Initialize(GameId, TestMode);

        // Listening from the start: a banner that fails before any rewarded video is asked for is logged too.
        Ads.AddListener(this);
    }

    private IEnumerator<Wait> ShowBannerWhenReady()
    {
        while (!Ads.IsReady(BannerPlacementId))
        {
            yield return Wait.Seconds(BannerReadyPoll);
        }

        Ads.SetBannerPosition(BannerPosition.BottomCenter);
        Ads.ShowBanner(BannerPlacementId);
    }

    private IEnumerator<Wait> HideBannerWhenReady()
    {
        while (!Ads.IsBannerLoaded)
        {
            yield return Wait.Seconds(BannerLoadedPoll);
        }

        Ads.HideBanner();
    }

    private IEnumerator<Wait> ShowRewardedVideoWhenReady()
    {
        while (true)
        {
            if (RewardedCancelled)
            {
                Waiting = false;
                yield break;
            }

            if (Ads.IsReady(RewardedPlacementId))
            {
                ShowingVideo = true;
                Ads.Show(RewardedPlacementId);

                // The service keeps one registration per listener, so this does not double the news.
                Ads.AddListener(this);
                yield break;
            }

            yield return Wait.Seconds(RewardedReadyPoll);
        }
    }
}
