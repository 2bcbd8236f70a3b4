/*
 * Checks which tip the main menu shows for a number of games played, and when and where it
 * appears. Tip.KeyFor is tested directly for the choice, and the other tests run a whole
 * application and read the tip's alpha, text and rectangle at chosen moments. The games played are
 * set right after the application is created, before the half second after which the tip picks its
 * text. The run times are placed on either side of the expected changes, so altering a delay or
 * fade in Tip means revisiting them.
 */
using Quirra.Menu;
using Quirra.Model;
using Quirra.Platform.UI;
using Quirra.Tests.Content.App.Support;
using Quirra.Tests.Menu.Support;

namespace Quirra.Tests.Menu;

public sealed class TipTests
{
    /// <summary>
    /// The rows sit on both sides of each step: 1 to 2 games give essential tip 0, 3 to 5 tip 1, 6
    /// to 8 tip 2, 9 to 11 tip 3 and 12 to 15 tip 4. From 16 on, a regular tip is drawn.
    /// </summary>
    [Theory]
    [InlineData(1, "EssentialTip_0")]
    [InlineData(2, "EssentialTip_0")]
    [InlineData(3, "EssentialTip_1")]
    [InlineData(5, "EssentialTip_1")]
    [InlineData(6, "EssentialTip_2")]
    [InlineData(8, "EssentialTip_2")]
    [InlineData(9, "EssentialTip_3")]
    [InlineData(11, "EssentialTip_3")]
    [InlineData(12, "EssentialTip_4")]
    [InlineData(15, "EssentialTip_4")]
    [InlineData(16, "Tip_7")]
    [InlineData(500, "Tip_7")]
    public void The_tip_follows_the_games_played_until_the_sixteenth_then_is_drawn(int games, string key)
    {
        // The second argument stands in for the random draw and receives the number of regular
        // tips. Tip_7 therefore means it was handed 10, as 10 - 3 = 7.
        Assert.Equal(key, Tip.KeyFor(games, count => count - 3));
    }

    [Fact]
    public void A_player_who_has_not_played_sees_no_tip()
    {
        using var app = new AppWorld();
        var tip = new MenuScreen(app).Tip;

        app.Host.RunSeconds(2f);

        // With no games played there is no key at all, so the tip never initializes and stays
        // invisible, even long after the half second.
        Assert.Null(Tip.KeyFor(0, _ => 0));
        Assert.False(tip.Initialized);
        Assert.Equal(0f, tip.GetComponent<CanvasGroup>()!.Alpha);
    }

    [Theory]
    [InlineData("English", 1, "Tip: Pop a bubble that shares the colour")]
    [InlineData("Spanish", 15, "Consejo: Gasta tus monedas en la tienda")]
    public void Half_a_second_after_the_menu_opens_the_translated_tip_fades_in(string language, int games, string start)
    {
        using var app = new AppWorld(systemLanguage: language);
        app.Model.SetPlayerStat(PlayerStats.GamesPlayed, games);
        var tip = new MenuScreen(app).Tip;
        var group = tip.GetComponent<CanvasGroup>()!;

        // 0.45 s is just short of the start. At 1.05 s the fade is about halfway, hence the wide
        // alpha range, and by 1.65 s it is complete.
        app.Host.RunSeconds(0.45f);
        Assert.False(tip.Initialized);
        app.Host.RunSeconds(0.6f);
        Assert.True(tip.Initialized);
        Assert.InRange(group.Alpha, 0.3f, 0.8f);
        app.Host.RunSeconds(0.6f);

        Assert.Equal(1f, group.Alpha);
        Assert.StartsWith(start, tip.GetComponent<Text>()!.Value, StringComparison.Ordinal);
        // LastTip stays at -1 for an essential tip, since nothing was drawn.
        Assert.Equal(-1, tip.LastTip);
    }

    [Fact]
    public void A_seasoned_player_gets_a_regular_tip_drawn_at_each_visit()
    {
        // A fixed seed makes the series of draws the same on each run, so the count at the end
        // can't fail by chance.
        using var app = new AppWorld(seed: 4);
        app.Model.SetPlayerStat(PlayerStats.GamesPlayed, 40);
        var drawn = new HashSet<int>();
        for (var visit = 0; visit < 12; visit++)
        {
            app.Host.RunSeconds(0.6f);
            // Loading the game and then the menu again replaces the menu's objects, so the tip is
            // looked up afresh at each visit.
            var tip = new MenuScreen(app).Tip;
            Assert.InRange(tip.LastTip, 0, Tip.Tips - 1);
            // Only the end is compared, because the shown text begins with a translated word such
            // as "Tip: ".
            Assert.EndsWith(app.Host.Services.Localization.GetText("Tip_" + tip.LastTip), tip.GetComponent<Text>()!.Value, StringComparison.Ordinal);
            drawn.Add(tip.LastTip);
            app.Manager.LoadGame();
            app.Host.RunFrames(2);
            app.Manager.LoadMenu();
        }

        // Twelve visits must give at least four different tips, which rules out a draw stuck on
        // one value while allowing repeats.
        Assert.True(drawn.Count > 3, $"only tips {string.Join(", ", drawn)} were drawn");
    }

    [Theory]
    [InlineData(540, 960)]
    [InlineData(1280, 720)]
    [InlineData(400, 1000)]
    public void The_tip_ends_its_gap_below_its_top_limit(int width, int height)
    {
        using var app = new AppWorld(width: width, height: height);
        app.Model.SetPlayerStat(PlayerStats.GamesPlayed, 1);
        var tip = new MenuScreen(app).Tip;
        app.Host.RunSeconds(1f);

        var tipRect = MenuScreen.ScreenRect(tip);
        var limitRect = MenuScreen.ScreenRect(tip.TopLimit);
        var scale = tip.GetComponent<RectTransform>()!.Canvas!.ScaleFactor;

        // Y is the limit's lower edge and W the tip's upper edge, both in pixels. The gap is in
        // canvas units, so it is multiplied by the canvas scale before comparing, to one decimal
        // place.
        Assert.Equal(Tip.Gap * scale, limitRect.Y - tipRect.W, 1);
        Assert.True(tipRect.W > tipRect.Y, "the tip has no height left");
    }

    [Fact]
    public void After_the_window_changes_the_tip_fades_out_and_fits_itself_again_three_seconds_later()
    {
        using var app = new AppWorld();
        app.Model.SetPlayerStat(PlayerStats.GamesPlayed, 1);
        var tip = new MenuScreen(app).Tip;
        var group = tip.GetComponent<CanvasGroup>()!;
        app.Host.RunSeconds(2f);
        var rect = tip.GetComponent<RectTransform>()!;
        var before = rect.SizeDelta.Y;
        // Raising the limit by 30 gives the next fit a height that differs by a known amount. The
        // tip doesn't follow the limit until it fits itself again.
        tip.TopLimit.Transform.LocalY += 30f;

        // The screen fitting tells of the new size a moment after the window changed.
        app.Host.World.Screen.Resize(500, 960);
        // By now the tip has faded out but must still have its old height, so the change of size
        // happens while it is invisible.
        app.Host.RunSeconds(1.15f);
        Assert.Equal(0f, group.Alpha);
        Assert.Equal(before, rect.SizeDelta.Y);

        // This reaches 3.25 s after the resize, just past the new fit. Another 1.05 s then covers
        // the fade back in.
        app.Host.RunSeconds(2.1f);
        Assert.Equal(before + 30f, rect.SizeDelta.Y, 3);
        app.Host.RunSeconds(1.05f);
        Assert.Equal(1f, group.Alpha);
    }
}
