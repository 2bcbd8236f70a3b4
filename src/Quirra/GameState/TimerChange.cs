namespace Quirra.GameState;

/// <summary>What a call on an <see cref="ItemTimer"/> did to whether its effect runs.</summary>
public enum TimerChange
{
    /// <summary>The call ran the time out: the effect has just ended.</summary>
    Deactivated = -1,

    /// <summary>The effect runs, or does not, as it did before.</summary>
    Unmodified = 0,

    /// <summary>The call gave a stopped timer time: the effect has just begun.</summary>
    Activated = 1,
}
