/*
 * Drives the advert front in a ServicesWorld whose scripted service decides when a placement is
 * ready and how a video ends. Pending requests move on as the host runs, so the tests set
 * readiness, call the front, run frames or seconds, and then read what the service was asked to
 * do. Results come back through the RewardedVideoWatched flag, the RewardedFailed event and
 * Waiting. A null AutoResult leaves a shown video open until the test calls Finish.
 */
using Quirra.Platform.Services;
using Quirra.Services.Advertising;
using Quirra.Services.Desktop;
using Quirra.Tests.Services.Support;

namespace Quirra.Tests.Services.Advertising;

public sealed class AdvertManagerTests
{
    /// <summary>
    /// SetReady takes this name and Shown reports it, so it must match the name the front hands to
    /// the service.
    /// </summary>
    private const string Rewarded = "rewardedVideo";
    private const string Banner = "GameOver";

    [Theory]
    [InlineData(ServicePlatform.Desktop, AdvertisingGameIds.Android)]
    [InlineData(ServicePlatform.Android, AdvertisingGameIds.Android)]
    [InlineData(ServicePlatform.Ios, AdvertisingGameIds.Ios)]
    [InlineData(ServicePlatform.Other, "0")]
    public void Start_initialises_the_service_with_the_platforms_game_identifier_in_normal_mode(ServicePlatform platform, string gameId)
    {
        // Building the world already runs the front's start-up, so the assertions need no frame
        // first.
        using var world = new ServicesWorld(platform);

        Assert.Equal(gameId, world.ScriptedAds.GameId);
        Assert.False(world.ScriptedAds.TestMode);
        Assert.Equal(1, world.ScriptedAds.InitializeCount);
        // The rows compare with the constants themselves, so a constant that lost a character
        // would still match there; the length checks catch that.
        Assert.Equal(7, AdvertisingGameIds.Android.Length);
        Assert.Equal(7, AdvertisingGameIds.Ios.Length);
    }

    [Fact]
    public void Pressing_watch_twice_while_the_video_loads_starts_one_request()
    {
        using var world = new ServicesWorld();
        world.ScriptedAds.SetReady(Rewarded, false);
        world.ScriptedAds.AutoResult = null;

        world.Ads.ShowRewardedVideo();
        // Long enough for the first request to look for the video and find it not ready, so the
        // second press meets a request that is still pending.
        world.Host.RunSeconds(0.2f);
        world.Ads.ShowRewardedVideo();
        world.ScriptedAds.SetReady(Rewarded, true);
        world.Host.RunSeconds(0.5f);

        // Two requests running side by side would both find the video ready and leave two entries
        // here.
        Assert.Equal([Rewarded], world.ScriptedAds.Shown);
        // The video is up but has no result yet, and Waiting lasts until one arrives.
        Assert.True(world.Ads.Waiting);
    }

    [Fact]
    public void Backing_out_while_the_video_loads_ends_the_request_without_a_video()
    {
        using var world = new ServicesWorld();
        world.ScriptedAds.SetReady(Rewarded, false);
        world.Ads.ShowRewardedVideo();
        world.Host.RunSeconds(0.3f);

        world.Ads.CancelRewardedVideo();
        // The video becomes ready after the cancel, so a request that had survived it would show
        // the video within the next half second.
        world.ScriptedAds.SetReady(Rewarded, true);
        world.Host.RunSeconds(0.5f);

        Assert.Empty(world.ScriptedAds.Shown);
        Assert.False(world.Ads.Waiting);
        Assert.False(world.Assets.RewardedVideoWatched.Value);
    }

