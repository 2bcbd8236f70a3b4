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
    public readonly IntVariableEvent score = new();
    public readonly IntVariableEvent lifes = new();
    public readonly IntVariableEvent inGameBubbles = new();
    public readonly IntVariableEvent inGameCoins = new();
    public readonly IntVariable popStrike = new();
    public readonly IntVariable gameTotalPops = new();

    // The bubble popped last.
    public readonly IntVariable bubbleColorId = new();
    public readonly IntVariable bubbleShapeId = new();
    public readonly IntVariable lastBubbleItemId = new(-1);
    public readonly BoolVariable lastBubbleIsTransp = new();
    public readonly Vector2Variable lastBubblePosition = new();

    /// <summary>The play area as (left, bottom, right, top) in world units.</summary>
    public readonly Vector4Variable gameBoundaries = new(new System.Numerics.Vector4(-2.8f, -3.6f, 2.8f, 4.1f));

    // Flags with change events.
    public readonly BoolVariableEvent paused = new();
    public readonly BoolVariableEvent rewardedWatched = new();
    public readonly BoolVariableEvent loading = new();
    public readonly BoolVariableEvent newRecordScore = new();

    // Animation clocks shared by the menu's breathing elements.
    public readonly FloatVariable mainBubblingTime = new(1.5f);
    public readonly FloatVariable expandShrinkTime = new(0.6f);

    /// <summary>The running item effects.</summary>
    public readonly TimerList buffs = new();

    // Sound slots.
    public readonly AudioClipVariable mainMusicClip = new();
    public readonly AudioClipVariable popSound = new();
    public readonly AudioClipVariable heartLose = new();
    public readonly AudioClipVariable sameBubbleSound = new();
    public readonly AudioClipVariable transpBubbleSound = new();
    public readonly AudioClipVariable expiringItemSound = new();
    public readonly AudioClipVariable buttonSound = new();
    public readonly AudioClipVariable musicOff = new();
    public readonly AudioClipVariable levelUpSound = new();
    public readonly AudioClipVariable countdownSound = new();
    public readonly AudioClipVariable popUpSound = new();
}
