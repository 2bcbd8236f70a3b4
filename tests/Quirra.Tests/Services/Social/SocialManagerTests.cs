/*
 * Runs the sign-in and leaderboard overlay and the achievement reporting against a scripted social
 * service. A leaderboard press signs in, posts the score, opens the leaderboard and fades out; a
 * refusal at either of the first two steps shows a failure text instead. AnswerDelay sets how long
 * the service takes to answer, and the seconds the host runs move answers and animations alike, so
 * the durations in the tests pick out moments in that sequence. Achievements are recorded in the
 * player model first and reported from there once signed in.
 */
using Quirra.Content.Localization;
using Quirra.Model;
using Quirra.Platform.Services;
using Quirra.Platform.UI;
using Quirra.Services.Social;
using Quirra.Tests.Services.Support;

namespace Quirra.Tests.Services.Social;

public sealed class SocialManagerTests
{
    /// <summary>
    /// Keeps the manager's own order, because the test of the pop counts takes the first few names
    /// as the expected set.
    /// </summary>
    private static readonly string[] PopNames = [.. SocialManager.PopAchievements.Select(a => a.Name)];

    /// <summary>
    /// The last column is the debug logging flag the service was activated with; null for Ios means
    /// that no activation took place. Desktop expects the same values as Android.
    /// </summary>
    public static TheoryData<ServicePlatform, string, string, bool?> Platforms() => new()
    {
        { ServicePlatform.Desktop, PlayGamesIds.ScoreLeaderboard, "logging_google_play", false },
        { ServicePlatform.Android, PlayGamesIds.ScoreLeaderboard, "logging_google_play", false },
        { ServicePlatform.Ios, "quirra_score", "logging_game_center", null },
    };

    [Theory]
    [MemberData(nameof(Platforms))]
    public void Start_hides_the_overlay_and_takes_the_platforms_leaderboard_and_texts(
        ServicePlatform platform, string leaderboard, string loggingKey, bool? activatedWithLogging)
    {
        using var world = new ServicesWorld(platform);

        // Of captures the overlay as one value that compares as a whole, so a single assertion
        // covers its state.
        Assert.Equal(SocialOverlayState.Hidden, SocialOverlayState.Of(world.Social));
        Assert.Equal(leaderboard, world.Social.ScoreLeaderboardId);
        Assert.Equal(activatedWithLogging, world.ScriptedSocial.ActivatedWithDebugLogging);
        Assert.Equal(Expanded(loggingKey), TextOf(world.Social.SigningInText));
        Assert.Equal(0f, world.Social.Spinner.Transform.ScaleX);
        Assert.Equal(0f, world.Social.Dimming.Alpha);
    }

    [Fact]
    public void A_leaderboard_press_signs_in_posts_the_score_opens_the_leaderboard_and_hides_again()
    {
        using var world = new ServicesWorld();
        world.ScriptedSocial.AnswerDelay = 0.5f;
        var loadingChanges = new List<bool>();
        // Keeps each value the flag changes to, so the final [true, false] proves one unbroken
        // busy period with no flicker between the steps.
        world.Assets.ServiceBusy.Changed += (_, _) => loadingChanges.Add(world.Assets.ServiceBusy.Value);

        world.Social.LoginAddScoreAndShow(1234);
        // The sign-in is answered after 0.5 seconds, so at 0.3 it is still open while the spinner
        // has already grown to full size.
        world.Host.RunSeconds(0.3f);
        Assert.Equal(SocialOverlayState.SigningInState, SocialOverlayState.Of(world.Social));
        Assert.Equal(SocialManager.LoadingScale, world.Social.Spinner.Transform.ScaleX);

        // Now at 0.8 seconds: the sign-in was answered at about 0.5 and its text has shrunk away.
        // The score post has a delay of its own and is not answered before about 1.0, so no
        // leaderboard is open yet.
        world.Host.RunSeconds(0.5f);
        Assert.True(world.ScriptedSocial.IsAuthenticated);
        Assert.True(world.Social.PostingText.ActiveSelf);
        Assert.Equal(0f, world.Social.SigningInText.Transform.ScaleX);
        Assert.Empty(world.ScriptedSocial.LeaderboardScreens);

        // At 1.3 seconds the score's answer is in, and the leaderboard opens after it.
        world.Host.RunSeconds(0.5f);
        Assert.Equal([(1234L, PlayGamesIds.ScoreLeaderboard)], world.ScriptedSocial.Scores);
        Assert.Equal([PlayGamesIds.ScoreLeaderboard], world.ScriptedSocial.LeaderboardScreens);

        // The menu's play bubble stays blocked until the background has faded away.
        Assert.True(world.Assets.ServiceBusy.Value);
        world.Host.RunSeconds(0.6f);
        Assert.Equal(SocialOverlayState.Hidden, SocialOverlayState.Of(world.Social));
        Assert.Equal([true, false], loadingChanges);
    }

