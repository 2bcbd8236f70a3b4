/*
 * Ends a game, waits out the screen's first second, presses Watch and then looks at what became of
 * the screen, the lives and the way to the menu. How the video turns out is set on
 * game.Advertising: AutoResult decides its result and SetReady whether it can be shown at all.
 * Both must be set before Watch is pressed. A video that is not ready leaves the request open in
 * game.Ads.Waiting.
 */
using Quirra.InGameUI.GameOver;
using Quirra.Model;
using Quirra.Platform.Services;
using Quirra.Platform.UI;
using Quirra.Tests.Content.Screens.Support;

namespace Quirra.Tests.InGameUI.GameOver;

/// <summary>The rewarded continuation from the game-over screen: once per game, and what backing out does to it.</summary>
public sealed class ContinuationTests : IDisposable
{
    private readonly ScreensGame game = new();

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_video_watched_to_the_end_closes_the_screen_and_plays_on_with_one_life_and_the_board_cleared()
    {
        // Placed before the end so that something is on the board for the continuation to clear.
        var left = game.Place(4, 4);
        game.EndOnWrongBubble();
        var screen = game.GameOver!;
        game.WaitOutCourtesy();

        game.Click(ScreensGame.ButtonNamed(screen, "Watch"));
        game.Host.RunSeconds(0.5f);

        Assert.Equal(["rewardedVideo"], game.Advertising.Shown);
        Assert.False(screen.IsAlive);
        Assert.Null(game.GameOver);
        Assert.Equal(1, game.Assets.Lives.Value);
        Assert.False(game.Assets.Paused.Value);
        Assert.False(game.Controller.IsGameOver);
        // After half a second the cleared bubble may still be popping or may be gone already;
        // either will do.
        Assert.True(left.IsPopping() || !left.IsAlive);
        Assert.Equal(1, game.Model.GetPlayerStat(PlayerStats.AdsWatched));
        Assert.True(game.Model.GetAchievement("try_again"));
        Assert.Equal(0, game.Exit.MenuLoads);
    }

    [Fact]
    public void The_next_game_over_offers_no_continuation_and_greys_the_retry_button()
    {
        game.EndOnWrongBubble();
        game.WaitOutCourtesy();
        game.Click(ScreensGame.ButtonNamed(game.GameOver!, "Watch"));
        game.Host.RunSeconds(0.5f);

        // Ends the continued game another way, so the refusal depends on the video already used
        // and not on a second wrong bubble.
        game.EndOnCountdown();
        game.Host.RunFrame();
        var second = game.GameOver!;

        Assert.False(second.WatchAdvertContainer.ActiveSelf);
        Assert.True(second.NoAdvertContainer.ActiveSelf);
        Assert.Equal(720f, second.InfoCard.Size.Y);
        var retry = ScreensGame.ButtonNamed(second, "Continue");
        Assert.False(retry.Interactable);
        Assert.Equal(AdvertRetryButton.UsedOpacity, retry.GetComponent<CanvasGroup>()!.Alpha);
        Assert.False(retry.GetComponent<ExpandShrink>()!.Enabled);
        Assert.Same(ScreensGame.Content.Art.Interface.WideButtonGrey, retry.GetComponent<Image>()!.Sprite);

        // The greyed button takes no press: no video is asked for.
        game.WaitOutCourtesy();
        // The info card lies over the retry button, so it has to be closed before the click can
        // reach it.
        game.Click(ScreensGame.ButtonNamed(second, "Ok"));
        game.Host.RunSeconds(0.5f);
        game.Click(retry);
        game.Host.RunFrames(3);
        // The single entry is the video of the first game over.
        Assert.Single(game.Advertising.Shown);
    }

    [Fact]
    public void A_skipped_video_changes_nothing_and_the_player_can_still_go_back()
    {
        game.Advertising.AutoResult = ShowResult.Skipped;
        game.EndOnWrongBubble();
        var screen = game.GameOver!;
        game.WaitOutCourtesy();

        game.Click(ScreensGame.ButtonNamed(screen, "Watch"));
        game.Host.RunSeconds(0.5f);
        Assert.True(screen.IsAlive);
        Assert.True(screen.IsInfoOpen);
        // This flag must stay false, or the skipped video would pass for a watched one.
        Assert.False(game.Assets.RewardedVideoWatched.Value);

        // Two presses are needed: the first closes the info card, the second leaves for the menu.
        game.PressBack();
        game.Host.RunSeconds(0.5f);
        game.PressBack();
        game.Host.RunSeconds(1f);
        Assert.Equal(1, game.Exit.MenuLoads);
    }

    [Fact]
    public void Back_while_a_video_is_pending_calls_it_off_and_takes_one_step_only()
    {
        // With no video ready the request stays open, which gives the back key something to call
        // off.
        game.Advertising.SetReady("rewardedVideo", false);
        game.EndOnWrongBubble();
        var screen = game.GameOver!;
        game.WaitOutCourtesy();
        game.Click(ScreensGame.ButtonNamed(screen, "Watch"));
        game.Host.RunFrames(3);
        Assert.True(game.Ads!.Waiting);

        game.PressBack();
        game.Host.RunSeconds(0.5f);

        Assert.False(game.Ads.Waiting);
        Assert.True(game.Ads.RewardedCancelled);
        Assert.True(screen.IsAlive);
        // The one press both cancelled the request and closed the info card, but did not go on to
        // leave the screen.
        Assert.False(screen.IsInfoOpen);

        // Once the network is ready the called-off request shows nothing.
        game.Advertising.SetReady("rewardedVideo", true);
        game.Host.RunSeconds(0.5f);
        Assert.Empty(game.Advertising.Shown);
        Assert.Equal(0, game.Exit.MenuLoads);
    }

    [Fact]
    public void While_a_video_is_pending_the_other_buttons_do_nothing()
    {
        game.Advertising.SetReady("rewardedVideo", false);
        game.EndOnWrongBubble();
        var screen = game.GameOver!;
        var shares = 0;
        screen.Share = () => shares++;
        game.WaitOutCourtesy();
        game.Click(ScreensGame.ButtonNamed(screen, "Watch"));

        // The handlers are called directly because the info card covers the share button.
        screen.OnShareButton();
        screen.OnWatchAdvertButton();
        game.Host.RunFrames(3);
        Assert.Equal(0, shares);

        // Only the waiting flag changes here, so the share that now gets through shows that the
        // flag was what held the first one back.
        game.Ads!.Waiting = false;
        screen.OnShareButton();
        Assert.Equal(1, shares);
    }
}
