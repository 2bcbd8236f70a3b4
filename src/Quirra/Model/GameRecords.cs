namespace Quirra.Model;

/// <summary>The player's four records: best score, most pops, longest chain and longest game (whole seconds).</summary>
public readonly record struct GameRecords(int Score, int TotalPops, int PopStrike, int TimePlayed)
{
    /// <summary>Which of these a game's figures beat; a figure equal to its record does not.</summary>
    public RecordsBeaten BeatenBy(PlayFigures game) => new(
        Score: Score < game.Score,
        TotalPops: TotalPops < game.Pops,
        PopStrike: PopStrike < game.BestChain,
        TimePlayed: TimePlayed < game.WholeSecondsPlayed);
}

/// <summary>Which records a game beat.</summary>
public readonly record struct RecordsBeaten(bool Score, bool TotalPops, bool PopStrike, bool TimePlayed);
