namespace Quirra.Model.Achievements;

/// <summary>
/// The identifiers the Android game-services console issued for the achievements: account
/// configuration, kept in this one place. Each is 18 characters long and all differ.
/// </summary>
public static class AndroidAchievementIds
{
    public const string Beginner = "CgkIq7bS2YQBEAIQAQ";
    public const string Casual = "CgkIq7bS2YQBEAIQAg";
    public const string Amateur = "CgkIq7bS2YQBEAIQAw";
    public const string Serious = "CgkIq7bS2YQBEAIQBA";
    public const string Leader = "CgkIq7bS2YQBEAIQBQ";
    public const string Boss = "CgkIq7bS2YQBEAIQBg";
    public const string TryAgain = "CgkIq7bS2YQBEAIQBw";
    public const string LiveToTheLimit = "CgkIq7bS2YQBEAIQCA";
    public const string SharingIsCaring = "CgkIq7bS2YQBEAIQCQ";
    public const string FirstPurchase = "CgkIq7bS2YQBEAIQCg";
    public const string CompulsiveShopper = "CgkIq7bS2YQBEAIQCw";
}
