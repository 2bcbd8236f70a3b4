using Quirra.Server.Storage;
using Quirra.Shell;

namespace Quirra.Server.Endpoints;

public sealed record HealthAnswer(string Status, string Version, string Database);

/// <summary>GET /health: answers when the database does, with the game version whose replays this server checks.</summary>
public static class HealthEndpoint
{
    public static void Map(WebApplication app) => app.MapGet("/health", async (IServerDatabase database, CancellationToken cancel) =>
    {
        await using var connection = await database.OpenAsync(cancel);
        await using var command = connection.CreateCommand();
        command.CommandText = "SELECT 1;";
        await command.ExecuteScalarAsync(cancel);
        return Results.Ok(new HealthAnswer("ok", GameVersion.Current, database.Kind));
    });
}
