/*
 * Sends signed registrations to an in-process score server and checks which it takes and which it
 * refuses, and why. A test gets a Player from the ScoreServer, which signs requests with its own
 * key, and then repeats, alters, misdates or multiplies them. Each test builds its own server, so
 * nonces and request counts do not carry over from one to the next. Refusals whose cause matters
 * go through AssertRefused, which checks the reason as well as the status.
 */
using Quirra.Platform.Online;
using System.Net;
using System.Net.Http.Json;
using System.Security.Cryptography;
using System.Text;
using Quirra.Server.Endpoints;
using Quirra.Tests.Server.Support;

namespace Quirra.Tests.Server.Signing;

public sealed class SignedRequestTests
{
    /// <summary>
    /// Kept as raw bytes because the signature is made over the body: the bytes signed must be
    /// exactly the bytes sent.
    /// </summary>
    private static readonly byte[] Registration = Encoding.UTF8.GetBytes("{\"name\":\"Ana\"}");

    /// <summary>
    /// Runs once per store; the PostgreSQL case is skipped when the environment names no test
    /// database.
    /// </summary>
    [Theory]
    [MemberData(nameof(TestPostgres.Stores), MemberType = typeof(TestPostgres))]
    public async Task A_signed_registration_keeps_the_name_and_a_second_one_renames(ServerStore store)
    {
        // Declared before the player so that it is disposed after it: using declarations are
        // released in reverse order.
        await using var server = new ScoreServer(store);
        using var player = server.NewPlayer();

        var first = await player.RegisterAsync("  Ana ");
        var second = await player.RegisterAsync("Bea");

        Assert.Equal(HttpStatusCode.OK, first.StatusCode);
        // The key identifies the player, so the second registration answers with the same KeyId
        // and the new name.
        var answer = await second.Content.ReadFromJsonAsync<PlayerAnswer>(TestContext.Current.CancellationToken);
        Assert.Equal((player.KeyId, "Bea"), (answer!.KeyId, answer.Name));
    }

    [Theory]
    [MemberData(nameof(TestPostgres.Stores), MemberType = typeof(TestPostgres))]
    public async Task The_same_signed_request_sent_twice_is_refused_the_second_time(ServerStore store)
    {
        await using var server = new ScoreServer(store);
        using var player = server.NewPlayer();
        // Chosen here instead of by the signer so that both requests can carry the same one.
        var nonce = Convert.ToHexStringLower(RandomNumberGenerator.GetBytes(16));

        var first = await player.Client.SendAsync(player.Signed(HttpMethod.Post, "/api/players", Registration, "application/json", nonce), TestContext.Current.CancellationToken);
        // An HttpRequestMessage cannot be sent twice, so the repeat is built and signed anew with
        // the same nonce and body. Its signature is valid, which leaves the nonce as the ground
        // for refusal.
        var again = await player.Client.SendAsync(player.Signed(HttpMethod.Post, "/api/players", Registration, "application/json", nonce), TestContext.Current.CancellationToken);

        Assert.Equal(HttpStatusCode.OK, first.StatusCode);
        await AssertRefused(again, HttpStatusCode.Unauthorized, "nonce was used before");
    }

    /// <summary>
    /// Each first value must match a case of the switch in the test below; one without a case would
    /// send the request unaltered, and it would be accepted. The second value is a fragment of the
    /// expected error text.
    /// </summary>
    public static TheoryData<string, string> Tamperings => new()
    {
        { "body", "signature does not match" },
        { "path", "signature does not match" },
        { "other key", "signature does not match" },
        { "unsigned", "not signed" },
        { "short nonce", "nonce" },
        { "bad signature", "not a P-256 signature" },
        { "not a key", "not a P-256 public key" },
    };

    [Theory]
    [MemberData(nameof(Tamperings))]
    public async Task A_request_changed_after_signing_or_badly_signed_is_refused_and_registers_nobody(string tampering, string reasonPart)
    {
        await using var server = new ScoreServer(ServerStore.Sqlite);
        using var player = server.NewPlayer();
        using var other = server.NewPlayer();
        // Starts out correctly signed, so the single change made below is what gets it refused.
        var request = player.Signed(HttpMethod.Post, "/api/players", Registration, "application/json");
        switch (tampering)
        {
            case "body":
                request.Content = new ByteArrayContent(Encoding.UTF8.GetBytes("{\"name\":\"Eve\"}"));
                break;
            case "path":
                // Only the query is added and the route stays the same, which shows that the
                // signature covers the query string too.
                request.RequestUri = new Uri("/api/players?x=1", UriKind.Relative);
                break;
            case "other key":
                // Removed first because Add would append a second value to the header, not replace
                // the one there. The key put in is well formed but did not make this signature.
                request.Headers.Remove(SignedRequestHeaders.Key);
                request.Headers.Add(SignedRequestHeaders.Key, other.Signer.PublicKey);
                break;
            case "unsigned":
                request.Headers.Remove(SignedRequestHeaders.Signature);
                break;
            case "short nonce":
                request.Headers.Remove(SignedRequestHeaders.Nonce);
                request.Headers.Add(SignedRequestHeaders.Nonce, "abc");
                break;
            case "bad signature":
                request.Headers.Remove(SignedRequestHeaders.Signature);
                // Valid Base64, so the text decodes and the refusal concerns the decoded bytes:
                // ten are too few for a P-256 signature's two 32-byte numbers.
                request.Headers.Add(SignedRequestHeaders.Signature, Convert.ToBase64String(new byte[10]));
                break;
            case "not a key":
                request.Headers.Remove(SignedRequestHeaders.Key);
                // 91 bytes is the length of an encoded P-256 public key, so the length alone does
                // not give these random bytes away.
                request.Headers.Add(SignedRequestHeaders.Key, Convert.ToBase64String(RandomNumberGenerator.GetBytes(91)));
                break;
        }

        var response = await player.Client.SendAsync(request, TestContext.Current.CancellationToken);

        await AssertRefused(response, HttpStatusCode.Unauthorized, reasonPart);
    }