    [Fact]
    public void A_request_after_a_cancelled_one_shows_its_video_and_only_one()
    {
        using var world = new ServicesWorld();
        world.ScriptedAds.SetReady(Rewarded, false);
        world.ScriptedAds.AutoResult = null;
        world.Ads.ShowRewardedVideo();
        world.Host.RunSeconds(0.2f);

        // The player backs out and asks again before the first request has looked again.
        world.Ads.CancelRewardedVideo();
        world.Ads.ShowRewardedVideo();
        world.ScriptedAds.SetReady(Rewarded, true);
        world.Host.RunSeconds(0.5f);

        // The cancelled request must not wake up and take the new one's Waiting for its own; if it
        // did, the video would be shown twice.
        Assert.Equal([Rewarded], world.ScriptedAds.Shown);
        Assert.True(world.Ads.Waiting);
        world.ScriptedAds.Finish(ShowResult.Finished);
        Assert.False(world.Ads.Waiting);
        Assert.True(world.Assets.RewardedVideoWatched.Value);
    }

    [Fact]
    public void A_watched_video_sets_the_flag_once_per_finish_even_after_several_videos()
    {
        using var world = new ServicesWorld();
        world.ScriptedAds.AutoResult = null;
        var changes = 0;
        var failures = 0;
        world.Assets.RewardedVideoWatched.Changed += (_, _) => changes++;
        world.Ads.RewardedFailed.AddListener(() => failures++);

        // The front registers itself again after every video; the second video must not be told twice.
        world.Ads.ShowRewardedVideo();
        world.Host.RunFrame();
        world.ScriptedAds.Finish(ShowResult.Skipped);
        world.Ads.ShowRewardedVideo();
        world.Host.RunFrame();
        world.ScriptedAds.Finish(ShowResult.Finished);

        // One skip and one finish give one failure and one change. The listener count shows
        // directly that registering again for the second video did not add a second entry.
        Assert.Equal(1, changes);
        Assert.Equal(1, failures);
        Assert.Equal(1, world.ScriptedAds.ListenerCount);
        Assert.True(world.Assets.RewardedVideoWatched.Value);
    }

    [Theory]
    [InlineData(ShowResult.Skipped)]
    [InlineData(ShowResult.Failed)]
    public void A_video_not_watched_to_the_end_raises_the_failure_and_leaves_the_flag(ShowResult result)
    {
        using var world = new ServicesWorld();
        // With a result set, the video ends by itself once shown, so running a few frames is
        // enough and Finish is not called.
        world.ScriptedAds.AutoResult = result;
        var failures = 0;
        var changes = 0;
        world.Ads.RewardedFailed.AddListener(() => failures++);
        world.Assets.RewardedVideoWatched.Changed += (_, _) => changes++;

        world.Ads.ShowRewardedVideo();
        world.Host.RunFrames(3);

        Assert.Equal(1, failures);
        Assert.Equal(0, changes);
        Assert.False(world.Assets.RewardedVideoWatched.Value);
        Assert.False(world.Ads.Waiting);
    }

    [Fact]
    public void Cancelling_while_the_video_shows_only_clears_waiting_and_the_finish_still_counts()
    {
        using var world = new ServicesWorld();
        world.ScriptedAds.AutoResult = null;
        world.Ads.ShowRewardedVideo();
        world.Host.RunFrame();
        Assert.Single(world.ScriptedAds.Shown);

        // Once the video is on screen a cancel no longer stops it. Waiting drops at once, yet the
        // later result still reaches the flag, so a player who watches to the end keeps the
        // reward.
        world.Ads.CancelRewardedVideo();
        Assert.False(world.Ads.Waiting);
        world.ScriptedAds.Finish(ShowResult.Finished);

        Assert.True(world.Assets.RewardedVideoWatched.Value);
    }

    [Fact]
    public void Requesting_a_video_hides_a_banner_that_is_showing()
    {
        using var world = new ServicesWorld();
        world.Ads.ShowBanner();
        world.Host.RunFrame();
        Assert.True(world.ScriptedAds.BannerVisible);
        Assert.Equal(BannerPosition.BottomCenter, world.ScriptedAds.BannerPosition);

        world.Ads.ShowRewardedVideo();
        world.Host.RunFrame();

        Assert.False(world.ScriptedAds.BannerVisible);
        // Hiding takes the banner off the screen but does not unload it.
        Assert.True(world.ScriptedAds.IsBannerLoaded);
    }

