/*
 * Drives LocalAdvertising through its modes without a real clock: time passes only when a test
 * calls Pump. Started builds and initializes the service with a listener attached, and Loaded goes
 * on past the load time and empties the listener's list. Tests then act on the service and compare
 * its state and the exact sequence of notifications heard.
 */
using Quirra.Platform.Services;
using Quirra.Services.Desktop;

namespace Quirra.Tests.Services.Desktop;

public sealed class LocalAdvertisingTests
{
    private const string Rewarded = "rewardedVideo";

    [Theory]
    [InlineData(AdvertisingMode.Ready, true)]
    [InlineData(AdvertisingMode.Fail, true)]
    [InlineData(AdvertisingMode.Never, false)]
    public void Placements_are_ready_after_the_load_unless_it_never_loads(AdvertisingMode mode, bool readyAfterLoad)
    {
        var ads = Started(mode, out var listener);
        Assert.False(ads.IsReady(Rewarded));

        // Stops 0.1 s short of the load time; the next 0.2 s cross it by 0.1 s. The further minute
        // would expose a repeated ready notice, or a late load in the Never mode.
        Pump(ads, LocalAdvertising.DefaultLoadSeconds - 0.1f);
        Assert.False(ads.IsReady(Rewarded));
        Pump(ads, 0.2f);
        Pump(ads, 60f);

        Assert.Equal(readyAfterLoad, ads.IsReady(Rewarded));
        Assert.Equal(readyAfterLoad ? ["ready " + Rewarded] : [], listener.Heard);
    }

    [Fact]
    public void The_sponsor_card_counts_down_real_seconds_and_then_the_reward_is_earned()
    {
        var ads = Loaded(AdvertisingMode.Ready, out var listener);

        ads.Show(Rewarded);
        // This listener was already added by Started. The expected list holds each notice once, so
        // adding it again must not double them.
        ads.AddListener(listener);
        Pump(ads, 1f);
        Assert.True(ads.IsShowingCard);
        // Compared to three decimals, because the time left is the result of many small float
        // steps.
        Assert.Equal(LocalAdvertising.DefaultCardSeconds - 1f, ads.CardSecondsLeft, 3);
        Assert.False(ads.IsReady(Rewarded));

        // With the second already pumped this runs one second past the end of the card, so
        // rounding in the steps cannot leave it open.
        Pump(ads, LocalAdvertising.DefaultCardSeconds);

        Assert.False(ads.IsShowingCard);
        Assert.Equal(["started " + Rewarded, $"finished {Rewarded} Finished"], listener.Heard);
    }

    [Fact]
    public void Skipping_the_card_ends_it_at_once_without_the_reward_and_it_is_told_once()
    {
        var ads = Loaded(AdvertisingMode.Ready, out var listener);
        ads.Show(Rewarded);
        ads.AddListener(listener);
        ads.AddListener(listener);
        Pump(ads, 1f);

        ads.Skip();
        Assert.False(ads.IsShowingCard);
        // Pumping on after the skip would reveal a second finish notice or a late reward.
        Pump(ads, 10f);

        Assert.Equal(["started " + Rewarded, $"finished {Rewarded} Skipped"], listener.Heard);
    }

    [Fact]
    public void A_failing_service_says_it_is_ready_but_loads_no_banner_and_plays_no_video()
    {
        var ads = Loaded(AdvertisingMode.Fail, out var listener);

        ads.ShowBanner("GameOver");
        ads.Show(Rewarded);
        Pump(ads, 0.1f);

        Assert.False(ads.IsBannerLoaded);
        Assert.False(ads.IsShowingCard);
        // One error belongs to the banner and one to the video. The video also reports a finish,
        // so a caller waiting for its result still gets an answer.
        Assert.Equal(["error", "error", $"finished {Rewarded} Failed"], listener.Heard);
    }

    [Fact]
    public void The_banner_shows_hides_and_stays_loaded()
    {
        var ads = Loaded(AdvertisingMode.Ready, out _);
        ads.SetBannerPosition(BannerPosition.BottomCenter);

        ads.ShowBanner("GameOver");
        // Holds straight after the call, with no pumping between.
        Assert.True(ads.BannerVisible);
        ads.HideBanner();

        Assert.False(ads.BannerVisible);
        Assert.True(ads.IsBannerLoaded);
    }

    private static LocalAdvertising Started(AdvertisingMode mode, out RecordingListener listener)
    {
        var ads = new LocalAdvertising(mode);
        listener = new RecordingListener();
        ads.AddListener(listener);
        ads.Initialize("3518207", testMode: false);
        _ = ads.IsReady(Rewarded);
        return ads;
    }

    /// <summary>
    /// Goes 0.1 s past the load time, then clears the ready notice, so tests list only what their
    /// own actions cause.
    /// </summary>
    private static LocalAdvertising Loaded(AdvertisingMode mode, out RecordingListener listener)
    {
        var ads = Started(mode, out listener);
        Pump(ads, LocalAdvertising.DefaultLoadSeconds + 0.1f);
        listener.Heard.Clear();
        return ads;
    }

    /// <summary>Pumps in steps of a frame, as the game does.</summary>
    private static void Pump(LocalAdvertising ads, float seconds)
    {
        // The last step is cut to what remains, so the total matches the request: 0.11 s gives six
        // steps of 1/60 s and one of about 0.01 s.
        for (var t = 0f; t < seconds; t += 1f / 60f)
        {
            ads.Pump(MathF.Min(1f / 60f, seconds - t));
        }
    }
}
