/*
 * Checks how the leaderboard screen moves between this computer's board and the score server's
 * boards. Opened signs in, posts 777 and leaves the screen open with one request made; the test
 * then sets an answer on AnsweringBoards and runs a frame so that the screen picks it up. The
 * arrangement test needs no world: it passes a made-up board straight to
 * LeaderboardScreen.Arrange.
 */
using Quirra.Platform.Hosting;
using Quirra.Platform.UI;
using Quirra.Services.Desktop;
using Quirra.Tests.Desktop;
using Quirra.Tests.Services.Support;

namespace Quirra.Tests.Content.Services;

/// <summary>The leaderboard screen with a score server behind it, through a port the test answers itself.</summary>
public sealed class OnlineLeaderboardScreenTests : IDisposable
{
    /// <summary>
    /// Handed to the local services by Opened and removed after each test case, so scores do not
    /// carry over.
    /// </summary>
    private readonly TempFolder data = new();

    public void Dispose() => data.Dispose();

    [Fact]
    public void The_screen_shows_this_computer_s_board_while_it_asks_then_the_server_s_boards_in_turn()
    {
        var boards = new AnsweringBoards();
        using var world = Opened(boards, language: "English");
        var screen = Screen(world);

        // The server has not answered: this computer's board, and a word that the server is being asked.
        Assert.Equal(1, boards.Refreshes);
        Assert.Equal(BoardShown.Local, screen.Shown);
        Assert.Equal("On this computer (asking the score server...)", Label(world));
        Assert.Equal(("1", "777"), (screen.RowViews[0].Rank.Value, screen.RowViews[0].Score.Value));
        Assert.False(world.Named("OtherBoard").ActiveSelf);

        // The first board is the all-time one and the second the week's; the week holds Ana alone,
        // which tells the two apart after the click below.
        boards.Answer(Board(("Zoe", 900, false), ("Ana", 777, true), ("Max", 500, false)), Board(("Ana", 777, true)));
        // Setting the answer notifies nobody; the screen finds it in Latest when a frame runs.
        world.Host.RunFrames(1);

        Assert.Equal(BoardShown.OnlineAllTime, screen.Shown);
        Assert.Equal("Online: all time", Label(world));
        Assert.Equal(
            [("1", "900", "Zoe", false), ("2", "777", "Ana", true), ("3", "500", "Max", false)],
            screen.RowViews.Take(3).Select(r => (r.Rank.Value, r.Score.Value, r.Date.Value, r.Highlight.SceneObject.ActiveSelf)));
        // Online boards show player names in the column that holds dates on the local board, so
        // the header has to change with it.
        Assert.Equal("Player", world.Named("Header").FindChild("Date")!.GetComponent<Text>()!.Value);
        // Three scores fill rows 0 to 2, so the invitation to play falls on row 3.
        Assert.True(screen.RowViews[3].Hint.SceneObject.ActiveSelf);
        Assert.True(world.Named("OtherBoard").ActiveSelf);

        // Each click moves one board on: all time, this week, this computer, then all time again.
        world.Click(world.Named("OtherBoard").GetComponent<Button>()!);
        Assert.Equal(("Online: this week", "Ana", true), (Label(world), screen.RowViews[0].Date.Value, screen.RowViews[0].Highlight.SceneObject.ActiveSelf));

        world.Click(world.Named("OtherBoard").GetComponent<Button>()!);
        Assert.Equal(("On this computer", "777", "Date"), (Label(world), screen.RowViews[0].Score.Value, world.Named("Header").FindChild("Date")!.GetComponent<Text>()!.Value));

        world.Click(world.Named("OtherBoard").GetComponent<Button>()!);
        Assert.Equal(BoardShown.OnlineAllTime, screen.Shown);
    }

    [Fact]
    public void A_server_that_does_not_answer_leaves_this_computer_s_board_with_a_note_in_the_player_s_language()
    {
        var boards = new AnsweringBoards();
        using var world = Opened(boards, language: "Spanish");

        boards.NotAnswering();
        world.Host.RunFrames(1);

        Assert.Equal(BoardShown.Local, Screen(world).Shown);
        Assert.Equal("En este ordenador (el servidor no responde)", Label(world));
        Assert.Equal("Juega para poner aquí tu puntuación", Screen(world).RowViews[1].Hint.Value);
        // Without an answer there are no online boards to turn to, so the button stays hidden.
        Assert.False(world.Named("OtherBoard").ActiveSelf);
    }

    [Fact]
    public void An_answer_from_before_the_screen_opened_is_not_taken_for_the_one_it_asked_for()
    {
        var boards = new AnsweringBoards();
        // Leaves an answer with serial 1 in place before the screen opens; the screen must go on
        // asking until the one with serial 2 arrives.
        boards.NotAnswering();
        using var world = Opened(boards, language: "English");

        Assert.Equal("On this computer (asking the score server...)", Label(world));

        boards.Answer(Board(("Ana", 777, true)), Board(("Ana", 777, true)));
        world.Host.RunFrames(1);
        Assert.Equal("Online: all time", Label(world));
    }

