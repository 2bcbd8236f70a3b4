using Quirra.Gameplay.Bubbles;

namespace Quirra.Gameplay.Controller;

/// <summary>What the chain rule made of a pop: the pop itself, its verdict, the points it scored and the chain after it.</summary>
public readonly record struct JudgedPop(BubblePop Pop, PopVerdict Verdict, int Points, int Chain);

/// <summary>How a pop stood against the bubble to match.</summary>
public enum PopVerdict
{
    /// <summary>Matched in colour or in shape.</summary>
    Match,

    /// <summary>Matched in colour and in shape: the bonus.</summary>
    SameBubble,

    /// <summary>A transparent bubble, which matches anything.</summary>
    Transparent,

    /// <summary>Popped by a bomb or a continuation: it scores without being matched.</summary>
    Swept,

    /// <summary>Matched neither: a life lost.</summary>
    Wrong,
}