    [Fact]
    public void A_banner_asked_for_before_the_service_is_ready_shows_when_it_is_and_a_later_hide_waits_for_it()
    {
        using var world = new ServicesWorld();
        world.ScriptedAds.SetReady(Banner, false);
        world.Ads.ShowBanner();
        world.Host.RunSeconds(2f);
        Assert.Equal(0, world.ScriptedAds.BannerShowCount);

        // Resumed before any banner loaded: the hide waits until one has.
        world.Ads.HideBanner();
        world.Host.RunSeconds(1f);
        Assert.Equal(0, world.ScriptedAds.BannerHideCount);

        world.ScriptedAds.SetReady(Banner, true);
        world.Host.RunSeconds(1f);

        // Both waiting calls complete once the banner is ready. It was shown once, hidden once and
        // ends up invisible, so the hide came after the show.
        Assert.Equal(1, world.ScriptedAds.BannerShowCount);
        Assert.Equal(1, world.ScriptedAds.BannerHideCount);
        Assert.False(world.ScriptedAds.BannerVisible);
    }

    [Fact]
    public void A_service_that_never_gets_ready_keeps_the_request_pending_until_it_is_cancelled()
    {
        using var world = new ServicesWorld();
        world.ScriptedAds.SetReady(Rewarded, false);

        world.Ads.ShowRewardedVideo();
        // Half a minute without a ready video shows that the request does not give up within that
        // time; the cancel is what ends it here.
        world.Host.RunSeconds(30f);
        Assert.True(world.Ads.Waiting);

        world.Ads.CancelRewardedVideo();
        world.Host.RunSeconds(0.1f);
        Assert.False(world.Ads.Waiting);
        Assert.Empty(world.ScriptedAds.Shown);
    }

    [Fact]
    public void Service_errors_go_to_the_debug_log_as_errors()
    {
        using var world = new ServicesWorld();
        world.Ads.ShowRewardedVideo();
        world.Host.RunFrame();

        world.ScriptedAds.RaiseError("no fill");

        // Errors holds the bare message, while Lines holds the same message with its "Error: "
        // prefix.
        Assert.Equal(["no fill"], world.Log.Errors);
        Assert.Contains("Error: no fill", world.Log.Lines);
    }

    [Fact]
    public void A_banner_that_fails_before_any_video_was_asked_for_is_logged_as_an_error()
    {
        // The local service replaces the scripted one here. Its load time of 0.1 seconds is well
        // past after the 0.3 seconds run next, so the banner request meets a service that has
        // finished loading.
        using var world = new ServicesWorld(advertising: new LocalAdvertising(AdvertisingMode.Fail) { LoadSeconds = 0.1f });
        world.Host.RunSeconds(0.3f);

        // No rewarded video was requested before this, so the error must reach the log without
        // relying on anything a video request sets up.
        world.Ads.ShowBanner();
        world.Host.RunSeconds(0.6f);

        Assert.Contains(world.Log.Errors, e => e.Contains("banner", StringComparison.Ordinal));
    }

    [Fact]
    public void A_second_front_removes_itself_and_the_first_stays_in_charge()
    {
        using var world = new ServicesWorld();
        var first = world.Ads;

        var second = world.World.CreateObject("Second").AddComponent(new AdvertManager { RewardedWatched = world.Assets.RewardedVideoWatched });
        world.Host.RunFrame();

        Assert.Same(first, AdvertManager.Instance);
        Assert.False(second.IsAlive);
        // The count stays at one because the second front steps aside without initialising the
        // service again.
        Assert.Equal(1, world.ScriptedAds.InitializeCount);
    }
}
