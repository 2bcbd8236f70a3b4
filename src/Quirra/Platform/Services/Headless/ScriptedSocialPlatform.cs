namespace Quirra.Platform.Services.Headless;

/// <summary>
/// Game services for headless runs and tests: sign-in and score posts succeed or fail as set, answers
/// come at the next pump once <see cref="AnswerDelay"/> real seconds have passed (or at once with
/// <see cref="AnswerAtOnce"/>), and everything asked is recorded.
/// </summary>
public sealed class ScriptedSocialPlatform : ISocialPlatform, IServicePump
{
    private readonly List<(float Due, Action Answer)> pending = [];
    private readonly List<(string Id, double Percent)> progress = [];
    private readonly List<(long Score, string Leaderboard)> scores = [];
    private readonly List<string?> leaderboardScreens = [];
    private float clock;

    public bool IsAuthenticated { get; set; }

    public bool SignInSucceeds { get; set; } = true;

    public bool ScoreSucceeds { get; set; } = true;

    /// <summary>Answer inside the call itself, as a service with everything cached would.</summary>
    public bool AnswerAtOnce { get; set; }

    /// <summary>Real seconds an answer takes when it is not given at once.</summary>
    public float AnswerDelay { get; set; }

    public int AuthenticateCount { get; private set; }

    public IReadOnlyList<(string Id, double Percent)> Progress => progress;

    public IReadOnlyList<(long Score, string Leaderboard)> Scores => scores;

    /// <summary>Each leaderboard screen opened: its leaderboard, or null for the platform's own screen.</summary>
    public IReadOnlyList<string?> LeaderboardScreens => leaderboardScreens;

    public bool? ActivatedWithDebugLogging { get; private set; }

    public int SignOutCount { get; private set; }

    /// <summary>Answers not given yet.</summary>
    public int PendingCount => pending.Count;

    public void Authenticate(Action<bool> callback)
    {
        AuthenticateCount++;
        Answer(() =>
        {
            if (SignInSucceeds)
            {
                IsAuthenticated = true;
            }

            callback(SignInSucceeds);
        });
    }

    public void ReportProgress(string achievementId, double percent, Action<bool> callback)
    {
        progress.Add((achievementId, percent));
        Answer(() => callback(IsAuthenticated));
    }

    public void ReportScore(long score, string leaderboardId, Action<bool> callback)
    {
        scores.Add((score, leaderboardId));
        Answer(() => callback(IsAuthenticated && ScoreSucceeds));
    }

    public void ShowLeaderboardUI() => leaderboardScreens.Add(null);

    public void ShowLeaderboardUI(string leaderboardId) => leaderboardScreens.Add(leaderboardId);

    public void Activate(bool debugLogging) => ActivatedWithDebugLogging = debugLogging;

    public void SignOut()
    {
        SignOutCount++;
        IsAuthenticated = false;
    }

    /// <summary>Gives every answer still owed, in the order asked.</summary>
    public void AnswerAll()
    {
        while (pending.Count > 0)
        {
            var next = pending[0];
            pending.RemoveAt(0);
            next.Answer();
        }
    }

    public void Pump(float realDeltaTime)
    {
        clock += realDeltaTime;
        while (pending.Count > 0 && pending[0].Due <= clock)
        {
            var next = pending[0];
            pending.RemoveAt(0);
            next.Answer();
        }
    }

    private void Answer(Action answer)
    {
        if (AnswerAtOnce)
        {
            answer();
            return;
        }

        pending.Add((clock + AnswerDelay, answer));
    }
}
