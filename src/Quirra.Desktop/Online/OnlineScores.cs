using Quirra.Content.Replay;
using Quirra.Platform.Replay;
using Quirra.Platform.Scene;
using Quirra.Platform.Services;
using Quirra.Services.Desktop;

namespace Quirra.Desktop.Online;

/// <summary>
/// A run's link to a score server (`--server URL`): each game the player finishes goes to the outbox on the
/// game's thread (a file write), and a task of its own posts the outbox, at once and then every half
/// minute while games wait. Games left from earlier runs go first. At the run's end one last round is
/// given a few seconds; what it cannot post waits for the next run. The server's boards reach the
/// leaderboard screen through <see cref="Boards"/>.
/// </summary>
public sealed class OnlineScores : IDisposable
{
    private static readonly TimeSpan RetryEvery = TimeSpan.FromSeconds(30);

    private readonly ReplayOutbox outbox;
    private readonly OutboxPoster poster;
    private readonly HttpClient http;
    private readonly CancellationTokenSource stop = new();
    private readonly SemaphoreSlim wake = new(0);
    private readonly Task loop;
    private readonly IDebugLog log;
    private GameRecorder? recorder;
    private ReplayFile? seen;

    public OnlineScores(Uri server, string playerName, string dataFolder, IDebugLog log, HttpMessageHandler? handler = null)
    {
        this.log = log;
        outbox = new ReplayOutbox(dataFolder);
        http = handler is null ? new HttpClient() : new HttpClient(handler);
        http.BaseAddress = server;
        http.Timeout = TimeSpan.FromSeconds(20);
        var key = PlayerKeyFile.LoadOrCreate(dataFolder);
        var client = new ScoreServerClient(http, key, TimeProvider.System);
        poster = new OutboxPoster(client, outbox, playerName, log);
        Boards = new OnlineBoardsClient(http, client.KeyId, log);
        log.Log($"Scores go to {server} as \"{playerName}\" (key {client.KeyId[..12]}).");
        loop = Task.Run(PostLoopAsync);
    }

    public ReplayOutbox Outbox => outbox;

    /// <summary>The server's boards, for the leaderboard screen.</summary>
    public OnlineBoardsClient Boards { get; }

    /// <summary>Hands the world's leaderboard screen the server's boards (the desktop's games profile shows them).</summary>
    public void ShowBoardsIn(World world)
    {
        if (world.Services.Social is LocalGameServices profile)
        {
            profile.OnlineBoards = Boards;
        }
    }

    /// <summary>
    /// Called after each frame on the game's thread: a game just finished is put in the outbox, unless it was
    /// played at a relaxed pace, whose scores stay off the boards.
    /// </summary>
    public void Watch(World world)
    {
        recorder ??= world.FindObjectOfType<GameRecorder>();
        if (recorder?.LastReplay is not { } last || ReferenceEquals(last, seen))
        {
            return;
        }

        seen = last;
        if (last.Outcome.Finished && !last.Start.Comfort.Relaxed)
        {
            outbox.Add(ReplayCodec.Encode(last));
            wake.Release();
        }
    }

    /// <summary>One last round, at most <paramref name="wait"/> long, and the posting stops.</summary>
    public void Finish(TimeSpan wait)
    {
        wake.Release();
        stop.CancelAfter(wait);
        try
        {
            loop.Wait(wait + TimeSpan.FromSeconds(1));
        }
        catch (AggregateException)
        {
            // A round cut off by the end of the run: its games stay in the outbox.
        }
    }

    public void Dispose()
    {
        stop.Cancel();
        http.Dispose();
        stop.Dispose();
        wake.Dispose();
    }

    private async Task PostLoopAsync()
    {
        while (!stop.IsCancellationRequested)
        {
            try
            {
                var emptied = await poster.PostWaitingAsync(stop.Token);
                await wake.WaitAsync(emptied ? Timeout.InfiniteTimeSpan : RetryEvery, stop.Token);
            }
            catch (OperationCanceledException)
            {
                return;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                log.LogError($"The outbox {outbox.Path} could not be read ({e.Message}); its games wait.");
                return;
            }
        }
    }
}
