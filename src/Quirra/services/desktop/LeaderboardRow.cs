using Quirra.Platform.Scene;
using Quirra.Platform.UI;

namespace Quirra.Services.Desktop;

/// <summary>One line of the leaderboard screen: the rank (on a medal for the first three), the score, the date.</summary>
public sealed class LeaderboardRow
{
    public SceneObject root = null!;

    /// <summary>Fades a place that has no score yet.</summary>
    public CanvasGroup group = null!;

    /// <summary>The band behind the player's own best.</summary>
    public Image highlight = null!;
    public Image medal = null!;
    public Text rank = null!;
    public Text score = null!;
    public Text date = null!;
}
