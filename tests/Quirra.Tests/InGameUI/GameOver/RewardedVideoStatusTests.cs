/*
 * Plays a game to its end and checks what the rewarded-video card shows while a video loads, never
 * arrives, fails, is skipped or is declined. The tests set how the advertising will answer, reach
 * the card through Offer, click buttons by name and run the host for a while, since the card
 * reacts over simulated time. State, texts and buttons are read from RewardedVideoStatus, while
 * the open card and the pending request are read from the screen and the game's ads.
 */
using Quirra.Content.Localization;
using Quirra.InGameUI.GameOver;
using Quirra.Platform.Services;
using Quirra.Tests.Content.Screens.Support;

namespace Quirra.Tests.InGameUI.GameOver;

/// <summary>The offer while the video is asked for: the wait is shown, a video that never comes is called off, a failure is told.</summary>
public sealed class RewardedVideoStatusTests : IDisposable
{
    private readonly ScreensGame game = new();

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_video_that_never_loads_shows_the_wait_then_says_none_is_available_and_the_card_can_be_closed()
    {
        game.Advertising.SetReady("rewardedVideo", false);
        var (screen, status) = Offer();

        game.Click(ScreensGame.ButtonNamed(screen, "Watch"));
        game.Host.RunSeconds(1f);
        Assert.Equal(RewardedVideoStatus.State.Loading, status.Current);
        Assert.True(status.indicator.ActiveSelf);
        Assert.False(status.watchButton.ActiveSelf);
        Assert.False(status.offerText.ActiveSelf);
        Assert.Equal(Text(RewardedVideoStatus.LoadingKey), status.statusText.Value);
        Assert.True(game.Ads!.Waiting);

        // One second of the wait has already passed, so running the full default on top goes
        // beyond the limit whatever its value.
        game.Host.RunSeconds(RewardedVideoStatus.DefaultNoVideoSeconds);
        Assert.Equal(RewardedVideoStatus.State.Unavailable, status.Current);
        Assert.Equal(Text(RewardedVideoStatus.UnavailableKey), status.statusText.Value);
        Assert.False(status.indicator.ActiveSelf);
        Assert.True(status.watchButton.ActiveSelf);
        Assert.False(game.Ads.Waiting);

        game.Click(ScreensGame.ButtonNamed(screen, "NoThanks"));
        game.Host.RunSeconds(0.5f);
        Assert.False(screen.infoOpen);

        // The request was called off for good: a video that loads now is not shown.
        game.Advertising.SetReady("rewardedVideo", true);
        game.Host.RunSeconds(0.5f);
        Assert.Empty(game.Advertising.Shown);
    }

    [Theory]
    [InlineData(ShowResult.Failed, RewardedVideoStatus.State.Failed)]
    [InlineData(ShowResult.Skipped, RewardedVideoStatus.State.Offer)]
    public void A_video_that_fails_to_play_says_so_and_a_skipped_one_leaves_the_offer_as_it_was(ShowResult result, RewardedVideoStatus.State expected)
    {
        game.Advertising.AutoResult = result;
        var (screen, status) = Offer();

        game.Click(ScreensGame.ButtonNamed(screen, "Watch"));
        game.Host.RunSeconds(0.5f);

        Assert.Equal(expected, status.Current);
        // The offer text has to be visible exactly when the expected state is Offer, so this one
        // line covers both rows: hidden after Failed, shown after Skipped.
        Assert.Equal(expected == RewardedVideoStatus.State.Offer, status.offerText.ActiveSelf);
        Assert.True(status.watchButton.ActiveSelf);
        if (expected == RewardedVideoStatus.State.Failed)
        {
            Assert.Equal(Text(RewardedVideoStatus.FailedKey), status.statusText.Value);
        }

        // Neither outcome may close the card, so the player can still press Watch or leave.
        Assert.True(screen.IsAlive);
        Assert.True(screen.infoOpen);
    }

    [Fact]
    public void No_thanks_while_the_video_loads_calls_the_wait_off_and_closes_the_card()
    {
        game.Advertising.SetReady("rewardedVideo", false);
        var (screen, status) = Offer();
        game.Click(ScreensGame.ButtonNamed(screen, "Watch"));
        game.Host.RunSeconds(0.5f);

        game.Click(ScreensGame.ButtonNamed(screen, "NoThanks"));
        game.Host.RunSeconds(0.5f);

        Assert.False(game.Ads!.Waiting);
        Assert.False(screen.infoOpen);
        Assert.Equal(RewardedVideoStatus.State.Offer, status.Current);
        // A video becoming ready only now shows whether the request outlived the refusal; if it
        // had, Shown would not stay empty.
        game.Advertising.SetReady("rewardedVideo", true);
        game.Host.RunSeconds(0.5f);
        Assert.Empty(game.Advertising.Shown);
    }

    /// <summary>
    /// Table entries write a line break as a backslash and an n, while the displayed text has a
    /// real one, so the key's text is converted before comparing.
    /// </summary>
    private static string Text(string key) => GameTexts.English[key].Replace("\\n", "\n", StringComparison.Ordinal);

    /// <summary>
    /// Ends the game on a wrong bubble and waits out the courtesy before returning, so callers can
    /// click at once. The advertising's readiness or result has to be set before the Watch click.
    /// </summary>
    private (GameOverController Screen, RewardedVideoStatus Status) Offer()
    {
        game.EndOnWrongBubble();
        var screen = game.GameOver!;
        game.WaitOutCourtesy();
        return (screen, screen.SceneObject.GetComponentInChildren<RewardedVideoStatus>()!);
    }
}
