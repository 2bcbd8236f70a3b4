/*
 * Posts replays as signed test players and follows the server's two stages of judgement. The
 * response itself refuses a replay that cannot be played or a key that never registered; anything
 * else gets an id, and a later check plays the replay and accepts or refuses it. Tests of the
 * second stage therefore wait on CheckedAsync with that id before they look at a status or a
 * board. Bad submissions are mostly made by changing SelfPlayedReplay.Game and encoding it again.
 */
using System.Net;
using System.Net.Http.Json;
using Quirra.Platform.Replay;
using Quirra.Server.Endpoints;
using Quirra.Tests.Content.Replay;
using Quirra.Tests.Model.Support;
using Quirra.Tests.Server.Signing;
using Quirra.Tests.Server.Support;

namespace Quirra.Tests.Server.Endpoints;

public sealed class SubmissionTests
{
    [Theory]
    [MemberData(nameof(TestPostgres.Stores), MemberType = typeof(TestPostgres))]
    public async Task A_self_played_game_is_checked_and_its_replayed_score_leads_both_boards_with_the_player_s_row(ServerStore store)
    {
        await using var server = new ScoreServer(store);
        using var player = server.NewPlayer();
        await player.RegisterAsync("Ana");
        var health = await player.Client.GetFromJsonAsync<HealthAnswer>("/health", TestContext.Current.CancellationToken);
        // Makes sure the server really runs on the store the row names; otherwise both rows could
        // pass on the same database.
        Assert.Equal(store == ServerStore.Postgres ? "postgresql" : "sqlite", health!.Database);

        var response = await player.SubmitAsync(SelfPlayedReplay.Bytes);
        // 202 says only that the replay was taken in; the score counts once the check awaited
        // below is done.
        Assert.Equal(HttpStatusCode.Accepted, response.StatusCode);
        var pending = await response.Content.ReadFromJsonAsync<SubmissionAnswer>(TestContext.Current.CancellationToken);
        var checkedAnswer = await server.CheckedAsync(pending!.Id);

        Assert.Equal(("accepted", SelfPlayedReplay.Game.Outcome.Score), (checkedAnswer.Status, checkedAnswer.Score!.Value));
        foreach (var board in new[] { "all-time", "week" })
        {
            var answer = await player.Client.GetFromJsonAsync<BoardAnswer>($"/api/boards/{board}?player={player.KeyId}", TestContext.Current.CancellationToken);
            var row = Assert.Single(answer!.Top);
            Assert.Equal((1, "Ana", SelfPlayedReplay.Game.Outcome.Score), (row.Rank, row.Name, row.Score));
            // The player's key in the query brings the rows around that player, here just the
            // player's own.
            Assert.Equal(player.KeyId, Assert.Single(answer.Around).KeyId);
        }
    }

    [Theory]
    [MemberData(nameof(TestPostgres.Stores), MemberType = typeof(TestPostgres))]
    public async Task The_same_replay_posted_again_is_the_same_submission_and_another_player_s_copy_is_refused(ServerStore store)
    {
        await using var server = new ScoreServer(store);
        using var player = server.NewPlayer();
        using var copier = server.NewPlayer();
        await player.RegisterAsync("Ana");
        await copier.RegisterAsync("Copy");

        var first = await (await player.SubmitAsync(SelfPlayedReplay.Bytes)).Content.ReadFromJsonAsync<SubmissionAnswer>(TestContext.Current.CancellationToken);
        // Posting again is harmless to its owner: 200 in place of 202, with the first id. The same
        // bytes under another key get a 409, so a replay belongs to the first player who posted
        // it.
        var again = await player.SubmitAsync(SelfPlayedReplay.Bytes);
        var copied = await copier.SubmitAsync(SelfPlayedReplay.Bytes);
        await server.CheckedAsync(first!.Id);

        Assert.Equal(HttpStatusCode.OK, again.StatusCode);
        Assert.Equal(first.Id, (await again.Content.ReadFromJsonAsync<SubmissionAnswer>(TestContext.Current.CancellationToken))!.Id);
        await SignedRequestTests.AssertRefused(copied, HttpStatusCode.Conflict, "submitted before");
        var board = await player.Client.GetFromJsonAsync<BoardAnswer>("/api/boards/all-time", TestContext.Current.CancellationToken);
        Assert.Equal("Ana", Assert.Single(board!.Top).Name);
    }

    /// <summary>
    /// "moved presses" has no arm of its own in the switch below and falls to the default one.
    /// </summary>
    public static TheoryData<string> ChangedReplays => ["higher score", "moved presses", "other coins"];

    [Theory]
    [MemberData(nameof(ChangedReplays))]
    public async Task A_changed_replay_is_refused_by_its_check_with_the_score_it_really_plays_to_and_leaves_the_boards_empty(string change)
    {
        var replay = SelfPlayedReplay.Game;
        // The first two leave the frames alone and claim an outcome they do not play to, 1000
        // points or one coin too many; the last keeps the outcome and changes the frames. All
        // three still decode, so only playing them can show the mismatch.
        var changed = change switch
        {
            "higher score" => replay with { Outcome = replay.Outcome with { Score = replay.Outcome.Score + 1000 } },
            "other coins" => replay with { Outcome = replay.Outcome with { Coins = replay.Outcome.Coins + 1 } },
            _ => replay with { Frames = Moved(replay.Frames) },
        };
        await using var server = new ScoreServer(ServerStore.Sqlite);
        using var player = server.NewPlayer();
        await player.RegisterAsync("Eve");

        var pending = await (await player.SubmitAsync(ReplayCodec.Encode(changed))).Content.ReadFromJsonAsync<SubmissionAnswer>(TestContext.Current.CancellationToken);
        var answer = await server.CheckedAsync(pending!.Id);

        Assert.Equal("refused", answer.Status);
        Assert.Contains("the replay plays to score", answer.Reason, StringComparison.Ordinal);
        // The score the replay really plays to appears only in the reason, never as the
        // submission's score.
        Assert.Null(answer.Score);
        var board = await player.Client.GetFromJsonAsync<BoardAnswer>("/api/boards/all-time", TestContext.Current.CancellationToken);
        Assert.Empty(board!.Top);
    }

