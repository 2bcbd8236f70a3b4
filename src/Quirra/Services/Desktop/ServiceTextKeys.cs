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

    /// <summary>The last column's header on an online board, where the players' names are.</summary>
    public const string LeaderboardName = "leaderboard_name";

    /// <summary>Which board the screen shows.</summary>
    public const string LeaderboardLocal = "leaderboard_local";
    public const string LeaderboardOnlineAllTime = "leaderboard_online_all_time";
    public const string LeaderboardOnlineWeek = "leaderboard_online_week";

    /// <summary>Beside this computer's board while the score server is asked, and when it does not answer.</summary>
    public const string LeaderboardAsking = "leaderboard_asking";
    public const string LeaderboardNotAnswering = "leaderboard_not_answering";

    /// <summary>The button that goes to the next board.</summary>
    public const string LeaderboardSwitch = "leaderboard_switch";

    /// <summary>In the first place of a board still to be won.</summary>
    public const string LeaderboardEmptyPlace = "leaderboard_empty_place";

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
        LeaderboardRank, LeaderboardScore, LeaderboardDate, LeaderboardName, LeaderboardDateFormat, DefaultPlayerName,
        LeaderboardLocal, LeaderboardOnlineAllTime, LeaderboardOnlineWeek, LeaderboardAsking, LeaderboardNotAnswering,
        LeaderboardSwitch, LeaderboardEmptyPlace,
        ShareSaved, ShareFailed,
    ];
}
