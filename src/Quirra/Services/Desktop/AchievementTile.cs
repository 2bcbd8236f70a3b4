using Quirra.Platform.Rendering;
using Quirra.Platform.Scene;
using Quirra.Platform.UI;

namespace Quirra.Services.Desktop;

/// <summary>One achievement on the leaderboard screen: its icon (a medal, or a padlock while locked) and its name.</summary>
public sealed class AchievementTile
{
    public required SceneObject Root { get; init; }
    public required CanvasGroup Group { get; init; }
    public required Image Icon { get; init; }
    public required Text Name { get; init; }
    public ColorF UnlockedInk { get; init; }
    public ColorF LockedInk { get; init; }
}
