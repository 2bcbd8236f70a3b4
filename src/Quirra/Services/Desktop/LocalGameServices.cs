using Quirra.Platform.Services;

namespace Quirra.Services.Desktop;

/// <summary>
/// The desktop's game services: a local profile for the computer's user, whose achievements and scores
/// are kept in the data folder, and a leaderboard screen drawn by the game. Sign-in takes a moment so
/// the game's overlay can be seen; <see cref="SignInFails"/> makes it fail, and <see cref="ScorePostsFail"/>
/// refuses every score post after a good sign-in, to show the failure text on either path.
/// Answers are given from <see cref="Pump"/>, on the game's main loop.
/// </summary>
public sealed class LocalGameServices : ISocialPlatform, IServicePump
{
    /// <summary>Real seconds a sign-in takes.</summary>
    public const float DefaultSignInSeconds = 0.8f;

    /// <summary>Real seconds a score post takes.</summary>
    public const float DefaultPostSeconds = 0.4f;

    private readonly List<(float Due, Action Answer)> pending = [];
    private readonly IWallClock clock;
    private readonly IDebugLog log;
    private float now;
    private int requestSerial;

    /// <param name="playerName">The person's name to show (<see cref="PlayerNames.PersonName"/>), or null for none.</param>
    public LocalGameServices(string dataFolder, IWallClock clock, IDebugLog log, string? playerName, bool signInFails = false)
    {
        this.clock = clock;
        this.log = log;
        PlayerName = string.IsNullOrWhiteSpace(playerName) ? null : playerName.Trim();
        SignInFails = signInFails;
        Leaderboards = new LocalLeaderboards(dataFolder, log);
        Achievements = new LocalAchievements(dataFolder, log);
    }

    /// <summary>The person's name the profile shows, or null when the account gives none (the screens then say "Player").</summary>
    public string? PlayerName { get; }

    public bool SignInFails { get; }

    /// <summary>Sign-in works, and every score post is refused.</summary>
    public bool ScorePostsFail { get; init; }

    public float SignInSeconds { get; init; } = DefaultSignInSeconds;

    public float PostSeconds { get; init; } = DefaultPostSeconds;

    public LocalLeaderboards Leaderboards { get; }

    /// <summary>The score server's boards, when the host has a server to ask; the leaderboard screen shows them beside this computer's.</summary>
    public IOnlineBoards? OnlineBoards { get; set; }

    public LocalAchievements Achievements { get; }

    public bool IsAuthenticated { get; private set; }

    public bool IsActive { get; private set; }

    /// <summary>The leaderboard the game asked to show, waiting for the screen to take it.</summary>
    public string? RequestedLeaderboard { get; private set; }

    /// <summary>Counts the requests, so a screen can tell a new one from one it has shown.</summary>
    public int LeaderboardRequestSerial => requestSerial;

    /// <summary>The leaderboard the platform's own screen shows when none is named.</summary>
    public string DefaultLeaderboard { get; init; } = "score";

    public void Authenticate(Action<bool> callback) => Answer(SignInSeconds, () =>
    {
        if (SignInFails)
        {
            log.LogWarning("Local game services: sign-in refused, as asked.");
            callback(false);
            return;
        }

        if (!IsAuthenticated)
        {
            IsAuthenticated = true;
            log.Log($"Local game services: signed in as {PlayerName ?? "the local player"}.");
        }

        callback(true);
    });

    public void ReportProgress(string achievementId, double percent, Action<bool> callback) => Answer(0f, () =>
        callback(IsAuthenticated && Achievements.Report(achievementId, percent, clock.UtcNow)));

    public void ReportScore(long score, string leaderboardId, Action<bool> callback) => Answer(PostSeconds, () =>
    {
        if (ScorePostsFail)
        {
            log.Log("Local game services: score post refused, as asked.");
            callback(false);
            return;
        }

        callback(IsAuthenticated && Leaderboards.Post(leaderboardId, score, clock.UtcNow));
    });

    public void ShowLeaderboardUI() => ShowLeaderboardUI(DefaultLeaderboard);

    public void ShowLeaderboardUI(string leaderboardId)
    {
        RequestedLeaderboard = leaderboardId;
        requestSerial++;
    }

    public void Activate(bool debugLogging) => IsActive = true;

    public void SignOut() => IsAuthenticated = false;

    public void Pump(float realDeltaTime)
    {
        now += realDeltaTime;

        // Answers given while answering wait for the next pump, as a platform's callbacks would.
        var due = pending.FindAll(p => p.Due <= now);
        pending.RemoveAll(p => p.Due <= now);
        foreach (var (_, answer) in due)
        {
            answer();
        }
    }

    private void Answer(float delay, Action answer) => pending.Add((now + delay, answer));
}
