using Quirra.Platform.Replay;
using Quirra.Platform.Time;

namespace Quirra.Platform.Scene;

/// <summary>Recording what a game is given, and starting a replay from the clocks it began with.</summary>
public sealed partial class World
{
    /// <summary>When set, writes down each frame's input at the start of <see cref="Step"/>, after the input feed.</summary>
    public FrameRecorder? Recorder { get; set; }

    /// <summary>The clocks as they stand, for a replay's start.</summary>
    public ClockState Clocks => new(
        Time.TimeSinceStart, Time.FixedTime, Time.RealTime, Time.FrameCount, Time.fixedAccumulator, Time.FrameDeltaTime, Time.RealDeltaTime);

    /// <summary>Sets the clocks to where a recorded game found them, before the replay starts it.</summary>
    public void RestoreClocks(ClockState clocks)
    {
        Time.TimeSinceStart = clocks.TimeSinceStart;
        Time.FixedTime = clocks.FixedTime;
        Time.RealTime = clocks.RealTime;
        Time.FrameCount = clocks.FrameCount;
        Time.fixedAccumulator = clocks.FixedAccumulator;
        Time.FrameDeltaTime = Math.Clamp(clocks.FrameDeltaTime, 0f, GameTime.MaxFrameTime);
        Time.RealDeltaTime = clocks.RealDeltaTime;
    }
}
