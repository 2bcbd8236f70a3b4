namespace Quirra.Platform.Time;

/// <summary>
/// The world's three clocks. Frame time advances once per frame; fixed-step time advances in steps of
/// <see cref="FixedDeltaTime"/> run from an accumulator; real time follows the host's wall clock and is
/// what real-time waits use. Slowing effects divide the step they use; only a relaxed game's pace
/// (<see cref="Speed"/>) runs the game and fixed-step clocks slower as a whole, real time never.
/// </summary>
public sealed class GameTime
{
    /// <summary>The fixed step: 0.02 s, fifty steps per game second.</summary>
    public const float FixedStep = 0.02f;

    /// <summary>Longest frame the world accepts; a longer one (after a minimised window) is cut to this.</summary>
    public const float MaxFrameTime = 1f / 3f;

    /// <summary>Most fixed steps run in one frame; the rest of a backlog is dropped.</summary>
    public const int MaxFixedStepsPerFrame = 8;

    /// <summary>The slowest pace a game may run at.</summary>
    public const float MinSpeed = 0.5f;

    /// <summary>
    /// Game seconds per real second of the host's frames: 1 normally, less in a relaxed game. Each frame's
    /// step is multiplied by it before the game and fixed-step clocks advance; the real clock is not.
    /// </summary>
    public float Speed
    {
        get;
        set => field = Math.Clamp(value, MinSpeed, 1f);
    } = 1f;

    /// <summary>Game seconds of the current frame; inside a fixed step, the fixed step.</summary>
    public float DeltaTime => InFixedStep ? FixedStep : FrameDeltaTime;

    /// <summary>Game seconds of the current frame, wherever it is read.</summary>
    public float FrameDeltaTime { get; internal set; }

    public float FixedDeltaTime => FixedStep;

    /// <summary>Game seconds since the world started, at the start of this frame.</summary>
    public double TimeSinceStart { get; internal set; }

    /// <summary>Game seconds covered by fixed steps so far.</summary>
    public double FixedTime { get; internal set; }

    /// <summary>Real seconds since the world started.</summary>
    public double RealTime { get; internal set; }

    /// <summary>Real seconds of the current frame.</summary>
    public float RealDeltaTime { get; internal set; }

    /// <summary>Frames stepped so far.</summary>
    public long FrameCount { get; internal set; }

    /// <summary>True while the world is inside a fixed step.</summary>
    public bool InFixedStep { get; internal set; }

    /// <summary>True when the last frame had more fixed steps owed than it was allowed to run.</summary>
    public bool IsRunningSlowly { get; internal set; }

    internal double fixedAccumulator;
}