    public static TheoryData<string, int, string> Arrangements => new()
    {
        // Top rows 1..N (own at rank O, 0 for none); around: own +- 2 as the server gives; what the ten places show.
        { "own in the top", 3, "1 2 3* 4 5 6 7 8 9 10" },
        { "own just below the top", 11, "1 2 3 4 5 6 7 10 11* 12" },
        { "own far down", 40, "1 2 3 4 5 6 7 39 40* 41" },
        { "own last", 60, "1 2 3 4 5 6 7 58 59 60*" },
        { "no score of its own", 0, "1 2 3 4 5 6 7 8 9 10" },
    };

    [Theory]
    [MemberData(nameof(Arrangements))]
    public void An_online_board_shows_its_top_and_the_player_s_rank_with_its_neighbours(string why, int own, string expected)
    {
        const int Players = 60;
        var all = Enumerable.Range(1, Players).Select(rank => new OnlineBoardRow(rank, "P" + rank, 1000 - rank, rank == own)).ToList();
        // For rank 11 this gives 9 to 13, and for rank 60 only 58 to 60, since nobody ranks lower.
        var around = own == 0 ? [] : all.Where(r => Math.Abs(r.Rank - own) <= 2).ToList();
        var board = new OnlineBoard(all.Take(100).ToList(), around);

        // With ten places and an own rank below them, seven go to the top and three to the
        // player's surroundings: rank 40 gives 1 to 7, then 39, 40 and 41. The last rank has no
        // one after it, so the three become 58, 59 and 60.
        var shown = LeaderboardScreen.Arrange(board, LeaderboardScreen.Rows);

        // Ranks are joined into one string with a star on the player's own, so order, choice and
        // marking are compared at once.
        Assert.True(expected == string.Join(' ', shown.Select(r => r.Rank + (r.Own ? "*" : string.Empty))), why);
    }

    /// <summary>
    /// Returns a world with the screen already open and the server asked; the caller disposes it.
    /// The 1.5 s run covers 0.2 s each for sign-in and posting.
    /// </summary>
    private ServicesWorld Opened(AnsweringBoards boards, string language)
    {
        var social = new LocalGameServices(data.Path, new FixedWallClock(new DateTime(2027, 1, 4, 12, 0, 0, DateTimeKind.Utc)), new MemoryDebugLog(), "Ana")
        {
            SignInSeconds = 0.2f,
            PostSeconds = 0.2f,
            OnlineBoards = boards,
        };
        var world = new ServicesWorld(social: social, language: language);
        world.Model.SetPlayerStat(Quirra.Model.PlayerStats.RecordScore, 777);
        world.Social.LoginAddScoreAndShow(777);
        world.Host.RunSeconds(1.5f);
        Assert.True(Screen(world).IsOpen);
        return world;
    }

    private static LeaderboardScreen Screen(ServicesWorld world) => world.Named("Leaderboard").GetComponent<LeaderboardScreen>()!;

    private static string Label(ServicesWorld world) => world.Named("BoardLabel").GetComponent<Text>()!.Value ?? string.Empty;

    /// <summary>
    /// Ranks come from position, the first row being 1, so rows must be given best score first. The
    /// surroundings hold just the player's own row, without neighbours.
    /// </summary>
    private static OnlineBoard Board(params (string Name, long Score, bool Own)[] rows)
    {
        var list = rows.Select((r, i) => new OnlineBoardRow(i + 1, r.Name, r.Score, r.Own)).ToList();
        return new OnlineBoard(list, list.Where(r => r.Own).ToList());
    }

    /// <summary>A score server the test answers for, when it likes.</summary>
    private sealed class AnsweringBoards : IOnlineBoards
    {
        /// <summary>
        /// Goes up with every answer, failed ones included, so that a new answer can be told from
        /// an earlier one.
        /// </summary>
        private int serial;

        public int Refreshes { get; private set; }

        /// <summary>
        /// Null until the test first answers, which is the state of a server still being asked.
        /// </summary>
        public OnlineBoardsAnswer? Latest { get; private set; }

        /// <summary>
        /// Only counts the request; nothing arrives until the test calls Answer or NotAnswering.
        /// </summary>
        public void Refresh() => Refreshes++;

        public void Answer(OnlineBoard allTime, OnlineBoard week) => Latest = new OnlineBoardsAnswer(++serial, allTime, week);

        public void NotAnswering() => Latest = OnlineBoardsAnswer.NotAnswering(++serial);
    }
}
