namespace Quirra.Platform.Tweening;

/// <summary>What a tween does when it reaches the end of a run.</summary>
internal enum TweenLoop : byte
{
    /// <summary>It is finished.</summary>
    None,

    /// <summary>It jumps back to its start value and runs again.</summary>
    Repeat,

    /// <summary>It runs back to its start value, then forward again.</summary>
    PingPong,
}
