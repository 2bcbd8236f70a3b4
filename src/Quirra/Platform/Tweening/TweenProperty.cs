namespace Quirra.Platform.Tweening;

/// <summary>What a tween writes each step.</summary>
internal enum TweenProperty : byte
{
    Scale,
    Position,
    PositionX,
    PositionY,
    PositionZ,
    Rotation,
    Opacity,
    Size,

    /// <summary>A plain float handed to an <see cref="Action{T}"/> of float.</summary>
    Value,

    /// <summary>A plain float handed, with the caller's state object, to an action of (state, value).</summary>
    ValueWithState,
}
