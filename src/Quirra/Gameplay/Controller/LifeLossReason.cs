namespace Quirra.Gameplay.Controller;

/// <summary>Why the last life was lost; the game-over screen explains a wrong bubble with the two bubbles.</summary>
public enum LifeLossReason
{
    /// <summary>No life lost yet in this game.</summary>
    None = -1,

    /// <summary>A bubble matching the one before in neither colour nor shape was popped.</summary>
    WrongBubble = 0,

    /// <summary>The too-many-bubbles countdown ran out.</summary>
    Countdown = 1,
}
