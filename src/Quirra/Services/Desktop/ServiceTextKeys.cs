namespace Quirra.Services.Desktop;

/// <summary>The translation keys of what the desktop's stand-in services show.</summary>
public static class ServiceTextKeys
{
    public const string SponsorTitle = "sponsor_title";
    public const string SponsorMessage = "sponsor_message";

    /// <summary>"{0}" is the seconds left.</summary>
    public const string SponsorCountdown = "sponsor_countdown";
    public const string SponsorSkip = "sponsor_skip";
    public const string BannerText = "banner_text";

    public const string LeaderboardTitle = "leaderboard_title";

    /// <summary>"{0}" is the player's name.</summary>
    public const string LeaderboardPlayer = "leaderboard_player";
    public const string LeaderboardEmpty = "leaderboard_empty";
    public const string LeaderboardAchievements = "leaderboard_achievements";
    public const string LeaderboardNoAchievements = "leaderboard_no_achievements";
    public const string LeaderboardClose = "leaderboard_close";

    /// <summary>The column headers of the scores.</summary>
    public const string LeaderboardRank = "leaderboard_rank";
    public const string LeaderboardScore = "leaderboard_score";
    public const string LeaderboardDate = "leaderboard_date";

    /// <summary>How the language writes a date, as a .NET date pattern ("d MMM yyyy", "dd/MM/yyyy").</summary>
    public const string LeaderboardDateFormat = "leaderboard_date_format";

    /// <summary>The profile's name when the account gives no person's name.</summary>
    public const string DefaultPlayerName = "player_default_name";

    /// <summary>"{0}" is where the picture was saved.</summary>
    public const string ShareSaved = "share_saved";
    public const string ShareFailed = "share_failed";

    public static IReadOnlyList<string> All { get; } =
    [
        SponsorTitle, SponsorMessage, SponsorCountdown, SponsorSkip, BannerText,
        LeaderboardTitle, LeaderboardPlayer, LeaderboardEmpty, LeaderboardAchievements, LeaderboardNoAchievements, LeaderboardClose,
        LeaderboardRank, LeaderboardScore, LeaderboardDate, LeaderboardDateFormat, DefaultPlayerName,
        ShareSaved, ShareFailed,
    ];
}
