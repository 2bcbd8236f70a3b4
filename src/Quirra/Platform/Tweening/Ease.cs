namespace Quirra.Platform.Tweening;

/// <summary>How a tween's progress is shaped between its start and its target.</summary>
public enum Ease : byte
{
    /// <summary>Even speed; what a tween does when no ease is set.</summary>
    Linear,

    /// <summary>Starts slowly and arrives at full speed.</summary>
    SineIn,

    /// <summary>Starts at full speed and settles softly on the target.</summary>
    SineOut,

    /// <summary>Slow at both ends.</summary>
    SineInOut,

    /// <summary>
    /// A wobble that ends where it began: the value reaches the target at a quarter of the time,
    /// the target's mirror image about the start at three quarters, and the start again at the end.
    /// </summary>
    Shake,

    /// <summary>Shoots a little past the target (about 10 %) and settles back onto it: a lively pop-in.</summary>
    BackOut,
}
