/*
 * Checks LocalGameServices, which answers sign-in, score and progress calls through callbacks
 * while it is pumped and keeps its records in the data folder. Tests collect the callback answers
 * in a list, pump simulated frames and then compare the list, the service's state and the stored
 * data. The folder, log and clock are new for each test.
 */
using Quirra.Platform.Hosting;
using Quirra.Services.Desktop;
using Quirra.Tests.Model.Support;

namespace Quirra.Tests.Services.Desktop;

public sealed class LocalGameServicesTests : IDisposable
{
    private readonly TempDataFolder folder = new();
    private readonly MemoryDebugLog log = new();
    private readonly FixedWallClock clock = new(new DateTime(2026, 7, 4, 18, 0, 0, DateTimeKind.Utc));

    public void Dispose() => folder.Dispose();

    [Fact]
    public void Sign_in_takes_a_moment_then_scores_and_achievements_land_in_the_data_folder()
    {
        var services = new LocalGameServices(folder.PersistentDataPath, clock, log, "ana");
        var answers = new List<string>();

        services.Authenticate(ok => answers.Add("signed in " + ok));
        // Half the sign-in time must bring no answer; the full time pumped next makes one and a
        // half in total, well past the limit.
        Pump(services, LocalGameServices.DefaultSignInSeconds * 0.5f);
        Assert.Empty(answers);
        Pump(services, LocalGameServices.DefaultSignInSeconds);
        Assert.True(services.IsAuthenticated);

        services.ReportScore(4321, "board", ok => answers.Add("score " + ok));
        services.ReportProgress("try_again", 100.0, ok => answers.Add("progress " + ok));
        Pump(services, 1f);

        // The order is part of the check: progress is answered before the score, although the
        // score was reported first.
        Assert.Equal(["signed in True", "progress True", "score True"], answers);
        // A second instance on the same folder can know the score and the achievement only from
        // the files.
        var reopened = new LocalGameServices(folder.PersistentDataPath, clock, log, "ana");
        Assert.Equal(4321, Assert.Single(reopened.Leaderboards.Entries("board")).Score);
        Assert.Equal("try_again", Assert.Single(reopened.Achievements.Unlocked).Id);
    }

    [Fact]
    public void A_refused_sign_in_keeps_the_player_signed_out_and_nothing_is_recorded()
    {
        var services = new LocalGameServices(folder.PersistentDataPath, clock, log, "ana", signInFails: true);
        var answers = new List<bool>();

        services.Authenticate(answers.Add);
        // Both reports are made before the sign-in has been answered, and each callback must still
        // be called, with false.
        services.ReportScore(10, "board", answers.Add);
        services.ReportProgress("try_again", 100.0, answers.Add);
        Pump(services, 2f);

        Assert.Equal([false, false, false], answers);
        Assert.False(services.IsAuthenticated);
        Assert.Empty(services.Leaderboards.Entries("board"));
        // A refused score must not even create the leaderboard file.
        Assert.False(File.Exists(Path.Combine(folder.PersistentDataPath, LocalLeaderboards.FileName)));
    }

    [Fact]
    public void Asking_for_the_leaderboard_screen_leaves_a_new_request_for_the_screen()
    {
        // A name of blanks counts as no name, so PlayerName is null below.
        var services = new LocalGameServices(folder.PersistentDataPath, clock, log, "  ");

        services.ShowLeaderboardUI("board");
        // Read after the first request, so the check for one more shows that a repeated request is
        // counted separately. A screen can then notice it even if the board is the same.
        var first = services.LeaderboardRequestSerial;
        services.ShowLeaderboardUI();

        Assert.Null(services.PlayerName);
        Assert.Equal(first + 1, services.LeaderboardRequestSerial);
        Assert.Equal(services.DefaultLeaderboard, services.RequestedLeaderboard);
    }

    private static void Pump(LocalGameServices services, float seconds)
    {
        // Steps are whole frames, so the total may run over the request by up to one frame.
        for (var t = 0f; t < seconds; t += 1f / 60f)
        {
            services.Pump(1f / 60f);
        }
    }
}
