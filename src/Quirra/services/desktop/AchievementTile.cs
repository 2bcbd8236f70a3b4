using Quirra.Platform.Rendering;
using Quirra.Platform.Scene;
using Quirra.Platform.UI;

namespace Quirra.Services.Desktop;

/// <summary>One achievement on the leaderboard screen: its icon (a medal, or a padlock while locked) and its name.</summary>
public sealed class AchievementTile
{
    public SceneObject root = null!;
    public CanvasGroup group = null!;
    public Image icon = null!;
    public Text name = null!;
    public ColorF unlockedInk;
    public ColorF lockedInk;
}
