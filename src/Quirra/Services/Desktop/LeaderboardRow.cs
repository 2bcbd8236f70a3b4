using Quirra.Platform.Scene;
using Quirra.Platform.UI;

namespace Quirra.Services.Desktop;

/// <summary>One line of the leaderboard screen: the rank (on a medal for the first three), the score, the date or the player's name.</summary>
public sealed class LeaderboardRow
{
    public required SceneObject Root { get; init; }

    /// <summary>Fades a place that has no score yet.</summary>
    public required CanvasGroup Group { get; init; }

    /// <summary>The band behind the player's own best.</summary>
    public required Image Highlight { get; init; }
    public required Image Medal { get; init; }
    public required Text Rank { get; init; }
    public required Text Score { get; init; }
    /// <summary>The date on this computer's board, the player's name on an online one.</summary>
    public required Text Date { get; init; }

    /// <summary>Across the score and the last column of the first place still to be won: how to win it.</summary>
    public required Text Hint { get; init; }
}
