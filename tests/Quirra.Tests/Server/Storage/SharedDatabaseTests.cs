/*
 * Runs two score servers on one PostgreSQL schema and checks that what one records binds the
 * other. The same player talks to both, first repeating a registration, then posting one replay to
 * each, and last reading the board from the second server. The steps build on each other: the
 * registration gives the board its name, and the check must finish before the board is read.
 */
using System.Net;
using System.Net.Http.Json;
using System.Security.Cryptography;
using Quirra.Server.Endpoints;
using Quirra.Tests.Server.Signing;
using Quirra.Tests.Server.Support;

namespace Quirra.Tests.Server.Storage;

/// <summary>Two instances of the server on one PostgreSQL database, as a community running them side by side has.</summary>
public sealed class SharedDatabaseTests
{
    [Fact]
    public async Task Two_instances_on_one_database_spend_a_nonce_once_and_keep_one_submission_per_replay()
    {
        await using var first = new ScoreServer(ServerStore.Postgres);
        // Does not own the schema and is disposed first, so the schema is dropped only after both
        // servers have stopped.
        await using var second = first.SharingDatabase();
        var key = ECDsa.Create(ECCurve.NamedCurves.nistP256);
        // A second object holding the same private key, because each Player disposes the key it
        // was given.
        var twin = ECDsa.Create();
        twin.ImportParameters(key.ExportParameters(includePrivateParameters: true));
        using var viaFirst = new Player(first.NewClient(), key, TimeProvider.System);
        using var viaSecond = new Player(second.NewClient(), twin, TimeProvider.System);
        var registration = await JsonContent.Create(new { name = "Ana" }).ReadAsByteArrayAsync(TestContext.Current.CancellationToken);
        var nonce = Convert.ToHexStringLower(RandomNumberGenerator.GetBytes(16));

        // A request heard by one instance is spent for the other too.
        var registered = await viaFirst.Client.SendAsync(viaFirst.Signed(HttpMethod.Post, "/api/players", registration, "application/json", nonce), TestContext.Current.CancellationToken);
        var replayed = await viaSecond.Client.SendAsync(viaSecond.Signed(HttpMethod.Post, "/api/players", registration, "application/json", nonce), TestContext.Current.CancellationToken);
        Assert.Equal(HttpStatusCode.OK, registered.StatusCode);
        await SignedRequestTests.AssertRefused(replayed, HttpStatusCode.Unauthorized, "nonce was used before");

        // One game posted to both is one submission, checked once, on both instances' boards.
        var submitted = await viaFirst.SubmitAsync(SelfPlayedReplay.Bytes);
        Assert.Equal(HttpStatusCode.Accepted, submitted.StatusCode);
        var id = (await submitted.Content.ReadFromJsonAsync<SubmissionAnswer>(TestContext.Current.CancellationToken))!.Id;
        // Signed with a fresh nonce, so it is not refused as a repeat; the known replay gets 200
        // and the existing id, where a new one got 202.
        var again = await viaSecond.SubmitAsync(SelfPlayedReplay.Bytes);
        Assert.Equal(HttpStatusCode.OK, again.StatusCode);
        Assert.Equal(id, (await again.Content.ReadFromJsonAsync<SubmissionAnswer>(TestContext.Current.CancellationToken))!.Id);
        // Polls until the status is no longer pending, or returns it still pending after 90
        // seconds, which fails here.
        Assert.Equal("accepted", (await first.CheckedAsync(id)).Status);
        var board = await viaSecond.Client.GetFromJsonAsync<BoardAnswer>($"/api/boards/week?player={viaSecond.KeyId}", TestContext.Current.CancellationToken);
        // Single fails if the replay was entered twice.
        Assert.Equal(("Ana", SelfPlayedReplay.Game.Outcome.Score), (Assert.Single(board!.Top).Name, board.Top[0].Score));
        Assert.Equal(viaSecond.KeyId, Assert.Single(board.Around).KeyId);
    }
}
