namespace Quirra.Services.Desktop;

/// <summary>One score on a local leaderboard and when it was posted (UTC).</summary>
public sealed record LeaderboardEntry(long Score, DateTime PostedUtc);
