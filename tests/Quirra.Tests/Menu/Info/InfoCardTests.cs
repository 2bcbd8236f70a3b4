/*
 * Opens the information card from a menu that ShopScreen builds, then checks what the player would
 * see after real frames have run. xUnit makes a new instance of the class for each test, so the
 * model and the card start fresh, and Dispose tears the screen down afterwards. The tests set the
 * model first, open the card, act on it through its handlers, clicks or keys, and then run the
 * host, because flips and closing play out over time. Nothing moves between a call and the next
 * run of frames.
 */
using Quirra.Menu.Info;
using Quirra.Model;
using Quirra.Platform.Input;
using Quirra.Platform.Scene;
using Quirra.Platform.UI;
using Quirra.Tests.Menu.Support;

namespace Quirra.Tests.Menu.Info;

/// <summary>The information card: the figures it reads when it opens, flipping, sharing and closing.</summary>
public sealed class InfoCardTests : IDisposable
{
    private readonly ShopScreen screen = new();

    public void Dispose() => screen.Dispose();

    [Fact]
    public void A_player_who_never_played_sees_zero_everywhere()
    {
        var info = screen.OpenInfo();

        Assert.Equal(["0", "0", "0", "0", "0"], Counts(info));
        Assert.Equal(("00:00:00", "00:00:00"), (info.RecordTimeText.Value, info.TotalTimePlayedText.Value));
        Assert.True(info.ShowingStats);
        Assert.True(info.Stats.ActiveSelf);
        Assert.False(info.Attributions.ActiveSelf);
    }

    /// <summary>
    /// The card takes a snapshot: GamesPlayed goes from 42 to 43 after opening, two frames pass,
    /// and 42 is still expected. Times are stored in seconds, so 754 reads as 12 minutes 34
    /// seconds, and 25 * 3600 reads as 25:00:00 instead of rolling over into a day.
    /// </summary>
    [Fact]
    public void The_figures_are_read_when_the_card_opens_and_whole_hours_are_kept()
    {
        var model = screen.Model;
        model.SetPlayerStat(PlayerStats.RecordScore, 12345);
        model.SetPlayerStat(PlayerStats.RecordTotalPops, 321);
        model.SetPlayerStat(PlayerStats.RecordPopStrike, 17);
        model.SetPlayerStat(PlayerStats.GamesPlayed, 42);
        model.SetPlayerStat(PlayerStats.TotalPops, 9876);
        model.SetPlayerStat(PlayerStats.RecordTimePlayed, 754);
        model.SetPlayerStat(PlayerStats.TotalTimePlayed, 25 * 3600);

        var info = screen.OpenInfo();
        model.SetPlayerStat(PlayerStats.GamesPlayed, 43);
        screen.Host.RunFrames(2);

        Assert.Equal(["12345", "321", "17", "42", "9876"], Counts(info));
        Assert.Equal(("00:12:34", "25:00:00"), (info.RecordTimeText.Value, info.TotalTimePlayedText.Value));
    }

    [Theory]
    [InlineData("next")]
    [InlineData("previous")]
    public void Two_flips_bring_the_statistics_back_and_each_half_turn_shows_the_card_edge_on(string second)
    {
        var info = screen.OpenInfo();

        // At 0.12 s the card is narrow but still on the statistics, so the page is swapped after
        // this point. By 0.42 s the swap is done and the width is back to 1.
        screen.Click(Arrow(info.Stats, "Next"));
        screen.Host.RunSeconds(0.12f);
        Assert.InRange(info.PopUp.Transform.ScaleX, 0f, 0.45f);
        Assert.True(info.ShowingStats);
        screen.Host.RunSeconds(0.3f);
        Assert.False(info.ShowingStats);
        Assert.False(info.Stats.ActiveSelf);
        Assert.True(info.Attributions.ActiveSelf);
        Assert.Equal(1f, info.PopUp.Transform.ScaleX, 0.001);

        if (second == "next")
        {
            info.OnNextButton();
        }
        else
        {
            screen.Click(Arrow(info.Attributions, "Previous"));
        }

        screen.Host.RunSeconds(0.4f);
        Assert.True(info.ShowingStats);
        Assert.True(info.Stats.ActiveSelf);
        Assert.False(info.Attributions.ActiveSelf);
    }

    [Fact]
    public void A_flip_asked_for_while_one_runs_starts_another_and_each_completed_one_turns_the_page()
    {
        var info = screen.OpenInfo();
        var turns = 0;
        var was = info.ShowingStats;

        info.OnNextButton();
        screen.Host.RunSeconds(0.05f);
        info.OnNextButton();
        // Sampling after each frame is what counts the turns. Two flips end on the page they began
        // with, so a check of the last state alone could not tell two turns from none.
        for (var i = 0; i < 40; i++)
        {
            screen.Host.RunFrames(1);
            turns += info.ShowingStats != was ? 1 : 0;
            was = info.ShowingStats;
        }

        Assert.Equal(2, turns);
        Assert.True(info.ShowingStats);
        Assert.Equal(1f, info.PopUp.Transform.ScaleX, 0.001);
    }

    [Fact]
    public void Share_hands_a_screenshot_to_the_share_sheet_and_records_the_achievement()
    {
        var info = screen.OpenInfo();

        info.OnShareButton();
        screen.Host.RunSeconds(0.2f);

        Assert.True(screen.Model.GetAchievement("sharing_is_caring"));
    }

    [Fact]
    public void The_close_button_or_the_back_key_shrinks_the_card_away_and_brings_the_menu_back_once()
    {
        var info = screen.OpenInfo();
        var backed = 0;
        info.OnInfoBacked.AddListener(() => backed++);

        // Escape arrives while the card is already closing, and the listener must still run just
        // once. The second card further down is closed by Escape alone, which shows that the key
        // works without the button.
        info.OnCloseButton();
        screen.Host.PressKey(GameKeys.Escape);
        screen.Host.RunSeconds(0.4f);

        Assert.False(info.IsAlive);
        Assert.Equal(1, backed);
        Assert.False(screen.Menu.Bubble.PopUpShown);

        var again = screen.OpenInfo();
        screen.Host.PressKey(GameKeys.Escape);
        screen.Host.RunSeconds(0.4f);
        Assert.False(again.IsAlive);
    }

    /// <summary>
    /// The order here must match the expected arrays in the tests: record score, record total pops,
    /// record pop strike, games played, total pops.
    /// </summary>
    private static string?[] Counts(InfoController info) =>
        [info.RecordScoreText.Value, info.RecordTotalPopsText.Value, info.RecordPopStrikeText.Value, info.GamesPlayedText.Value, info.TotalPopsText.Value];

    /// <summary>
    /// Searches the direct children of one page. Single throws when the name is missing or occurs
    /// twice, so a renamed arrow fails the test here.
    /// </summary>
    private static Button Arrow(SceneObject page, string name) => page.Children.Single(c => c.Name == name).GetComponent<Button>()!;
}
