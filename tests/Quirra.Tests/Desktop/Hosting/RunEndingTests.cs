/*
 * Exercises RunEnding, which remembers why a run is to stop and words the log's last line. Signal
 * contexts are built by hand and passed to OnSignal, so no real signal reaches the test process.
 */
using System.Runtime.InteropServices;
using Quirra.Desktop.Hosting;

namespace Quirra.Tests.Desktop.Hosting;

public sealed class RunEndingTests
{
    [Theory]
    [InlineData(PosixSignal.SIGTERM, StopCause.Terminate)]
    [InlineData(PosixSignal.SIGINT, StopCause.Interrupt)]
    public void The_first_signal_asks_for_the_end_and_is_held_back_a_second_ends_the_process_at_once(PosixSignal signal, StopCause cause)
    {
        var ending = new RunEnding(headless: true);
        var first = new PosixSignalContext(signal);
        // Cancel set to true holds back the signal's default action, which would end the process;
        // false lets it through. The second signal must not replace the cause recorded by the
        // first.
        var second = new PosixSignalContext(PosixSignal.SIGINT);

        ending.OnSignal(first);
        ending.OnSignal(second);

        Assert.True(first.Cancel);
        Assert.False(second.Cancel);
        Assert.Equal(cause, ending.Requested);
    }

    [Fact]
    public void A_signal_while_a_closed_window_is_closing_is_held_back_and_the_close_stays_the_cause()
    {
        var ending = new RunEnding(headless: false);
        // The close comes first and stays the cause, but it does not use up the one signal that is
        // held back.
        ending.Request(StopCause.WindowClosed);
        var signal = new PosixSignalContext(PosixSignal.SIGTERM);

        ending.OnSignal(signal);

        Assert.True(signal.Cancel);
        Assert.Equal(StopCause.WindowClosed, ending.Requested);
    }

    /// <summary>
    /// Seconds are rounded to at most three decimals without trailing zeros: 25.0166666 becomes
    /// 25.017 and 2.0 becomes 2.
    /// </summary>
    [Theory]
    [InlineData(true, StopCause.FrameLimit, 120, 2.0, "Run ended at its frame limit: the headless run stopped after 120 frames, 2 s of game time.")]
    [InlineData(false, StopCause.WindowClosed, 1500, 25.0166666, "Run ended by the window's close: the window run stopped after 1500 frames, 25.017 s of game time.")]
    [InlineData(false, StopCause.Terminate, 0, 0.0, "Run ended by SIGTERM: the window run stopped after 0 frames, 0 s of game time.")]
    public void The_last_line_says_what_ended_the_run_and_how_far_it_got(bool headless, StopCause cause, long frames, double seconds, string line)
    {
        var ending = new RunEnding(headless);
        Assert.Null(ending.LastLine);

        ending.Finish(cause, frames, seconds);

        Assert.Equal(line, ending.LastLine);
    }
}
