/*
 * Tests the public page and its replay downloads over HTTP, on each store TestPostgres.Stores
 * offers. Each test registers a player, submits a replay and waits on CheckedAsync before it
 * requests anything public, because the outcome of the check decides what is shown and handed out.
 */
using System.Net;
using System.Net.Http.Json;
using Quirra.Server.Endpoints;
using Quirra.Tests.Server.Support;

namespace Quirra.Tests.Server.Endpoints;

public sealed class PublicPageTests
{
    [Theory]
    [MemberData(nameof(TestPostgres.Stores), MemberType = typeof(TestPostgres))]
    public async Task The_page_lists_a_checked_game_with_its_name_escaped_and_its_replay_to_download(ServerStore store)
    {
        await using var server = new ScoreServer(store);
        using var player = server.NewPlayer();
        // The name holds angle brackets, an ampersand and double quotes, so each of these must
        // come out as its entity in the page.
        await player.RegisterAsync("<b>Ana</b>&\"x\"");
        var pending = await (await player.SubmitAsync(SelfPlayedReplay.Bytes)).Content.ReadFromJsonAsync<SubmissionAnswer>(TestContext.Current.CancellationToken);
        await server.CheckedAsync(pending!.Id);

        var page = await player.Client.GetAsync("/", TestContext.Current.CancellationToken);
        var html = await page.Content.ReadAsStringAsync(TestContext.Current.CancellationToken);
        var replay = await player.Client.GetByteArrayAsync($"/replays/{pending.Id}.qrp", TestContext.Current.CancellationToken);

        Assert.Contains("&lt;b&gt;Ana&lt;/b&gt;&amp;&quot;x&quot;", html, StringComparison.Ordinal);
        Assert.DoesNotContain("<b>Ana", html, StringComparison.Ordinal);
        Assert.Contains($"<td class=\"score\">{SelfPlayedReplay.Game.Outcome.Score}</td>", html, StringComparison.Ordinal);
        // Single also fails the test if the header is sent with more than one value.
        Assert.Contains("default-src 'none'", page.Headers.GetValues("Content-Security-Policy").Single(), StringComparison.Ordinal);
        // The download must be the submitted file byte for byte, not a new encoding of it.
        Assert.Equal(SelfPlayedReplay.Bytes, replay);
    }

    [Theory]
    [MemberData(nameof(TestPostgres.Stores), MemberType = typeof(TestPostgres))]
    public async Task A_refused_or_unknown_game_s_replay_is_not_handed_out(ServerStore store)
    {
        await using var server = new ScoreServer(store);
        using var player = server.NewPlayer();
        await player.RegisterAsync("Eve");
        var replay = SelfPlayedReplay.Game;
        // Encoded anew with 5 points too many, the replay is still well formed, so it gets an id
        // and is refused only by the check.
        var raised = Quirra.Platform.Replay.ReplayCodec.Encode(replay with { Outcome = replay.Outcome with { Score = replay.Outcome.Score + 5 } });
        var pending = await (await player.SubmitAsync(raised)).Content.ReadFromJsonAsync<SubmissionAnswer>(TestContext.Current.CancellationToken);
        await server.CheckedAsync(pending!.Id);

        // A refused game's id and one that never existed get the same 404, so the answer does not
        // tell them apart.
        Assert.Equal(HttpStatusCode.NotFound, (await player.Client.GetAsync($"/replays/{pending.Id}.qrp", TestContext.Current.CancellationToken)).StatusCode);
        Assert.Equal(HttpStatusCode.NotFound, (await player.Client.GetAsync("/replays/nothing.qrp", TestContext.Current.CancellationToken)).StatusCode);
        Assert.Contains("No games yet.", await player.Client.GetStringAsync("/", TestContext.Current.CancellationToken), StringComparison.Ordinal);
    }
}
