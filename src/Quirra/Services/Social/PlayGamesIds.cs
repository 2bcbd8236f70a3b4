using Quirra.Model.Achievements;

namespace Quirra.Services.Social;

/// <summary>
/// The identifiers the Android game-services console issued for this game: account configuration.
/// The achievements' values are the ones the achievement catalogue carries.
/// </summary>
public static class PlayGamesIds
{
    public const string QuirraBeginnerAchievement = AndroidAchievementIds.Beginner;
    public const string QuirraCasualAchievement = AndroidAchievementIds.Casual;
    public const string QuirraAmateurAchievement = AndroidAchievementIds.Amateur;
    public const string QuirraSeriousAchievement = AndroidAchievementIds.Serious;
    public const string QuirraLeaderAchievement = AndroidAchievementIds.Leader;
    public const string QuirraBossAchievement = AndroidAchievementIds.Boss;
    public const string TryAgainAchievement = AndroidAchievementIds.TryAgain;
    public const string LiveToTheLimitAchievement = AndroidAchievementIds.LiveToTheLimit;
    public const string SharingIsCaringAchievement = AndroidAchievementIds.SharingIsCaring;
    public const string FirstPurchaseAchievement = AndroidAchievementIds.FirstPurchase;
    public const string CompulsiveShopperAchievement = AndroidAchievementIds.CompulsiveShopper;

    /// <summary>The score leaderboard, the only one the game posts to.</summary>
    public const string ScoreLeaderboard = "CgkIq7bS2YQBEAIQDA";

    /// <summary>The play-time leaderboard; nothing posts to it.</summary>
    public const string TimeLeaderboard = "CgkIq7bS2YQBEAIQDQ";

    /// <summary>The total-pops leaderboard; nothing posts to it.</summary>
    public const string TotalPopsLeaderboard = "CgkIq7bS2YQBEAIQDg";
}
