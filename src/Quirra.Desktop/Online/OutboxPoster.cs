using Quirra.Platform.Services;

namespace Quirra.Desktop.Online;

/// <summary>
/// Posts the outbox's games to the score server, off the game's thread: registers the player's name first,
/// then each waiting game in order; a game the server took leaves the outbox, one it refused for good is set
/// aside in "Outbox/refused", and when the server does not answer the rest wait for the next round.
/// </summary>
public sealed class OutboxPoster(ScoreServerClient client, ReplayOutbox outbox, string playerName, IDebugLog log)
{
    private bool registered;

    /// <summary>One round: true when the outbox was emptied (or held nothing).</summary>
    public async Task<bool> PostWaitingAsync(CancellationToken cancel)
    {
        var waiting = outbox.Waiting();
        if (waiting.Count == 0)
        {
            return true;
        }

        if (!registered)
        {
            var answer = await client.RegisterAsync(playerName, cancel);
            if (answer == ServerAnswer.TryLater)
            {
                return false;
            }

            if (answer == ServerAnswer.Refused)
            {
                log.LogError($"The score server refused the name \"{playerName}\"; games wait in {outbox.Path}.");
                return false;
            }

            registered = true;
        }

        foreach (var path in waiting)
        {
            var answer = await client.SubmitAsync(await File.ReadAllBytesAsync(path, cancel), cancel);
            if (answer == ServerAnswer.TryLater)
            {
                return false;
            }

            if (answer == ServerAnswer.Refused)
            {
                var aside = Path.Combine(outbox.Path, "refused");
                Directory.CreateDirectory(aside);
                File.Move(path, Path.Combine(aside, Path.GetFileName(path)), overwrite: true);
                log.LogWarning($"The score server refused the game {Path.GetFileName(path)}; it is kept in {aside}.");
                continue;
            }

            ReplayOutbox.Remove(path);
            log.Log($"Posted the game {Path.GetFileName(path)} to the score server.");
        }

        return true;
    }
}
