namespace Quirra.Gameplay.Controller;

/// <summary>What the pause screen is given when it opens: the game so far, and the records it is measured against.</summary>
public interface IPauseScreen
{
    void SetParameters(
        int score,
        int coins,
        bool recordScore,
        int totalPops,
        bool recordTotalPops,
        int maxPopStrike,
        bool recordPopStrike,
        int timePlayed,
        bool recordTimePlayed);

    void SetRecords(int score, int totalPops, int maxPopStrike, int timePlayed);
}
