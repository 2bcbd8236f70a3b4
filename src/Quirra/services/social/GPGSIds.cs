using Quirra.Model.Achievements;

namespace Quirra.Services.Social;

/// <summary>
/// The identifiers the Android game-services console issued for this game: account configuration.
/// The achievements' values are the ones the achievement catalogue carries.
/// </summary>
public static class GPGSIds
{
    public const string achievement_quirra_beginner = AndroidAchievementIds.Beginner;
    public const string achievement_quirra_casual = AndroidAchievementIds.Casual;
    public const string achievement_quirra_amateur = AndroidAchievementIds.Amateur;
    public const string achievement_quirra_serious = AndroidAchievementIds.Serious;
    public const string achievement_quirra_leader = AndroidAchievementIds.Leader;
    public const string achievement_quirra_boss = AndroidAchievementIds.Boss;
    public const string achievement_try_again = AndroidAchievementIds.TryAgain;
    public const string achievement_live_to_the_limit = AndroidAchievementIds.LiveToTheLimit;
    public const string achievement_sharing_is_caring = AndroidAchievementIds.SharingIsCaring;
    public const string achievement_first_purchase = AndroidAchievementIds.FirstPurchase;
    public const string achievement_compulsive_shopper = AndroidAchievementIds.CompulsiveShopper;

    /// <summary>The score leaderboard, the only one the game posts to.</summary>
    public const string leaderboard_score = "CgkIq7bS2YQBEAIQDA";

    /// <summary>The play-time leaderboard; nothing posts to it.</summary>
    public const string leaderboard_time = "CgkIq7bS2YQBEAIQDQ";

    /// <summary>The total-pops leaderboard; nothing posts to it.</summary>
    public const string leaderboard_total_pops = "CgkIq7bS2YQBEAIQDg";
}
