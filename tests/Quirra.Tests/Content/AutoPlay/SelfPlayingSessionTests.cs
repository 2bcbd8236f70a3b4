/*
 * Lets the autoplayer run the whole app, from the menu or an unseen tutorial, for minutes of game
 * time, and compares the tally in app.Games with the player's statistics. Reload gets those
 * statistics from disk through a second host, while the tutorial test reads the live model. Other
 * tests vary the advert service, repeat a seed, and look at what the first frame leaves in an
 * empty data folder.
 */
using Quirra.Content.App;
using Quirra.Model;
using Quirra.Platform.Hosting;
using Quirra.Services.Desktop;
using Quirra.Shell;
using Quirra.Tests.Content.App.Support;

namespace Quirra.Tests.Content.AutoPlay;

public sealed class SelfPlayingSessionTests
{
    [Fact]
    public void Games_played_by_the_autoplayer_from_the_menu_are_recorded_as_they_were_played()
    {
        using var app = new AppWorld(seed: 7, autoplay: true);
        var menus = 0;
        // Counts a scene change when the main menu is the current scene at the time of the event.
        app.Manager.SceneChanged.AddListener(() => menus += app.Manager.CurrentScene == SceneKind.MainMenu ? 1 : 0);

        app.Host.RunSeconds(240f);

        Assert.True(app.Games.Count >= 2, $"only {app.Games.Count} games ended");
        // One menu may be missing because the run can stop between the end of a game and the
        // return: 3 games ended need at least 2 menus.
        Assert.True(menus >= app.Games.Count - 1, $"{app.Games.Count} games ended, the menu came back {menus} times");
        Assert.True(app.Games.Continued > 0, "the continuation was never taken");
        var saved = Reload(app);
        Assert.Equal(app.Games.Count, saved.GetPlayerStat(PlayerStats.GamesPlayed));
        Assert.Equal(app.Games.Score, saved.GetPlayerStat(PlayerStats.TotalScore));
        Assert.Equal(app.Games.Pops, saved.GetPlayerStat(PlayerStats.TotalPops));
        Assert.Equal(app.Games.Coins, saved.GetPlayerStat(PlayerStats.TotalCoins));
        Assert.Equal(app.Games.BestScore, saved.GetPlayerStat(PlayerStats.RecordScore));
    }

    [Theory]
    [InlineData(AdvertisingMode.Ready)]
    [InlineData(AdvertisingMode.Never)]
    [InlineData(AdvertisingMode.Fail)]
    public void The_autoplayer_keeps_playing_game_after_game_whatever_the_adverts_do(AdvertisingMode mode)
    {
        // Swaps in an advert service with a fixed behaviour; the seed stays 7, so the mode is what
        // differs between the cases.
        using var app = new AppWorld(seed: 7, autoplay: true, services: _ => new AppWorld.StandIns(Advertising: new LocalAdvertising(mode)));

        app.Host.RunSeconds(300f);

        Assert.True(app.Games.Count >= 3, $"only {app.Games.Count} games ended with adverts {mode}");
        // An equality of two conditions: with Ready some game must have been continued, with Never
        // or Fail none may have been.
        Assert.Equal(mode == AdvertisingMode.Ready, app.Games.Continued > 0);
    }

    [Fact]
    public void A_new_player_played_by_the_autoplayer_goes_through_the_tutorial_into_games()
    {
        using var app = new AppWorld(seed: 5, autoplay: true, tutorialSeen: false);

        app.Host.RunSeconds(300f);

        Assert.Equal(1, app.Host.Services.Preferences.GetInt("TutorialSeen"));
        Assert.True(app.Games.Count >= 1, "no game ended after the tutorial");
        Assert.Equal(app.Games.Count, app.Model.GetPlayerStat(PlayerStats.GamesPlayed));
    }

    [Fact]
    public void The_same_seed_plays_the_same_games()
    {
        // The tuples compare part by part, so games, score and pops must all agree between two
        // separate worlds.
        Assert.Equal(Play(seed: 3), Play(seed: 3));

        static (int Games, int Score, int Pops) Play(int seed)
        {
            using var app = new AppWorld(seed, autoplay: true);
            app.Host.RunSeconds(90f);
            // Adds the running game's score to that of the ended games, so two runs in which
            // nothing was scored cannot pass as equal.
            Assert.NotEqual(0, app.Games.Score + app.Assets.Score.Value);
            return (app.Games.Count, app.Games.Score, app.Games.Pops);
        }
    }

    [Fact]
    public void A_fresh_data_folder_gets_a_save_file_at_once_and_a_player_who_has_not_seen_the_tutorial()
    {
        using var app = new AppWorld(tutorialSeen: false);

        app.Host.RunFrame();

        Assert.True(File.Exists(Path.Combine(app.DataDirectory, "KV_R1.pea")));
        // The fallback is -1, so a 0 shows that the preference was really written; a missing key
        // would give -1.
        Assert.Equal(0, app.Host.Services.Preferences.GetInt("TutorialSeen", -1));
    }

    private static PlayerModel Reload(AppWorld app)
    {
        // A new world reads the file the last one wrote.
        var again = new HeadlessHost(new HeadlessOptions { DataDirectory = app.DataDirectory });
        return GameContent.Shared.LoadModel(ModelServices.From(again.Services));
    }
}