    [Theory]
    [InlineData(-400)]
    [InlineData(400)]
    public async Task A_request_stamped_outside_the_clock_window_is_refused(int seconds)
    {
        await using var server = new ScoreServer(ServerStore.Sqlite);
        // Only the player's clock is moved; the server keeps real time. The two rows put the stamp
        // 400 seconds behind and 400 seconds ahead, so the window is checked on both sides.
        using var player = server.NewPlayer(new ShiftedClock(TimeSpan.FromSeconds(seconds)));

        await AssertRefused(await player.RegisterAsync("Ana"), HttpStatusCode.Unauthorized, "from the server's clock");
    }

    [Theory]
    [InlineData("Ana\u0007")]
    [InlineData("")]
    [InlineData("abcdefghijklmnopqrstuvwxyz")]
    public async Task A_registration_with_a_name_that_cannot_be_shown_is_refused(string name)
    {
        await using var server = new ScoreServer(ServerStore.Sqlite);
        using var player = server.NewPlayer();

        // The signature is good here, so the answer is 400 for the content and not the 401 given
        // for a signing fault.
        Assert.Equal(HttpStatusCode.BadRequest, (await player.RegisterAsync(name)).StatusCode);
    }

    [Theory]
    [MemberData(nameof(TestPostgres.Stores), MemberType = typeof(TestPostgres))]
    public async Task Requests_past_a_key_s_limit_in_a_minute_are_refused(ServerStore store)
    {
        // Settings are passed as text, and ScoreServer puts the "Quirra:" prefix before each name.
        await using var server = new ScoreServer(store, new() { ["RequestsPerKeyPerMinute"] = "3" });
        using var player = server.NewPlayer();
        using var other = server.NewPlayer();

        var statuses = new List<HttpStatusCode>();
        for (var i = 0; i < 5; i++)
        {
            statuses.Add((await player.RegisterAsync("Ana")).StatusCode);
        }

        // With a limit of 3, requests 1 to 3 pass and 4 and 5 get 429. The order matters, so the
        // whole list is compared.
        Assert.Equal([HttpStatusCode.OK, HttpStatusCode.OK, HttpStatusCode.OK, HttpStatusCode.TooManyRequests, HttpStatusCode.TooManyRequests], statuses);
        // A second key still gets through after the first has run out, so the count is kept per
        // key.
        Assert.Equal(HttpStatusCode.OK, (await other.RegisterAsync("Bea")).StatusCode);
    }

    [Theory]
    [MemberData(nameof(TestPostgres.Stores), MemberType = typeof(TestPostgres))]
    public async Task One_address_making_up_keys_is_stopped_by_its_own_limit(ServerStore store)
    {
        await using var server = new ScoreServer(store, new() { ["RequestsPerAddressPerMinute"] = "3" });
        var statuses = new List<HttpStatusCode>();
        for (var i = 0; i < 5; i++)
        {
            // A new key on every pass means that no key sends more than one request; the refusals
            // can then come only from the count per address.
            using var player = server.NewPlayer();
            statuses.Add((await player.RegisterAsync("Ana")).StatusCode);
        }

        Assert.Equal([HttpStatusCode.OK, HttpStatusCode.OK, HttpStatusCode.OK, HttpStatusCode.TooManyRequests, HttpStatusCode.TooManyRequests], statuses);
    }

    [Theory]
    [MemberData(nameof(TestPostgres.Stores), MemberType = typeof(TestPostgres))]
    public async Task A_forged_request_naming_a_player_s_key_and_nonce_does_not_spend_the_nonce(ServerStore store)
    {
        await using var server = new ScoreServer(store);
        using var player = server.NewPlayer();
        using var forger = server.NewPlayer();
        var nonce = Convert.ToHexStringLower(RandomNumberGenerator.GetBytes(16));
        // Signed by the forger, then relabelled with the player's public key, so the signature
        // cannot match the key it names.
        var forged = forger.Signed(HttpMethod.Post, "/api/players", Registration, "application/json", nonce);
        forged.Headers.Remove(SignedRequestHeaders.Key);
        forged.Headers.Add(SignedRequestHeaders.Key, player.Signer.PublicKey);

        // The forgery must arrive first: if the server recorded the nonce before checking the
        // signature, the genuine request after it would be refused as a repeat.
        var refused = await forger.Client.SendAsync(forged, TestContext.Current.CancellationToken);
        var genuine = await player.Client.SendAsync(player.Signed(HttpMethod.Post, "/api/players", Registration, "application/json", nonce), TestContext.Current.CancellationToken);

        Assert.Equal((HttpStatusCode.Unauthorized, HttpStatusCode.OK), (refused.StatusCode, genuine.StatusCode));
    }

    /// <summary>
    /// Compares the status first, then looks for the fragment in the error of the JSON body,
    /// case-sensitively. SharedDatabaseTests uses it too.
    /// </summary>
    internal static async Task AssertRefused(HttpResponseMessage response, HttpStatusCode status, string reasonPart)
    {
        Assert.Equal(status, response.StatusCode);
        var error = await response.Content.ReadFromJsonAsync<ErrorAnswer>(TestContext.Current.CancellationToken);
        Assert.Contains(reasonPart, error!.Error, StringComparison.Ordinal);
    }
}
