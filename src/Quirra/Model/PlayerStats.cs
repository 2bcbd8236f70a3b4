namespace Quirra.Model;

/// <summary>
/// The player's statistics and records. The values are positions in the record's statistics
/// list, so they must never be renumbered: old save files index by them.
/// </summary>
public enum PlayerStats
{
    RecordScore = 0,
    RecordTotalPops = 1,
    RecordPopStrike = 2,
    GamesPlayed = 3,
    TotalTimePlayed = 4,
    TotalPops = 5,
    LivesSpent = 6,
    AdsWatched = 7,
    TotalScore = 8,
    RecordTimePlayed = 9,
    TotalTransparentBubbles = 10,
    TotalCoins = 11,
    SpentCoins = 12,
}
