/*
 * Checks replay files by playing them again through the program's --replay option. Replays come
 * from a self-playing run or from the recording helpers, are written to a temporary folder,
 * sometimes altered first, and go through Check, which returns the exit code and both outputs.
 * Code 0 means the game came out as recorded, 1 that it came out differently, and 2 that the file
 * could not be used as a replay.
 */
using Quirra.Desktop;
using Quirra.Platform.Replay;
using Quirra.Services.Desktop;
using Quirra.Tests.Server.Support;
using Quirra.Tests.Content.Replay;
using Quirra.Tests.Platform.Replay;

namespace Quirra.Tests.Desktop.Hosting;

public sealed class ReplayCheckTests
{
    [Fact]
    public void The_replays_a_self_playing_run_keeps_all_check_and_a_moved_press_fails_the_check()
    {
        using var folder = new TempFolder();
        Assert.Equal(0, Program.Run(["--headless", "--autoplay", "--seconds", "400", "--seed", "9", "--data-dir", folder.Path], TextWriter.Null, TextWriter.Null));
        var replays = Directory.GetFiles(folder.File("Replays"), "*.qrp");
        // Without a lower bound, a run that kept no replays would let the loop below pass with
        // nothing checked.
        Assert.True(replays.Length >= 3, $"{replays.Length} replays kept");

        foreach (var file in replays)
        {
            var (code, output, errors) = Check(file);
            Assert.True(code == 0, $"{file}: exit {code}: {output}{errors}");
            Assert.Contains(": as recorded.", output);
        }

        var replay = ReplayCodec.Decode(File.ReadAllBytes(replays[0]));
        // The frames are cloned because the edit works in place and the decoded replay is still
        // needed. The copy made below changes the frames alone, so the file goes on claiming the
        // old outcome while its presses land 60 units to the side.
        var frames = (byte[])replay.Frames.Clone();
        FrameEdits.ShiftPositions(frames, dx: 60f);
        var moved = folder.File("moved.qrp");
        File.WriteAllBytes(moved, ReplayCodec.Encode(replay with { Frames = frames }));
        var (movedCode, movedOutput, _) = Check(moved);
        Assert.Equal(1, movedCode);
        Assert.Contains("the file says score " + replay.Outcome.Score, movedOutput);
    }

    /// <summary>
    /// The checker is given a different mode from the one played in each case, so the check can
    /// succeed only if the mode comes from the file.
    /// </summary>
    [Theory]
    [InlineData(AdvertisingMode.Ready, "never")]
    [InlineData(AdvertisingMode.Never, "ready")]
    [InlineData(AdvertisingMode.Fail, "never")]
    public void A_game_checks_under_the_adverts_it_was_played_with_whatever_the_checker_is_set_to(AdvertisingMode played, string checkerAds)
    {
        using var folder = new TempFolder();
        var replay = SelfPlayedReplay.Record(seed: 7, played);
        // Confirms that the recording carries the mode it was played with, since the check that
        // follows relies on that value.
        Assert.Equal((byte)played, replay.Start.Adverts);
        var file = folder.File("played.qrp");
        File.WriteAllBytes(file, ReplayCodec.Encode(replay));

        var (code, output, errors) = Check(file, "--ads", checkerAds);
        Assert.True(code == 0, $"exit {code}: {output}{errors}");
    }

    /// <summary>
    /// The reverse of the test above: the file's label is changed while the checker is set to the
    /// mode really played. Had the setting decided, the game would match and exit 0; exit 1 shows
    /// that the label decides.
    /// </summary>
    [Theory]
    [InlineData(AdvertisingMode.Ready, AdvertisingMode.Never)]
    [InlineData(AdvertisingMode.Never, AdvertisingMode.Ready)]
    public void The_check_plays_by_the_adverts_the_file_names_so_another_mode_there_is_another_game(AdvertisingMode played, AdvertisingMode named)
    {
        using var folder = new TempFolder();
        var replay = SelfPlayedReplay.Record(seed: 7, played);
        var relabelled = folder.File("relabelled.qrp");
        File.WriteAllBytes(relabelled, ReplayCodec.Encode(replay with { Start = replay.Start with { Adverts = (byte)named } }));

        var (code, output, _) = Check(relabelled, "--ads", played.ToString().ToLowerInvariant());

        Assert.True(code == 1, $"exit {code}: {output}");
    }

    [Theory]
    [InlineData("empty")]
    [InlineData("truncated")]
    [InlineData("huge-length")]
    [InlineData("huge-frame-count")]
    [InlineData("other-layout")]
    [InlineData("other-version")]
    [InlineData("random")]
    [InlineData("missing")]
    [InlineData("folder")]
    public void A_file_that_is_no_replay_of_this_version_exits_2_with_one_line_saying_why(string kind)
    {
        using var folder = new TempFolder();
        var path = folder.File("hostile.qrp");
        // Most of the damaged kinds start from a valid recording, so the refusal is due to the one
        // thing changed.
        var recorded = ReplayCodec.Encode(ReplayRoundTripTests.RecordFirstGame(7, tutorialSeen: true));
        // "missing" has no case on purpose: the path is never created, and the program has to
        // report that as well.
        switch (kind)
        {
            case "empty": File.WriteAllBytes(path, []); break;
            case "truncated": File.WriteAllBytes(path, recorded[..(recorded.Length / 2)]); break;
            case "huge-length": File.WriteAllBytes(path, ReplayCodecTests.Hostile(recorded, 2)); break;
            case "huge-frame-count": File.WriteAllBytes(path, ReplayCodecTests.Hostile(recorded, 3)); break;
            case "other-layout": File.WriteAllBytes(path, ReplayCodecTests.Hostile(recorded, 1)); break;
            case "other-version":
                var replay = ReplayCodec.Decode(recorded);
                File.WriteAllBytes(path, ReplayCodec.Encode(replay with { Start = replay.Start with { GameVersion = "0.0.1" } }));
                break;
            case "random":
                var bytes = new byte[100_000];
                // The fixed seed gives the same bytes on every run, so a failure can be repeated.
                new Random(3).NextBytes(bytes);
                File.WriteAllBytes(path, bytes);
                break;
            case "folder": Directory.CreateDirectory(path); break;
        }

        var (code, output, errors) = Check(path);

        Assert.Equal(2, code);
        Assert.Equal(string.Empty, output);
        Assert.StartsWith("Quirra: " + path + ": ", errors);
        // The trailing line break is trimmed first, as splitting would otherwise count an empty
        // second line.
        Assert.Single(errors.TrimEnd().Split('\n'));
    }

    /// <summary>
    /// The run gets a data folder of its own, deleted on return, so checking cannot add to the
    /// folder that holds the replays under test. Extra options go last on the command line.
    /// </summary>
    private static (int Code, string Output, string Errors) Check(string file, params string[] more)
    {
        using var data = new TempFolder();
        var output = new StringWriter();
        var errors = new StringWriter();
        var code = Program.Run(["--headless", "--replay", file, "--data-dir", data.Path, .. more], output, errors);
        return (code, output.ToString(), errors.ToString());
    }
}
