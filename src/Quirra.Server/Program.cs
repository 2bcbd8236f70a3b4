using Microsoft.AspNetCore.RateLimiting;
using Microsoft.Extensions.Options;
using Quirra.Server.Endpoints;
using Quirra.Server.Signing;
using Quirra.Server.Storage;
using Quirra.Server.Verification;

namespace Quirra.Server;

/// <summary>
/// The score server: players register a key with a name, post their finished games' replays, and the
/// boards list the scores the game library got by playing each replay again. A named class rather
/// than top-level statements, whose Program in the global namespace would hide the desktop's from the tests.
/// </summary>
public static class ServerProgram
{
    public static async Task Main(string[] args)
    {
        var builder = WebApplication.CreateBuilder(args);
        builder.Services.Configure<ServerSettings>(builder.Configuration.GetSection(ServerSettings.Section));

        // No request body is larger than a replay; the endpoints cap each body again as they read it.
        builder.WebHost.ConfigureKestrel((context, kestrel) => kestrel.Limits.MaxRequestBodySize =
            (context.Configuration.GetSection(ServerSettings.Section).Get<ServerSettings>() ?? new ServerSettings()).MaxReplayBytes);
        builder.Services.AddRateLimiter(_ => { });
        builder.Services.AddOptions<RateLimiterOptions>().Configure<IOptions<ServerSettings>>((options, settings) => RequestRateLimits.Configure(options, settings.Value));
        builder.Services.AddSingleton(TimeProvider.System);
        builder.Services.AddSingleton<IServerDatabase>(services =>
        {
            var settings = services.GetRequiredService<IOptions<ServerSettings>>();
            return string.IsNullOrWhiteSpace(settings.Value.PostgresConnection)
                ? new SqliteServerDatabase(settings)
                : new PostgresServerDatabase(settings);
        });
        builder.Services.AddSingleton<NonceStore>();
        builder.Services.AddSingleton<PlayerStore>();
        builder.Services.AddSingleton<SubmissionStore>();
        builder.Services.AddSingleton<BoardStore>();
        builder.Services.AddSingleton<SignatureCheck>();
        builder.Services.AddSingleton<ReplayVerifier>();
        builder.Services.AddSingleton<VerificationQueue>();
        builder.Services.AddHostedService<VerificationWorker>();

        var app = builder.Build();
        var database = app.Services.GetRequiredService<IServerDatabase>();
        await database.MigrateAsync(CancellationToken.None);
        app.Logger.LogInformation("Boards in {Database}; replays of version {Version} are checked", database.Description, Quirra.Shell.GameVersion.Current);

        app.UseRateLimiter();
        HealthEndpoint.Map(app);
        PlayerEndpoints.Map(app);
        SubmissionEndpoints.Map(app);
        BoardEndpoints.Map(app);
        PublicPage.Map(app);
        await app.RunAsync();
    }
}
