namespace Quirra.Gameplay.Controller;

/// <summary>The results the game-over screen is given when a game ends.</summary>
public interface IGameOverScreen
{
    /// <summary>The game's figures; the record flags tell which of them beat the player's records.</summary>
    void SetParameters(
        int score,
        int gameCoins,
        int totalCoins,
        bool recordScore,
        int totalPops,
        bool recordTotalPops,
        int maxPopStrike,
        bool recordPopStrike,
        int timePlayed,
        bool recordTimePlayed);

    /// <summary>Why the game ended (a wrong bubble or the countdown) and whether a continuation is offered.</summary>
    void SetInfoStructure(bool wrongBubble, bool Ad);

    /// <summary>The bubble that had to be matched and the wrong one the player popped.</summary>
    void SetBubbleImages(int id1, int shape1, int id2, int shape2);
}
