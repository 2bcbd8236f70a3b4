/*
 * Takes in replays and reports on them. SubmitAsync checks size, signature, registration and
 * replay format before it stores anything, then puts the new submission's id on the verification
 * queue and answers without waiting for the check. Clients follow the progress through FindAsync.
 * A submission must be stored before it is queued, and is removed again if the queue will not take
 * it.
 */
using System.Security.Cryptography;
using Microsoft.Extensions.Options;
using Quirra.Server.Signing;
using Quirra.Server.Storage;
using Quirra.Server.Verification;

namespace Quirra.Server.Endpoints;

/// <summary>
/// ClaimedScore is read from the replay as submitted; Score is separate and may be null.
/// </summary>
public sealed record SubmissionAnswer(string Id, string Status, int ClaimedScore, int? Score, string? Reason);

/// <summary>
/// POST /api/submissions takes a finished game's replay (signed, size-capped) and queues its check;
/// GET /api/submissions/{id} says where it stands.
/// </summary>
public static class SubmissionEndpoints
{
    public static void Map(WebApplication app)
    {
        app.MapPost("/api/submissions", SubmitAsync);
        app.MapGet("/api/submissions/{id}", FindAsync);
    }

    private static async Task<IResult> SubmitAsync(HttpContext context, SignatureCheck signatures, PlayerStore players, SubmissionStore submissions,
        VerificationQueue queue, TimeProvider clock, IOptions<ServerSettings> settings, ILogger<VerificationQueue> logger, CancellationToken cancel)
    {
        var limits = settings.Value;
        if (await CappedBody.ReadAsync(context.Request, limits.MaxReplayBytes, cancel) is not { } body)
        {
            return Refusals.Refuse(logger, context, StatusCodes.Status413PayloadTooLarge, $"a replay is at most {limits.MaxReplayBytes} bytes");
        }

        var (caller, reason) = await signatures.CheckAsync(context.Request, body, cancel);
        if (caller is null)
        {
            return Refusals.Refuse(logger, context, StatusCodes.Status401Unauthorized, reason);
        }

        if (await players.NameAsync(caller.KeyId, cancel) is null)
        {
            return Refusals.Refuse(logger, context, StatusCodes.Status403Forbidden, "the key is not registered: register a name first");
        }

        if (SubmittedReplay.Read(body, limits.MaxReplayFrames, out var replayReason) is not { } replay)
        {
            return Refusals.Refuse(logger, context, StatusCodes.Status422UnprocessableEntity, replayReason);
        }

        // The hash covers the exact bytes sent and serves to recognise a repeated replay; a replay
        // differing by one byte counts as new.
        var hash = Convert.ToHexStringLower(SHA256.HashData(body));
        var added = await submissions.AddAsync(caller.KeyId, body, hash, replay.Outcome.Score, clock.GetUtcNow().ToUnixTimeSeconds(), cancel);
        // A null result is treated as a hash already stored; looking it up tells the caller's own
        // retry, answered 200, from another key's replay, answered 409.
        if (added is null)
        {
            var earlier = await submissions.FindByHashAsync(hash, cancel);
            if (earlier is not null && earlier.KeyId == caller.KeyId)
            {
                // A retry of a post whose answer was lost: the same submission, not a second one.
                return Results.Ok(Answer(earlier));
            }

            return Refusals.Refuse(logger, context, StatusCodes.Status409Conflict, "this replay was submitted before");
        }

        if (!queue.TryAdd(added.Id))
        {
            // Without this removal a later retry would find the hash, get the stored submission
            // back and never be queued. The request's own token is not used, so a client hanging
            // up cannot stop the removal.
            await submissions.RemoveAsync(added.Id, CancellationToken.None);
            context.Response.Headers.RetryAfter = "60";
            return Refusals.Refuse(logger, context, StatusCodes.Status503ServiceUnavailable, "the server is busy checking games; try again later");
        }

        // Answers 202 with the address to poll, since the check is still to come.
        return Results.Accepted($"/api/submissions/{added.Id}", Answer(added));
    }

    private static async Task<IResult> FindAsync(string id, SubmissionStore submissions, CancellationToken cancel) =>
        await submissions.FindAsync(id, cancel) is { } found ? Results.Ok(Answer(found)) : Results.NotFound();

    /// <summary>
    /// The status goes out as the enum's name in lower case, so Accepted becomes "accepted";
    /// renaming a member changes what clients receive.
    /// </summary>
    private static SubmissionAnswer Answer(Submission s) =>
        new(s.Id, s.Status.ToString().ToLowerInvariant(), s.ClaimedScore, s.Score, s.Reason);
}