    [Fact]
    public void Signed_in_already_the_press_goes_straight_to_posting_and_the_signing_in_text_stays_away()
    {
        using var world = new ServicesWorld();
        world.ScriptedSocial.IsAuthenticated = true;
        // Two seconds keep the score post unanswered during the half second run below, so the
        // posting text can be seen at full size.
        world.ScriptedSocial.AnswerDelay = 2f;

        world.Social.LoginAddScoreAndShow(50);

        // Checked before any frame has run: the posting text is switched on within the call
        // itself, as there is no other text to shrink first.
        Assert.True(world.Social.PostingText.ActiveSelf);
        Assert.Equal(0, world.ScriptedSocial.AuthenticateCount);
        world.Host.RunSeconds(0.5f);
        Assert.Equal(0f, world.Social.SigningInText.Transform.ScaleX);
        Assert.Equal(SocialManager.TextScale, world.Social.PostingText.Transform.ScaleX);
    }

    [Fact]
    public void A_signing_in_text_that_has_grown_shrinks_away_before_the_posting_text_comes()
    {
        using var world = new ServicesWorld();
        world.ScriptedSocial.AnswerDelay = 0.5f;
        world.Social.LoginAddScoreAndShow(50);

        // Stops as soon as the sign-in is answered, which catches the short gap in which the old
        // text is still shrinking and the new one has not been switched on.
        Assert.True(world.Host.RunUntil(() => world.ScriptedSocial.IsAuthenticated));
        Assert.False(world.Social.PostingText.ActiveSelf);
        Assert.True(world.Social.SigningInText.Transform.ScaleX > SocialManager.HiddenScale);

        world.Host.RunSeconds(0.25f);
        Assert.True(world.Social.PostingText.ActiveSelf);
        Assert.Equal(0f, world.Social.SigningInText.Transform.ScaleX);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_failed_sign_in_shows_the_failure_until_a_tap_or_ten_seconds(bool tap)
    {
        using var world = new ServicesWorld();
        // AnswerDelay is left alone here, and the failure is up within 0.3 seconds of the press.
        world.ScriptedSocial.SignInSucceeds = false;

        world.Social.LoginAddScoreAndShow(50);
        world.Host.RunSeconds(0.3f);
        Assert.True(world.Social.ShowingFailure);
        Assert.True(world.Social.FailureText.ActiveSelf);
        Assert.Equal(Expanded("failure_google_play"), TextOf(world.Social.FailureText));
        Assert.Equal(0f, world.Social.SigningInText.Transform.ScaleX);
        Assert.True(world.Assets.ServiceBusy.Value);

        if (tap)
        {
            // The tap ends the failure at once; the 0.6 seconds after it give the overlay time to
            // fade out.
            world.TapScreen();
            Assert.False(world.Social.ShowingFailure);
            world.Host.RunSeconds(0.6f);
        }
        else
        {
            // Together with the first 0.3 seconds this makes 9.8 since the press, just short of
            // the ten-second limit. The next 1.2 bring it to 11.0, which covers the limit and the
            // fade.
            world.Host.RunSeconds(9.5f);
            Assert.True(world.Social.FailureText.ActiveSelf);
            world.Host.RunSeconds(1.2f);
        }

        Assert.Equal(SocialOverlayState.Hidden, SocialOverlayState.Of(world.Social));
        Assert.Empty(world.ScriptedSocial.Scores);
    }

    [Fact]
    public void A_tap_while_signing_in_or_posting_does_nothing()
    {
        using var world = new ServicesWorld();
        // The sign-in stays unanswered for the whole 1.3 seconds of the test, so a change of state
        // could come from nothing but the tap.
        world.ScriptedSocial.AnswerDelay = 3f;
        world.Social.LoginAddScoreAndShow(50);
        world.Host.RunSeconds(0.3f);

        world.TapScreen();
        world.Host.RunSeconds(1f);

        Assert.Equal(SocialOverlayState.SigningInState, SocialOverlayState.Of(world.Social));
    }

    [Fact]
    public void A_failed_score_post_shows_the_same_failure_and_opens_no_leaderboard()
    {
        using var world = new ServicesWorld();
        // Skips the sign-in, so the failure shown must come from the score post.
        world.ScriptedSocial.IsAuthenticated = true;
        world.ScriptedSocial.ScoreSucceeds = false;

        world.Social.LoginAddScoreAndShow(50);
        world.Host.RunSeconds(0.4f);

        Assert.True(world.Social.ShowingFailure);
        Assert.True(world.Social.FailureText.ActiveSelf);
        Assert.Empty(world.ScriptedSocial.LeaderboardScreens);
    }

    [Theory]
    [InlineData(ServicePlatform.Ios, true)]
    [InlineData(ServicePlatform.Other, false)]
    public void Away_from_play_games_the_leaderboard_is_the_platforms_own_screen_or_none(ServicePlatform platform, bool screen)
    {
        using var world = new ServicesWorld(platform);
        world.ScriptedSocial.IsAuthenticated = true;

        world.Social.LoginAddScoreAndShow(50);
        world.Host.RunSeconds(0.2f);

        // The null in the list is an opened screen with no leaderboard identifier, which is what
        // Ios gets; on Other the list stays empty. The score is posted in both cases.
        Assert.Equal(screen ? [null] : [], world.ScriptedSocial.LeaderboardScreens);
        Assert.Single(world.ScriptedSocial.Scores);
    }

    /// <summary>
    /// The rows sit on each threshold and one pop below it: 2499 still earns one achievement and
    /// 2500 earns two.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(999, 0)]
    [InlineData(1000, 1)]
    [InlineData(2499, 1)]
    [InlineData(2500, 2)]
    [InlineData(4999, 2)]
    [InlineData(5000, 3)]
    [InlineData(9999, 3)]
    [InlineData(10000, 4)]
    [InlineData(49999, 4)]
    [InlineData(50000, 5)]
    [InlineData(99999, 5)]
    [InlineData(100000, 6)]
    public void Total_pops_record_the_pop_achievements_up_to_the_first_count_not_reached(int pops, int earned)
    {
        using var world = new ServicesWorld();
        world.Model.SetPlayerStat(PlayerStats.TotalPops, pops);

        world.Social.UpdateAchievements();

        // Comparing the names found in the model with the first ones in order also rules out gaps:
        // 2500 pops must give the first two names and no later one.
        Assert.Equal(PopNames.Take(earned), PopNames.Where(world.Model.GetAchievement));
    }

    [Theory]
    [InlineData(ServicePlatform.Desktop, false)]
    [InlineData(ServicePlatform.Android, true)]
    [InlineData(ServicePlatform.Ios, false)]
    public void Recorded_achievements_are_reported_in_full_by_the_platforms_identifiers(ServicePlatform platform, bool android)
    {
        using var world = new ServicesWorld(platform);
        world.ScriptedSocial.IsAuthenticated = true;
        // The two pop achievements are not set by hand. UpdateAchievements records them from this
        // count and then reports them along with the one set below.
        world.Model.SetPlayerStat(PlayerStats.TotalPops, 2500);
        world.Model.SetAchievement("sharing_is_caring");

        world.Social.UpdateAchievements();

        string[] names = ["quirra_beginner", "quirra_casual", "sharing_is_caring"];
        // Android is sent the identifiers from the model's table, while Desktop and Ios are sent
        // the internal names unchanged.
        var expected = names.Select(n => android ? AndroidId(world.Model, n) : n);
        Assert.Equal(expected, world.ScriptedSocial.Progress.Select(p => p.Id));
        Assert.All(world.ScriptedSocial.Progress, p => Assert.Equal(100.0, p.Percent));
    }

    [Fact]
    public void Achievements_recorded_while_signed_out_are_reported_after_the_next_sign_in_and_live_to_the_limit_never()
    {
        using var world = new ServicesWorld();
        world.Model.SetAchievement("first_purchase");
        // While signed out the call sends nothing, but the achievement stays in the model, from
        // where the sign-in below picks it up.
        world.Social.UpdateAchievements();
        Assert.Empty(world.ScriptedSocial.Progress);

        world.Social.LoginAddScoreAndShow(10);
        world.Host.RunSeconds(1.5f);

        Assert.Contains(world.ScriptedSocial.Progress, p => p.Id == "first_purchase");
        Assert.DoesNotContain(world.ScriptedSocial.Progress, p => p.Id == "live_to_the_limit");
        Assert.False(world.Model.GetAchievement("live_to_the_limit"));
    }

    [Fact]
    public void Login_with_the_overlay_closes_it_when_signed_in_and_shows_the_failure_when_refused()
    {
        using var world = new ServicesWorld();
        world.ScriptedSocial.IsAuthenticated = true;
        // Already signed in, so the overlay has nothing to wait for: it marks the services busy at
        // once and is gone within 0.6 seconds.
        world.Social.Login();
        Assert.True(world.Assets.ServiceBusy.Value);
        world.Host.RunSeconds(0.6f);
        Assert.Equal(SocialOverlayState.Hidden, SocialOverlayState.Of(world.Social));

        // Without signing out first, the next Login would find the player signed in and never meet
        // the refusal.
        world.Social.LogOut();
        world.ScriptedSocial.SignInSucceeds = false;
        world.Social.Login();
        world.Host.RunSeconds(0.3f);
        Assert.True(world.Social.ShowingFailure);
        Assert.Equal(1, world.ScriptedSocial.SignOutCount);
        // Login shares the overlay with the leaderboard press but posts no score in either
        // outcome.
        Assert.Empty(world.ScriptedSocial.Scores);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Unlocking_one_achievement_signs_in_without_the_overlay_and_reports_only_on_success(bool signInWorks)
    {
        using var world = new ServicesWorld();
        world.ScriptedSocial.SignInSucceeds = signInWorks;

        world.Social.LoginUnlockAchievement("try_again");
        world.Host.RunFrames(3);

        Assert.Equal(SocialOverlayState.Hidden, SocialOverlayState.Of(world.Social));
        // A refused sign-in leaves the list empty, and it brings up no failure text, since this
        // path keeps the overlay hidden throughout.
        Assert.Equal(signInWorks ? ["try_again"] : [], world.ScriptedSocial.Progress.Select(p => p.Id));
    }

    [Fact]
    public void The_overlay_speaks_the_language_chosen_after_start_up()
    {
        using var world = new ServicesWorld();
        // Set after the world has started, so the overlay must look its texts up again when it
        // opens and not keep those from start-up.
        world.Host.Services.Localization.CurrentLanguage = "Spanish";
        world.ScriptedSocial.AnswerDelay = 1f;

        world.Social.LoginAddScoreAndShow(10);

        Assert.Equal(GameTexts.Spanish["logging_google_play"].Replace("\\n", "\n", StringComparison.Ordinal), TextOf(world.Social.SigningInText));
    }

    /// <summary>
    /// Searches the model's achievements for the internal name and returns the identifier at the
    /// same index. An unknown name throws, so a misspelt name stops the test instead of producing a
    /// wrong expected value.
    /// </summary>
    private static string AndroidId(PlayerModel model, string name)
    {
        for (var i = 0; i < model.Achievements.GetCount(); i++)
        {
            if (model.Achievements.GetInternalName(i) == name)
            {
                return model.Achievements.GetAndroidId(i);
            }
        }

        throw new ArgumentException(name);
    }

    /// <summary>
    /// The text tables write a line break as a backslash followed by n, while the overlay shows a
    /// real one, so the expected text is converted before it is compared.
    /// </summary>
    private static string Expanded(string key) => GameTexts.English[key].Replace("\\n", "\n", StringComparison.Ordinal);

    /// <summary>
    /// Gives null when the object has no Text component, so the comparison fails with a clear
    /// message instead of a null reference exception.
    /// </summary>
    private static string? TextOf(Quirra.Platform.Scene.SceneObject holder) => holder.GetComponent<Text>()?.Value;
}
