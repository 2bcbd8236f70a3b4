using System.Numerics;
using Quirra.Platform.Scene;

namespace Quirra.Gameplay.Countdown;

/// <summary>
/// Where the too-many-bubbles countdown shows itself: the warning with its seconds, blinking while it runs,
/// and the life-lost mark of an expiry. The game's indicators over the play area, handed in with the scene.
/// </summary>
public interface ICountdownScreen : ISceneMember
{
    /// <summary>Shows the seconds left, taking back a warning that is still fading out.</summary>
    void ShowTooManyBubblesText(int seconds);

    /// <summary>Advances the warning's blink or fade by the countdown's (slowable) time step.</summary>
    void UpdateTooManyBubblesTextAlpha(float buffableTime);

    /// <summary>The crowd thinned: the warning fades out.</summary>
    void HideTooManyBubblesText();

    /// <summary>The player leaves the game: the warning goes quickly.</summary>
    void EraseTooManyBubblesText();

    /// <summary>The life-lost mark, at a world position.</summary>
    void SpawnMinusHeart(Vector2 position);
}
