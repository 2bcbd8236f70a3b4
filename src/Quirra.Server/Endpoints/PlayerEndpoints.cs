/*
 * Registers a player's key under a display name. The request passes a size cap, a signature check,
 * JSON parsing and a name check in that order, and the first to fail answers through Refusals.
 * Only then is the player saved.
 */
using System.Text.Json;
using Microsoft.Extensions.Options;
using Quirra.Server.Players;
using Quirra.Server.Signing;
using Quirra.Server.Storage;

namespace Quirra.Server.Endpoints;

public sealed record RegistrationRequest(string? Name);

public sealed record PlayerAnswer(string KeyId, string Name);

/// <summary>POST /api/players: registers the signing key with a display name, or renames it.</summary>
public static class PlayerEndpoints
{
    public static void Map(WebApplication app) => app.MapPost("/api/players", RegisterAsync);

    private static async Task<IResult> RegisterAsync(HttpContext context, SignatureCheck signatures, PlayerStore players,
        TimeProvider clock, IOptions<ServerSettings> settings, ILogger<SignatureCheck> logger, CancellationToken cancel)
    {
        // The body is read once into an array because the signature check and the JSON parser must
        // see the same bytes.
        if (await CappedBody.ReadAsync(context.Request, settings.Value.MaxSmallBodyBytes, cancel) is not { } body)
        {
            return Refusals.Refuse(logger, context, StatusCodes.Status413PayloadTooLarge, $"the body is larger than {settings.Value.MaxSmallBodyBytes} bytes");
        }

        var (caller, reason) = await signatures.CheckAsync(context.Request, body, cancel);
        if (caller is null)
        {
            return Refusals.Refuse(logger, context, StatusCodes.Status401Unauthorized, reason);
        }

        RegistrationRequest? request;
        try
        {
            request = JsonSerializer.Deserialize<RegistrationRequest>(body, JsonSerializerOptions.Web);
        }
        catch (JsonException)
        {
            return Refusals.Refuse(logger, context, StatusCodes.Status400BadRequest, "the body is not a registration");
        }

        // The body "null" parses without an exception to a null request, so it is refused here
        // along with a missing name.
        if (DisplayName.Validate(request?.Name, out var nameReason) is not { } name)
        {
            return Refusals.Refuse(logger, context, StatusCodes.Status400BadRequest, nameReason);
        }

        // The key id and public key come from the checked signature, not from the body, so a
        // caller can name only their own key.
        await players.SaveAsync(caller.KeyId, caller.PublicKey, name, clock.GetUtcNow().ToUnixTimeSeconds(), cancel);
        return Results.Ok(new PlayerAnswer(caller.KeyId, name));
    }
}
