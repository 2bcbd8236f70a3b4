/*
 * Checks three running tallies and a text buffer through small hand-counted inputs. DrawCounters
 * and FrameTimes are fed frame by frame, CountHistogram value by value, and their figures are then
 * compared with ones worked out by hand. BeginFrame has to open each frame, because it resets the
 * draw counts. CodepointLine is filled by chained calls, and Clear lets the same line be written
 * again.
 */
using Quirra.Desktop.Diagnostics;

namespace Quirra.Tests.Desktop.Diagnostics;

public class FrameFiguresTests
{
    /// <summary>
    /// In the last row 1, 7 7 7, 9 9 and 1 form four runs with three changes between them; the
    /// returning 1 opens a new run.
    /// </summary>
    [Theory]
    [InlineData(new uint[] { }, 0, 0)]
    [InlineData(new uint[] { 5, 5, 5 }, 1, 0)]
    [InlineData(new uint[] { 5, 6, 5 }, 3, 2)]
    [InlineData(new uint[] { 1, 7, 7, 7, 9, 9, 1 }, 4, 3)]
    public void Draw_calls_are_the_runs_of_one_texture_and_switches_the_changes_between_them(uint[] textures, int drawCalls, int switches)
    {
        var counters = new DrawCounters();
        counters.BeginFrame();
        foreach (var texture in textures)
        {
            counters.Draw(texture);
        }

        Assert.Equal((textures.Length, drawCalls, switches), (counters.Commands, counters.DrawCalls, counters.TextureSwitches));

        // Each frame counts afresh, even when it starts with the texture the last one ended with.
        counters.BeginFrame();
        // For the empty row LastOrDefault gives 0, so this frame still draws once.
        counters.Draw(textures.LastOrDefault());
        Assert.Equal((1, 1, 0), (counters.Commands, counters.DrawCalls, counters.TextureSwitches));
    }

    [Fact]
    public void Frame_times_give_the_recent_median_and_worst_and_the_whole_run_median_to_a_step()
    {
        var times = new FrameTimes();
        Assert.Equal((0d, 0d), times.Recent());
        Assert.Equal(0d, times.Median());

        // A long run of 2 ms frames whose early part had slow ones: the recent window no longer sees them.
        for (var i = 0; i < 50; i++)
        {
            times.Add(30);
        }

        // 2.0 and 2.2 alternate, so an even window holds them equally and its median lies midway,
        // at 2.1.
        for (var i = 0; i < 200; i++)
        {
            times.Add(i % 2 == 0 ? 2.0 : 2.2);
        }

        var (median, worst) = times.Recent();
        Assert.Equal(2.1, median, 6);
        Assert.Equal(2.2, worst, 6);
        Assert.Equal(30, times.WorstMs);
        // Of 250 sorted times, 100 are 2.0, 100 are 2.2 and 50 are 30, so the middle falls among
        // the 2.2s; one step of error is allowed.
        Assert.InRange(times.Median(), 2.0, 2.2 + FrameTimes.StepMs);
        Assert.Equal(250, times.Count);
    }

    [Fact]
    public void Counts_keep_their_median_and_worst_over_a_run()
    {
        var counts = new CountHistogram();
        foreach (var value in new[] { 9, 3, 3, 4, 12, 3, 99999 })
        {
            counts.Add(value);
        }

        // Sorted, the values are 3, 3, 3, 4, 9, 12, 99999, and the fourth of the seven is 4.
        Assert.Equal(4, counts.Median());
        Assert.Equal(99999, counts.Worst);
    }

    [Fact]
    public void An_overlay_line_writes_words_and_numbers_in_place()
    {
        var line = new CodepointLine();
        line.Append(59.94, "0").Append(" fps ").Append(1.234, "0.00").Append(" ms");
        Assert.Equal("60 fps 1.23 ms", line.ToString());
        Assert.Equal("x", line.Clear().Append("x").ToString());
        // Text beyond the buffer is cut off, so Length stops at the buffer's size.
        Assert.Equal(line.Codepoints.Length, line.Clear().Append(new string('a', 500)).Length);
    }
}
