namespace Quirra.Services.Social;

/// <summary>The game-services front as the menu's leaderboard button uses it.</summary>
public interface ILeaderboard
{
    /// <summary>Signs in if needed, posts the score and shows the leaderboard.</summary>
    void LoginAddScoreAndShow(int score);
}
