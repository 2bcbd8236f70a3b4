using Quirra.Menu;
using Quirra.Services.Social;

namespace Quirra.Content.App;

/// <summary>The menu's leaderboard button, answered by the game-services front of the running scene.</summary>
public sealed class SocialLeaderboard : ILeaderboard
{
    public void LoginAddScoreAndShow(int score) => SocialManager.instance?.LoginAddScoreAndShow(score);
}