    /// <summary>
    /// "cut short" is a whole file whose outcome says the game did not finish, while "truncated" is
    /// a file missing its last 10 bytes, so the two bring different answers. Only "huge" is refused
    /// for its size, with 413 in place of 422.
    /// </summary>
    public static TheoryData<string, HttpStatusCode, string> Unplayable => new()
    {
        { "other version", HttpStatusCode.UnprocessableEntity, "a replay of version 0.0.1" },
        { "cut short", HttpStatusCode.UnprocessableEntity, "cut short" },
        { "relaxed", HttpStatusCode.UnprocessableEntity, "relaxed pace (80 %)" },
        { "garbage", HttpStatusCode.UnprocessableEntity, "not a replay" },
        { "truncated", HttpStatusCode.UnprocessableEntity, "not a replay" },
        { "huge", HttpStatusCode.RequestEntityTooLarge, "at most" },
        { "too many frames", HttpStatusCode.UnprocessableEntity, "frames" },
        { "item level beyond the catalogue", HttpStatusCode.UnprocessableEntity, "the starting record has \"Extra Luck\" at level 4, above its highest, 3" },
    };

    [Theory]
    [MemberData(nameof(Unplayable))]
    public async Task A_submission_no_check_could_play_is_refused_at_once_with_a_clear_answer(string kind, HttpStatusCode status, string reasonPart)
    {
        var replay = SelfPlayedReplay.Game;
        var bytes = kind switch
        {
            "other version" => ReplayCodec.Encode(replay with { Start = replay.Start with { GameVersion = "0.0.1" } }),
            "cut short" => ReplayCodec.Encode(replay with { Outcome = replay.Outcome with { Finished = false } }),
            "relaxed" => ReplayCodec.Encode(replay with { Start = replay.Start with { Comfort = replay.Start.Comfort with { Pace = 80 } } }),
            "garbage" => new byte[1000],
            "truncated" => SelfPlayedReplay.Bytes[..^10],
            "huge" => new byte[600 * 1024],
            "item level beyond the catalogue" => ReplayCodec.Encode(replay with { Start = replay.Start with { Record = RecordWithLevel(replay.Start.Record, "Extra Luck", 4) } }),
            _ => SelfPlayedReplay.Bytes,
        };
        // "too many frames" posts the unchanged good replay, through the default arm above, and
        // lowers the server's limit to 100 frames instead. The other kinds get a limit high enough
        // not to be what refuses them.
        await using var server = new ScoreServer(ServerStore.Sqlite, new() { ["MaxReplayFrames"] = kind == "too many frames" ? "100" : "216000" });
        using var player = server.NewPlayer();
        await player.RegisterAsync("Eve");

        await SignedRequestTests.AssertRefused(await player.SubmitAsync(bytes), status, reasonPart);
    }

    /// <summary>
    /// The request is signed as usual and the replay is good, so the missing RegisterAsync call is
    /// the only cause of the 403.
    /// </summary>
    [Theory]
    [MemberData(nameof(TestPostgres.Stores), MemberType = typeof(TestPostgres))]
    public async Task A_key_that_never_registered_cannot_submit(ServerStore store)
    {
        await using var server = new ScoreServer(store);
        using var player = server.NewPlayer();

        await SignedRequestTests.AssertRefused(await player.SubmitAsync(SelfPlayedReplay.Bytes), HttpStatusCode.Forbidden, "not registered");
    }

    [Theory]
    [MemberData(nameof(TestPostgres.Stores), MemberType = typeof(TestPostgres))]
    public async Task A_check_past_its_time_bound_refuses_the_replay_instead_of_playing_on(ServerStore store)
    {
        // With a bound of zero seconds any check runs over, so a replay that is otherwise accepted
        // is refused for its time alone.
        await using var server = new ScoreServer(store, new() { ["MaxVerifySeconds"] = "0" });
        using var player = server.NewPlayer();
        await player.RegisterAsync("Ana");

        var pending = await (await player.SubmitAsync(SelfPlayedReplay.Bytes)).Content.ReadFromJsonAsync<SubmissionAnswer>(TestContext.Current.CancellationToken);
        var answer = await server.CheckedAsync(pending!.Id);

        Assert.Equal("refused", answer.Status);
        Assert.Contains("took longer", answer.Reason, StringComparison.Ordinal);
    }

    private static byte[] Moved(byte[] frames)
    {
        // The frames belong to the shared replay, so the shift is made on a copy; done in place,
        // it would spoil the replay for the other tests.
        var copy = (byte[])frames.Clone();
        // If no position were shifted, the replay would still be good and its acceptance would
        // look like a failure of the check.
        Assert.True(FrameEdits.ShiftPositions(copy, dx: 60f) > 0);
        return copy;
    }

    /// <summary>A saved record with one item's level set, as the game's own model would write it.</summary>
    internal static byte[] RecordWithLevel(byte[] record, string item, int level)
    {
        using var world = new ModelWorld();
        // The record has to be in the save file before the model is opened, since the model takes
        // it from there.
        File.WriteAllBytes(world.SaveFilePath, record);
        var model = world.OpenModel();
        // The level may lie beyond the catalogue: the caller sets 4 where the highest is 3 and
        // needs it kept as given, for the server to refuse.
        model.SetPlayerItemLevel(item, level);
        return model.EncodeRecord();
    }
}
