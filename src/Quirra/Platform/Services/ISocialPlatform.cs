namespace Quirra.Platform.Services;

/// <summary>
/// The platform's game services: the local player's sign-in, achievement progress, scores and the
/// leaderboard screen. Every answer arrives later through its callback, on the main thread.
/// </summary>
public interface ISocialPlatform
{
    /// <summary>Whether the local player is signed in.</summary>
    bool IsAuthenticated { get; }

    /// <summary>Signs the local player in; the callback is told whether it worked.</summary>
    void Authenticate(Action<bool> callback);

    /// <summary>Reports an achievement's progress in percent (100 unlocks it).</summary>
    void ReportProgress(string achievementId, double percent, Action<bool> callback);

    /// <summary>Posts a score to a leaderboard; the callback is told whether it was accepted.</summary>
    void ReportScore(long score, string leaderboardId, Action<bool> callback);

    /// <summary>Opens the platform's own leaderboard screen.</summary>
    void ShowLeaderboardUI();

    /// <summary>Opens the leaderboard screen of one leaderboard only.</summary>
    void ShowLeaderboardUI(string leaderboardId);

    /// <summary>Makes this the active game-services implementation, with its own debug logging on or off.</summary>
    void Activate(bool debugLogging);

    /// <summary>Signs the local player out.</summary>
    void SignOut();
}
