using System.Numerics;
using Quirra.Gameplay.Countdown;
using Quirra.Gameplay.Tutorial;
using Quirra.Platform.Rendering;

namespace Quirra.Gameplay.Controller;

/// <summary>
/// The passing indicators over the play area, as the game raises them: score pops, rising hearts and
/// coins, the item that took effect. The controller hands the countdown its part and the tutorial it
/// hosts the tap hints. Handed in with the scene; a game without them plays on unseen.
/// </summary>
public interface IGameIndicators : ICountdownScreen, ITapHints
{
    void SpawnScoreText(int score, Vector2 position);

    /// <summary>The emphasised score pop, for the larger gains.</summary>
    void SpawnScoreTextExclam(int score, Vector2 position);

    void SpawnPlusHeart(Vector2 position);

    void SpawnPlusCoin(Vector2 position);

    /// <summary>The large picture of the item that has just taken effect.</summary>
    void ShowItemIndicator(Sprite? sprite);
}
