using Quirra.Server.Storage;

namespace Quirra.Server.Verification;

/// <summary>
/// Checks queued submissions one at a time on a thread of its own, never on a request's, and writes each
/// outcome: accepted with the score the replay produced, or refused with the reason, which is logged.
/// At start it queues again what an earlier run left pending.
/// </summary>
public sealed partial class VerificationWorker(VerificationQueue queue, SubmissionStore submissions, ReplayVerifier verifier,
    TimeProvider clock, ILogger<VerificationWorker> logger) : BackgroundService
{
    protected override async Task ExecuteAsync(CancellationToken stoppingToken)
    {
        foreach (var id in await submissions.PendingAsync(stoppingToken))
        {
            queue.TryAdd(id);
        }

        await foreach (var id in queue.ReadAllAsync(stoppingToken))
        {
            var replay = await submissions.ReplayAsync(id, stoppingToken);
            if (replay is null)
            {
                continue;
            }

            // The game runs synchronously; a thread of the pool's own keeps it off the request threads' way.
            var verdict = await Task.Factory.StartNew(() => verifier.Verify(replay, stoppingToken), stoppingToken,
                TaskCreationOptions.LongRunning, TaskScheduler.Default);
            var now = clock.GetUtcNow().ToUnixTimeSeconds();
            if (verdict.Accepted)
            {
                await submissions.AcceptAsync(id, verdict.Score, now, CancellationToken.None);
                LogAccepted(id, verdict.Score, verdict.Frames, verdict.Took.TotalMilliseconds);
            }
            else if (!stoppingToken.IsCancellationRequested)
            {
                await submissions.RefuseAsync(id, verdict.Reason, now, CancellationToken.None);
                LogRefused(id, verdict.Reason, verdict.Frames, verdict.Took.TotalMilliseconds);
            }
        }
    }

    [LoggerMessage(Level = LogLevel.Information, Message = "Submission {SubmissionId} accepted: score {Score}, {Frames} frames checked in {Milliseconds} ms")]
    private partial void LogAccepted(string submissionId, int score, int frames, double milliseconds);

    [LoggerMessage(Level = LogLevel.Warning, Message = "Submission {SubmissionId} refused: {Reason} ({Frames} frames checked in {Milliseconds} ms)")]
    private partial void LogRefused(string submissionId, string reason, int frames, double milliseconds);
}
