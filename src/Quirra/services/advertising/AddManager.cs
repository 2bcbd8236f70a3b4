using Quirra.GameState;
using Quirra.Platform.Events;
using Quirra.Platform.Routines;
using Quirra.Platform.Scene;
using Quirra.Platform.Services;

namespace Quirra.Services.Advertising;

/// <summary>
/// The game's one front to the advertising service: the banner shown while the game is paused, and the
/// rewarded video that buys a continuation on the game-over screen. A watched video sets the shared
/// <see cref="rewardedWatched"/> flag; a skipped or failed one raises <see cref="onRewardedFailed"/>.
/// <see cref="waiting"/> is true while a rewarded request is pending, so the game-over screen can hold
/// its other buttons and cancel the request when the player backs out.
/// </summary>
public sealed class AddManager : Component, IAdvertisingListener
{
    /// <summary>Seconds between two looks at whether the banner can be shown.</summary>
    public const float BANNER_READY_POLL = 0.5f;

    /// <summary>Seconds between two looks at whether a banner has loaded, to hide it.</summary>
    public const float BANNER_LOADED_POLL = 0.1f;

    /// <summary>Seconds between two looks at whether the rewarded video can be shown.</summary>
    public const float REWARDED_READY_POLL = 0.05f;

    static AddManager() => World.RegisterStaticReset(() => instance = null);

    /// <summary>The single live front, or null.</summary>
    public static AddManager? instance;

    public string bannerPlacementId = "GameOver";
    public string rewardedPlacementId = "rewardedVideo";

    /// <summary>Set to true when a rewarded video was watched to the end.</summary>
    public Observable<bool> rewardedWatched = null!;

    /// <summary>Raised when a rewarded video ended without being watched to the end.</summary>
    public readonly GameAction onRewardedFailed = new();

    /// <summary>The advertising network's identifier for this build; chosen by platform at start.</summary>
    public string gameId = AdvertisingGameIds.None;

    /// <summary>Handed to the service as it is: the game always runs the network in normal mode.</summary>
    public bool testMode;

    /// <summary>A rewarded request is pending (or its video is showing).</summary>
    public bool waiting;

    /// <summary>The pending rewarded request was cancelled: it ends at its next look without a video.</summary>
    public bool cancelLoadRewarded;

    /// <summary>The rewarded video asked for is on the screen (the request has stopped waiting for one to load).</summary>
    public bool showingVideo;

    /// <summary>How the last rewarded video ended, or null before the first has.</summary>
    public ShowResult? lastResult;

    private Routine? rewardedRoutine;

    private IAdvertising Ads => World.Services.Advertising;

    /// <summary>Shows the banner at the bottom centre as soon as the service has one.</summary>
    public void ShowBanner() => StartRoutine(ShowBannerWhenReady());

    /// <summary>Hides the banner as soon as one has loaded.</summary>
    public void HideBanner() => StartRoutine(HideBannerWhenReady());

    /// <summary>Asks for a rewarded video; ignored while one is already pending.</summary>
    public void ShowRewardedVideo()
    {
        if (waiting)
        {
            return;
        }

        // A request after a cancelled one is a new request: the cancel mark belongs to the old one,
        // which may still be polling if it was cancelled within the last poll interval. It is stopped
        // here, so only this request can show a video or clear the flag.
        StopRoutine(rewardedRoutine);
        cancelLoadRewarded = false;
        showingVideo = false;
        lastResult = null;
        waiting = true;
        HideBanner();
        rewardedRoutine = StartRoutine(ShowRewardedVideoWhenReady());
    }

    /// <summary>The pending request ends at its next look, without a video.</summary>
    public void CancelRewardedVideo()
    {
        waiting = false;
        cancelLoadRewarded = true;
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

        waiting = false;
        showingVideo = false;
        lastResult = result;
        if (result == ShowResult.Finished)
        {
            rewardedWatched.Value = true;
        }
        else
        {
            onRewardedFailed.Invoke();
        }
    }

    protected internal override void OnCreate()
    {
        if (instance is not null && instance != this && instance.IsAlive)
        {
            World.Destroy(SceneObject);
            return;
        }

        instance = this;
    }

    protected internal override void OnStart()
    {
        // A second front removes itself at the end of the frame; it must not set the service up again first.
        if (instance != this)
        {
            return;
        }

        gameId = World.Services.ServicePlatform switch
        {
            // The desktop is where the game is made and tried: it runs on the Android build's identifier.
            ServicePlatform.Android or ServicePlatform.Desktop => AdvertisingGameIds.Android,
            ServicePlatform.IOS => AdvertisingGameIds.IOS,
            _ => gameId,
        };
        cancelLoadRewarded = false;
        Ads.Initialize(gameId, testMode);

        // Listening from the start: a banner that fails before any rewarded video is asked for is logged too.
        Ads.AddListener(this);
    }

    private IEnumerator<Wait> ShowBannerWhenReady()
    {
        while (!Ads.IsReady(bannerPlacementId))
        {
            yield return Wait.Seconds(BANNER_READY_POLL);
        }

        Ads.SetBannerPosition(BannerPosition.BottomCenter);
        Ads.ShowBanner(bannerPlacementId);
    }

    private IEnumerator<Wait> HideBannerWhenReady()
    {
        while (!Ads.IsBannerLoaded)
        {
            yield return Wait.Seconds(BANNER_LOADED_POLL);
        }

        Ads.HideBanner();
    }

    private IEnumerator<Wait> ShowRewardedVideoWhenReady()
    {
        while (true)
        {
            if (cancelLoadRewarded)
            {
                waiting = false;
                yield break;
            }

            if (Ads.IsReady(rewardedPlacementId))
            {
                showingVideo = true;
                Ads.Show(rewardedPlacementId);

                // The service keeps one registration per listener, so this does not double the news.
                Ads.AddListener(this);
                yield break;
            }

            yield return Wait.Seconds(REWARDED_READY_POLL);
        }
    }
}
