using System.Globalization;
using Quirra.Platform.Scene;
using Quirra.Platform.UI;
using Quirra.Widgets;

namespace Quirra.InGameUI.GameOver;

/// <summary>
/// The results display of the game-over and pause screens: score, coins, total pops, best pop strike and
/// time played, each figure with a marker that appears when it beats the player's record.
/// </summary>
public abstract class GameMenuController : Component
{
    // Displays, wired by the screen's template.
    public Text ScoreText { get => field ?? throw Wiring.Missing(this, nameof(ScoreText)); set; }
    public Text CoinsText { get => field ?? throw Wiring.Missing(this, nameof(CoinsText)); set; }
    public Text TotalPopsText { get => field ?? throw Wiring.Missing(this, nameof(TotalPopsText)); set; }
    public Text PopStrikeText { get => field ?? throw Wiring.Missing(this, nameof(PopStrikeText)); set; }
    public Text TimePlayedText { get => field ?? throw Wiring.Missing(this, nameof(TimePlayedText)); set; }

    // Markers of a new record; the template leaves them inactive.
    public SceneObject? ScoreRecordMark { get; set; }
    public SceneObject? TotalPopsRecordMark { get; set; }
    public SceneObject? PopStrikeRecordMark { get; set; }
    public SceneObject? TimePlayedRecordMark { get; set; }

    // The figures shown.
    public int Score { get; private set; }
    public int Coins { get; protected set; }
    public bool IsScoreRecord { get; private set; }
    public int TotalPops { get; private set; }
    public bool IsTotalPopsRecord { get; private set; }
    public int PopStrike { get; private set; }
    public bool IsPopStrikeRecord { get; private set; }
    public int PlaySeconds { get; private set; }
    public bool IsTimePlayedRecord { get; private set; }

    /// <summary>
    /// Shows the game's figures. A marker is switched on for each figure that beat its record and never
    /// switched off here, so a marker the template shows stays shown.
    /// </summary>
    public void SetParameters(
        int score,
        bool recordScore,
        int totalPops,
        bool recordTotalPops,
        int maxPopStrike,
        bool recordPopStrike,
        int timePlayed,
        bool recordTimePlayed)
    {
        ScoreText.Value = Decimal(score);
        this.Score = score;
        this.IsScoreRecord = recordScore;
        if (recordScore)
        {
            ScoreRecordMark?.SetActive(true);
        }

        TotalPopsText.Value = Decimal(totalPops);
        this.TotalPops = totalPops;
        this.IsTotalPopsRecord = recordTotalPops;
        if (recordTotalPops)
        {
            TotalPopsRecordMark?.SetActive(true);
        }

        PopStrikeText.Value = Decimal(maxPopStrike);
        PopStrike = maxPopStrike;
        this.IsPopStrikeRecord = recordPopStrike;
        if (recordPopStrike)
        {
            PopStrikeRecordMark?.SetActive(true);
        }

        PlaySeconds = timePlayed;
        TimePlayedText.Value = PlayTimeFormat.Format(timePlayed);
        this.IsTimePlayedRecord = recordTimePlayed;
        if (recordTimePlayed)
        {
            TimePlayedRecordMark?.SetActive(true);
        }
    }

    /// <summary>A figure as the player reads it: plain decimal digits, whatever the system's culture.</summary>
    protected static string Decimal(int value) => value.ToString(CultureInfo.InvariantCulture);
}
