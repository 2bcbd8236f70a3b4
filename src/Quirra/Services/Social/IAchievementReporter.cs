namespace Quirra.Services.Social;

/// <summary>The game-services front as the application sees it: post the achievements unlocked so far.</summary>
public interface IAchievementReporter
{
    void UpdateAchievements();
}
