namespace Quirra.Services.Desktop;

/// <summary>Which board the leaderboard screen shows.</summary>
public enum BoardShown
{
    /// <summary>This computer's own best scores.</summary>
    Local,

    /// <summary>The score server's board of every week.</summary>
    OnlineAllTime,

    /// <summary>The score server's board since Monday.</summary>
    OnlineWeek,
}
