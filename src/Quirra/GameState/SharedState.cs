using System.Numerics;

namespace Quirra.GameState;

/// <summary>
/// Every value, signal and sound slot the game's parts share, one instance for the life of the process.
/// Templates hand these to the components' fields, so every component that holds, say, the score sees
/// the same number. The sound slots are filled by the content layer when the clips have been made.
/// </summary>
public sealed class SharedState
{
    // The game's running figures.
    public Observable<int> Score { get; } = new();

    public Observable<int> Lives { get; } = new();

    /// <summary>The bubbles on the play area now, every kind counted.</summary>
    public Observable<int> BubblesOnField { get; } = new();

    /// <summary>The coins collected in the game being played.</summary>
    public Observable<int> CoinsThisGame { get; } = new();

    /// <summary>How many bubbles in a row have matched the one before them.</summary>
    public Observable<int> ChainLength { get; } = new();

    public Observable<int> PopsThisGame { get; } = new();

    // The bubble to match: the coloured bubble popped last (a transparent one leaves it as it was), which
    // the HUD shows. What a pop was travels with the pop itself, not through here.
    public Observable<int> LastBubbleColorId { get; } = new();

    public Observable<int> LastBubbleShapeId { get; } = new();

    /// <summary>The play area as (left, bottom, right, top) in world units.</summary>
    public Observable<Vector4> PlayArea { get; } = new(new Vector4(-2.8f, -3.6f, 2.8f, 4.1f));

    public Observable<bool> Paused { get; } = new();

    /// <summary>Whether this game's continuation was bought with a rewarded video; its rise is the continuation.</summary>
    public Observable<bool> RewardedVideoWatched { get; } = new();

    /// <summary>Whether a game-services operation is under way (the menu's play bubble waits for it).</summary>
    public Observable<bool> ServiceBusy { get; } = new();

    /// <summary>Whether the game that just ended beat the score record.</summary>
    public Observable<bool> NewScoreRecord { get; } = new();

    // Animation clocks shared by the menu's breathing elements.
    public Observable<float> MenuBubblingTime { get; } = new(1.5f);

    public Observable<float> ExpandShrinkTime { get; } = new(0.6f);

    /// <summary>The running item effects.</summary>
    public TimerList BuffTimers { get; } = new();

    // Sound slots.
    public SoundSlot MainMusic { get; } = new();

    public SoundSlot PopSound { get; } = new();

    public SoundSlot LifeLostSound { get; } = new();

    public SoundSlot SameBubbleSound { get; } = new();

    public SoundSlot TransparentBubbleSound { get; } = new();

    public SoundSlot ExpiringItemSound { get; } = new();

    public SoundSlot ButtonSound { get; } = new();

    public SoundSlot MusicOffSound { get; } = new();

    public SoundSlot UpgradeSound { get; } = new();

    public SoundSlot CountdownSound { get; } = new();

    public SoundSlot PopUpSound { get; } = new();

    /// <summary>A purchase the coins do not reach.</summary>
    public SoundSlot RefusedSound { get; } = new();
}
