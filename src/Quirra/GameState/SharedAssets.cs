using System.Numerics;
using Quirra.GameState;

namespace Quirra.GameState;

/// <summary>
/// Every shared value, signal and sound slot of the game, one instance each for the life of the
/// process. Templates hand these to the component fields of the same name, so every component that
/// names, say, <see cref="score"/> sees the same number. The sound slots are filled by the content
/// layer when the clips have been made.
/// </summary>
public sealed class SharedAssets
{
    // The game's running figures.
    public readonly Observable<int> score = new();
    public readonly Observable<int> lifes = new();
    public readonly Observable<int> inGameBubbles = new();
    public readonly Observable<int> inGameCoins = new();
    public readonly Observable<int> popStrike = new();
    public readonly Observable<int> gameTotalPops = new();

    // The bubble popped last.
    public readonly Observable<int> bubbleColorId = new();
    public readonly Observable<int> bubbleShapeId = new();
    public readonly Observable<int> lastBubbleItemId = new(-1);
    public readonly Observable<bool> lastBubbleIsTransp = new();
    public readonly Observable<Vector2> lastBubblePosition = new();

    /// <summary>The play area as (left, bottom, right, top) in world units.</summary>
    public readonly Observable<Vector4> gameBoundaries = new(new Vector4(-2.8f, -3.6f, 2.8f, 4.1f));

    // Flags with change events.
    public readonly Observable<bool> paused = new();
    public readonly Observable<bool> rewardedWatched = new();
    public readonly Observable<bool> loading = new();
    public readonly Observable<bool> newRecordScore = new();

    // Animation clocks shared by the menu's breathing elements.
    public readonly Observable<float> mainBubblingTime = new(1.5f);
    public readonly Observable<float> expandShrinkTime = new(0.6f);

    /// <summary>The running item effects.</summary>
    public readonly TimerList buffs = new();

    // Sound slots.
    public readonly SoundSlot mainMusicClip = new();
    public readonly SoundSlot popSound = new();
    public readonly SoundSlot heartLose = new();
    public readonly SoundSlot sameBubbleSound = new();
    public readonly SoundSlot transpBubbleSound = new();
    public readonly SoundSlot expiringItemSound = new();
    public readonly SoundSlot buttonSound = new();
    public readonly SoundSlot musicOff = new();
    public readonly SoundSlot levelUpSound = new();
    public readonly SoundSlot countdownSound = new();
    public readonly SoundSlot popUpSound = new();
}
