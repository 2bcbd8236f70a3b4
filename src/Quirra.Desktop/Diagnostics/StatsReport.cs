/*
 * Turns what a run's FrameStats gathered, with the texture cache's totals and the process's
 * memory, into lines of text, formatted in the invariant culture so the numbers look alike under
 * any system language.
 */
using System.Globalization;
using Quirra.Desktop.Rendering;

namespace Quirra.Desktop.Diagnostics;

/// <summary>The lines --stats prints when a window run ends: the overlay's figures over the whole run.</summary>
public static class StatsReport
{
    public static void Write(TextWriter output, FrameStats stats, TextureCache textures)
    {
        var c = CultureInfo.InvariantCulture;
        var seconds = stats.RunSeconds;
        // Counts EndWork calls, while the seconds run from the first BeginFrame until now; both
        // are 0 if no frame began, hence the guarded divisions.
        var frames = stats.Work.Count;
        output.WriteLine(string.Create(c, $"Quirra frame statistics: {frames} frames in {seconds:0.0} s ({(seconds > 0 ? frames / seconds : 0):0.0} fps)"));
        if (stats.FirstFrameMs is { } first)
        {
            output.WriteLine(string.Create(c, $"  first frame drawn {first:0} ms after the process started, {stats.FirstFrameResidentMiB:0.0} MiB resident then"));
        }

        // The median is the middle of a 0.05 ms histogram step, the worst and mean are exact:
        // frames all of 4.01 ms give a median of 4.025, above their worst.
        output.WriteLine(string.Create(c, $"  frame time (before the picture goes to the display): median {stats.Work.Median():0.00} ms, worst {stats.Work.WorstMs:0.00} ms, mean {(frames > 0 ? stats.Work.TotalMs / frames : 0):0.000} ms"));
        output.WriteLine(string.Create(c, $"  frame interval: median {stats.Intervals.Median():0.00} ms, worst {stats.Intervals.WorstMs:0.00} ms"));
        output.WriteLine(string.Create(c, $"  draw calls per frame: median {stats.DrawCalls.Median()}, worst {stats.DrawCalls.Worst}; texture switches: median {stats.TextureSwitches.Median()}, worst {stats.TextureSwitches.Worst}; things drawn: median {stats.Commands.Median()}, most {stats.Commands.Worst}"));
        // Stored as hundredths, so 150 prints as 1.50. The median cannot pass the histogram's last
        // slot, 40.96; the most can.
        output.WriteLine(string.Create(c, $"  pixels covered per frame, in window areas: median {stats.WindowAreaHundredths.Median() / 100.0:0.00}, most {stats.WindowAreaHundredths.Worst / 100.0:0.00}"));
        output.WriteLine(string.Create(c, $"  textures: {textures.Uploads} sprite uploads for {textures.Count} sprites, on {textures.PageCount} atlas pages and {textures.OwnTextureCount} textures of their own"));
        // Passing false forces no collection, so uncollected garbage counts as managed memory.
        output.WriteLine(string.Create(c, $"  memory: {ProcessClock.ResidentMiB():0.0} MiB resident at the end, {ProcessClock.PeakResidentMiB():0.0} MiB at most; {GC.GetTotalMemory(false) / (1024.0 * 1024.0):0.0} MiB managed, {GC.CollectionCount(0)} collections"));
    }
}
