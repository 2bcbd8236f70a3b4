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
    public Text scoreText = null!;
    public Text coinsText = null!;
    public Text totalPopsText = null!;
    public Text popStrikeText = null!;
    public Text timePlayedText = null!;

    // Markers of a new record; the template leaves them inactive.
    public SceneObject? recordScoreText;
    public SceneObject? recordTotalPopsText;
    public SceneObject? recordPopStrikeText;
    public SceneObject? recordGameTimeText;

    // The figures shown.
    public int score;
    public int coins;
    public bool recordScore;
    public int totalPops;
    public bool recordTotalPops;
    public int popStrike;
    public bool recordPopStrike;
    public int gameTime;
    public bool recordTimePlayed;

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
        scoreText.Value = Decimal(score);
        this.score = score;
        this.recordScore = recordScore;
        if (recordScore)
        {
            recordScoreText?.SetActive(true);
        }

        totalPopsText.Value = Decimal(totalPops);
        this.totalPops = totalPops;
        this.recordTotalPops = recordTotalPops;
        if (recordTotalPops)
        {
            recordTotalPopsText?.SetActive(true);
        }

        popStrikeText.Value = Decimal(maxPopStrike);
        popStrike = maxPopStrike;
        this.recordPopStrike = recordPopStrike;
        if (recordPopStrike)
        {
            recordPopStrikeText?.SetActive(true);
        }

        gameTime = timePlayed;
        timePlayedText.Value = PlayTimeFormat.Format(timePlayed);
        this.recordTimePlayed = recordTimePlayed;
        if (recordTimePlayed)
        {
            recordGameTimeText?.SetActive(true);
        }
    }

    /// <summary>A figure as the player reads it: plain decimal digits, whatever the system's culture.</summary>
    protected static string Decimal(int value) => value.ToString(CultureInfo.InvariantCulture);
}
