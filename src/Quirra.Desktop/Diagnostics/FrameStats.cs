using System.Diagnostics;

namespace Quirra.Desktop.Diagnostics;

/// <summary>
/// What the frames of a window run cost: the time each spent before its picture was handed to the
/// display (the step of the game, building and drawing the draw list; not the wait for the display),
/// the frame rate, the draw calls, texture switches and pixels covered of each frame, the textures uploaded, and the
/// process's memory. Read by the F3 overlay and printed on exit with --stats.
/// </summary>
public sealed class FrameStats
{
    private long frameStart;
    private long lastFrameStart;
    private long runStart;

    public FrameTimes Work { get; } = new();

    /// <summary>Time from one frame's start to the next's, waits included: what the frame rate is made of.</summary>
    public FrameTimes Intervals { get; } = new();

    public CountHistogram DrawCalls { get; } = new();

    public CountHistogram TextureSwitches { get; } = new();

    public CountHistogram Commands { get; } = new();

    /// <summary>Pixels each frame covered, in hundredths of the window's area.</summary>
    public CountHistogram WindowAreaHundredths { get; } = new();

    public DrawCounters Counters { get; } = new();

    /// <summary>Milliseconds from the process's start to the end of the first frame, once drawn.</summary>
    public double? FirstFrameMs { get; private set; }

    /// <summary>Resident memory when the first frame was drawn (the main menu), MiB.</summary>
    public double FirstFrameResidentMiB { get; private set; }

    public void BeginFrame()
    {
        lastFrameStart = frameStart;
        frameStart = Stopwatch.GetTimestamp();
        if (runStart == 0)
        {
            runStart = frameStart;
        }
        else
        {
            Intervals.Add(Stopwatch.GetElapsedTime(lastFrameStart, frameStart).TotalMilliseconds);
        }

        Counters.BeginFrame();
    }

    /// <summary>The frame's drawing is submitted; what remains is handing it to the display.</summary>
    public void EndWork()
    {
        Work.Add(Stopwatch.GetElapsedTime(frameStart).TotalMilliseconds);
        DrawCalls.Add(Counters.DrawCalls);
        TextureSwitches.Add(Counters.TextureSwitches);
        Commands.Add(Counters.Commands);
        WindowAreaHundredths.Add((int)Math.Round(Counters.WindowAreas * 100));
    }

    /// <summary>The frame is on its way to the display; the first time, the start-up is over.</summary>
    public void EndFrame()
    {
        if (FirstFrameMs is null)
        {
            FirstFrameMs = ProcessClock.SinceStartMs();
            FirstFrameResidentMiB = ProcessClock.ResidentMiB();
        }
    }

    /// <summary>Frames per second over the recent frames.</summary>
    public double RecentFps()
    {
        var (median, _) = Intervals.Recent();
        return median > 0 ? 1000.0 / median : 0;
    }

    public double RunSeconds => runStart == 0 ? 0 : Stopwatch.GetElapsedTime(runStart).TotalSeconds;
}
