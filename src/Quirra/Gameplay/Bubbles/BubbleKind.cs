namespace Quirra.Gameplay.Bubbles;

/// <summary>What sort of bubble popped: the chain rule treats a transparent one as matching anything.</summary>
public enum BubbleKind
{
    /// <summary>A bubble of one colour and one shape.</summary>
    Coloured,

    /// <summary>The wild bubble: no colour or shape of its own.</summary>
    Transparent,
}
