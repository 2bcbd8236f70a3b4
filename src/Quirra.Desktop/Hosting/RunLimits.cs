using Quirra.Desktop.Cli;
using Quirra.Platform.Time;

namespace Quirra.Desktop.Hosting;

/// <summary>When a run stops by itself: after a number of frames, a span of game time, or whichever comes first.</summary>
public readonly record struct RunLimits(int? Frames, float? Seconds)
{
    public static RunLimits From(DesktopOptions options) => new(options.Frames, options.Seconds);

    public bool IsReached(long framesRun, GameTime time) => ReachedBy(framesRun, time) is not null;

    /// <summary>The limit the run has reached (the frames when both are), or null while it goes on.</summary>
    public StopCause? ReachedBy(long framesRun, GameTime time) =>
        Frames is { } frames && framesRun >= frames ? StopCause.FrameLimit
        : Seconds is { } seconds && time.TimeSinceStart >= seconds - 1e-4 ? StopCause.TimeLimit
        : null;
}
