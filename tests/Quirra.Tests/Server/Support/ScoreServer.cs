using Quirra.Platform.Online;
using System.Net.Http.Json;
using System.Security.Cryptography;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Hosting.Server;
using Microsoft.AspNetCore.Hosting.Server.Features;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.AspNetCore.Mvc.Testing;
using Quirra.Server;
using Quirra.Server.Endpoints;

namespace Quirra.Tests.Server.Support;

/// <summary>
/// The score server in-process (any of its types names its assembly to the host; the settings do) on a
/// SQLite file in a temporary folder of its own, or in a PostgreSQL schema of its own in the test database
/// (<see cref="TestPostgres"/>), with settings a test may change; requests go through the test host, no socket.
/// </summary>
internal sealed class ScoreServer : WebApplicationFactory<ServerSettings>
{
    private readonly string folder = Path.Combine(Path.GetTempPath(), "quirra-server-test-" + Guid.NewGuid().ToString("N"));
    private readonly Dictionary<string, string> settings;
    private readonly TestPostgres.Schema? schema;
    private readonly bool ownsSchema;

    /// <summary>A server on the store given; a PostgreSQL one skips the test when no test database is set.</summary>
    public ScoreServer(ServerStore store = ServerStore.Sqlite, Dictionary<string, string>? settings = null)
        : this(store == ServerStore.Postgres ? TestPostgres.NewSchema() : null, owns: true, settings)
    {
    }

    private ScoreServer(TestPostgres.Schema? schema, bool owns, Dictionary<string, string>? settings)
    {
        Directory.CreateDirectory(folder);
        this.settings = settings ?? [];
        this.schema = schema;
        ownsSchema = owns;
    }

    /// <summary>A second instance of the server on this one's PostgreSQL database, as a community running two would have.</summary>
    public ScoreServer SharingDatabase() =>
        new(schema ?? throw new InvalidOperationException("Only a PostgreSQL server's database is shared."), owns: false, new Dictionary<string, string>(settings));

    public string DatabasePath => Path.Combine(folder, "scores.db");

    protected override void ConfigureWebHost(IWebHostBuilder builder)
    {
        builder.UseSetting("Quirra:DatabasePath", DatabasePath);
        if (schema is not null)
        {
            builder.UseSetting("Quirra:PostgresConnection", schema.ConnectionString);
        }

        foreach (var (key, value) in settings)
        {
            builder.UseSetting("Quirra:" + key, value);
        }
    }

    /// <summary>A player with a new key, signing with the clock given (the real one unless a test moves it).</summary>
    public Player NewPlayer(TimeProvider? clock = null) => new(NewClient(), ECDsa.Create(ECCurve.NamedCurves.nistP256), clock ?? TimeProvider.System);

    /// <summary>
    /// A client of the server: through the test host, or, once a test has put the server on a real socket
    /// (<see cref="Listen"/>), to its loopback address.
    /// </summary>
    public HttpClient NewClient() => Address is { } address ? new HttpClient { BaseAddress = address } : CreateClient();

    /// <summary>The loopback address the server listens on after <see cref="Listen"/>.</summary>
    public Uri? Address { get; private set; }

    /// <summary>Puts the server on a free port of the loopback address, for a browser or another process to reach.</summary>
    public Uri Listen()
    {
        UseKestrel(kestrel => kestrel.Listen(System.Net.IPAddress.Loopback, 0));
        StartServer();
        Address = new Uri(Services.GetRequiredService<IServer>().Features.Get<IServerAddressesFeature>()!.Addresses.Single());
        return Address;
    }

    /// <summary>Asks for the submission until its check is done; the check runs on the server's worker.</summary>
    public async Task<SubmissionAnswer> CheckedAsync(string id)
    {
        using var client = NewClient();
        var deadline = DateTime.UtcNow.AddSeconds(90);
        while (true)
        {
            var answer = await client.GetFromJsonAsync<SubmissionAnswer>($"/api/submissions/{id}", TestContext.Current.CancellationToken);
            if (answer!.Status != "pending" || DateTime.UtcNow > deadline)
            {
                return answer;
            }

            await Task.Delay(50, TestContext.Current.CancellationToken);
        }
    }

    public override async ValueTask DisposeAsync()
    {
        await base.DisposeAsync();
        Microsoft.Data.Sqlite.SqliteConnection.ClearAllPools();
        if (ownsSchema)
        {
            schema?.Drop();
        }

        try
        {
            Directory.Delete(folder, recursive: true);
        }
        catch (IOException)
        {
        }
    }
}

/// <summary>A player's side of the conversation: signs each request with its own key.</summary>
internal sealed class Player(HttpClient client, ECDsa key, TimeProvider clock) : IDisposable
{
    public RequestSigner Signer { get; } = new(key, clock);

    public string KeyId => RequestCanonicalForm.KeyId(key.ExportSubjectPublicKeyInfo());

    public HttpClient Client => client;

    public HttpRequestMessage Signed(HttpMethod method, string path, byte[] body, string contentType, string? nonce = null)
    {
        var request = new HttpRequestMessage(method, path) { Content = new ByteArrayContent(body) };
        request.Content.Headers.ContentType = new System.Net.Http.Headers.MediaTypeHeaderValue(contentType);
        Signer.Sign(request, body, nonce);
        return request;
    }

    public Task<HttpResponseMessage> RegisterAsync(string name) =>
        client.SendAsync(Signed(HttpMethod.Post, "/api/players", JsonContent.Create(new { name }).ReadAsByteArrayAsync().Result, "application/json"));

    public Task<HttpResponseMessage> SubmitAsync(byte[] replay) =>
        client.SendAsync(Signed(HttpMethod.Post, "/api/submissions", replay, "application/octet-stream"));

    public void Dispose()
    {
        client.Dispose();
        key.Dispose();
    }
}
