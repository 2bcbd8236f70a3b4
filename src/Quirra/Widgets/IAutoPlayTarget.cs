using System.Numerics;

namespace Quirra.Widgets;

/// <summary>
/// A screen that tells the self-playing mode where to tap: the menu's play bubble, the tutorial's next
/// step, a button of the game-over or pause screen. While any such screen is active, the self-playing
/// mode taps only where the screens ask and leaves the game's bubbles alone.
/// </summary>
public interface IAutoPlayTarget
{
    /// <summary>The next tap this screen wants, in screen pixels (origin bottom-left); null while it wants none yet.</summary>
    Vector2? NextAutoPlayTap();
}
