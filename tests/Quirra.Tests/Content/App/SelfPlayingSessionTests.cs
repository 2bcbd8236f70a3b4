/*
 * Lets an autoplayer play whole games in a headless host and checks what reaches the data folder.
 * StartSession wires a host, a GameSession and a Tally together; the tally adds up each game's
 * figures from its controller at game over, independently of the save. Running the host advances
 * play, and Reload then opens the same folder through a second host so that the saved figures can
 * be compared with the tally.
 */
using Quirra.Content.App;
using Quirra.Model;
using Quirra.Platform.Hosting;
using Quirra.Shell.Variables;
using Quirra.Tests.Model.Support;

namespace Quirra.Tests.Content.App;

public sealed class SelfPlayingSessionTests : IDisposable
{
    private readonly TempDataFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Fact]
    public void Games_played_by_the_autoplayer_are_recorded_as_they_were_played()
    {
        var (host, session, tally) = StartSession(seed: 7);

        host.RunSeconds(240f);

        // With two or more games ended, a summed total can be told from the last game's figure
        // alone.
        Assert.True(session.GamesEnded >= 2, $"only {session.GamesEnded} games ended");
        var saved = Reload(host);
        Assert.Equal(tally.Games, saved.GetPlayerStat(PlayerStats.GamesPlayed));
        Assert.Equal(tally.Score, saved.GetPlayerStat(PlayerStats.TotalScore));
        Assert.Equal(tally.Pops, saved.GetPlayerStat(PlayerStats.TotalPops));
        Assert.Equal(tally.Coins, saved.GetPlayerStat(PlayerStats.TotalCoins));
        // The balance can equal the coins earned because the folder starts empty.
        Assert.Equal(tally.Coins, saved.GetPlayerCoins());
        Assert.Equal(tally.BestScore, saved.GetPlayerStat(PlayerStats.RecordScore));
    }

    [Fact]
    public void The_same_seed_plays_the_same_games()
    {
        var first = Play(seed: 3);
        var second = Play(seed: 3);

        Assert.Equal(first, second);
        // Two runs that scored nothing would also be equal, so this rules out an empty match.
        Assert.NotEqual(0, first.Score);

        (int Games, int Score, int Pops) Play(int seed)
        {
            // Each run gets its own folder, so the second cannot start from the first one's save.
            using var data = new TempDataFolder();
            var (host, _, tally) = StartSession(seed, data);
            host.RunSeconds(90f);
            return (tally.Games, tally.Score, tally.Pops);
        }
    }

    [Fact]
    public void A_fresh_data_folder_gets_a_save_file_at_once()
    {
        var (host, _, _) = StartSession(seed: 1);

        host.RunFrame();

        Assert.True(File.Exists(Path.Combine(folder.PersistentDataPath, "KV_R1.pea")));
        // The fallback of -1 tells a stored 0 from a missing key.
        Assert.Equal(0, host.Services.Preferences.GetInt("TutorialSeen", -1));
    }

    private (HeadlessHost Host, GameSession Session, Tally Tally) StartSession(int seed, TempDataFolder? data = null)
    {
        var host = new HeadlessHost(new HeadlessOptions { Seed = seed, DataDirectory = (data ?? folder).PersistentDataPath });
        var tally = new Tally();
        var root = host.World.CreateObject("Session");
        var session = new GameSession { assets = new SharedAssets(), content = GameContent.Shared };
        // Subscribed before the session joins the world, so that no game start is missed.
        session.GameStarted += controller => controller.onGameOver.AddListener(() =>
        {
            tally.Games++;
            tally.Score += controller.score.value;
            tally.Pops += controller.gameTotalPops.value;
            tally.Coins += controller.inGameCoins.value;
            // A maximum, not a sum: games of 300 and 200 give Score 500 and BestScore 300.
            tally.BestScore = Math.Max(tally.BestScore, controller.score.value);
        });
        root.AddComponent(session);
        host.World.InputFeed = new AutoPlayer(session, seed);
        return (host, session, tally);
    }

    private static FacadeData Reload(HeadlessHost host)
    {
        // A new world reads the file the last one wrote.
        var again = new HeadlessHost(new HeadlessOptions { DataDirectory = host.Folders.PersistentDataPath });
        GameContent.Shared.LoadModel(new ModelServices
        {
            Folders = again.Folders,
            Preferences = again.Services.Preferences,
            Log = again.Log,
            WallClock = again.WallClock,
            Localization = again.Services.Localization,
        });
        // Read only after LoadModel has run with the new host's services, since Instance is
        // static.
        return FacadeData.Instance;
    }

    private sealed class Tally
    {
        public int Games;
        public int Score;
        public int Pops;
        public int Coins;
        public int BestScore;
    }
}
