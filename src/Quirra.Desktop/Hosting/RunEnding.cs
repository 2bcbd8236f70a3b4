using System.Globalization;
using System.Runtime.InteropServices;

namespace Quirra.Desktop.Hosting;

/// <summary>
/// How a run comes to its end: the same way, whatever ends it. Ctrl+C (SIGINT), a polite kill (SIGTERM)
/// and the window's close only ask for the end; the loop finishes the frame in progress and then closes
/// as a run that reached its limit does (the frame's writes made, the window's placement kept, the audio
/// device closed), and the program writes <see cref="LastLine"/>, which names what ended the run, as the
/// log's last line. A second signal is not held back: when the closing takes long, Ctrl+C again ends
/// the process at once, as the signal ends it without the game (exit 130, or 143 for SIGTERM).
/// </summary>
public sealed class RunEnding(bool headless)
{
    // The asked cause plus one, so that 0 can mean "nothing asked yet"; written from the signal thread.
    private int requested;
    private int signals;

    /// <summary>The end asked for (a signal, the window's close), or null while the run is to go on.</summary>
    public StopCause? Requested => Volatile.Read(ref requested) is var asked and > 0 ? (StopCause)(asked - 1) : null;

    /// <summary>Once set, the frame in progress is the run's last.</summary>
    public bool IsRequested => Volatile.Read(ref requested) != 0;

    /// <summary>The log's last line once the run's loop has ended; null before, or when the run never got to it.</summary>
    public string? LastLine { get; private set; }

    /// <summary>Asks the run to end after the frame in progress; the first cause asked is the one kept.</summary>
    public void Request(StopCause cause) => Interlocked.CompareExchange(ref requested, (int)cause + 1, 0);

    /// <summary>Turns SIGINT and SIGTERM into a <see cref="Request"/> until disposed.</summary>
    public IDisposable ListenForSignals()
    {
        try
        {
            return new Registrations(
                PosixSignalRegistration.Create(PosixSignal.SIGINT, OnSignal),
                PosixSignalRegistration.Create(PosixSignal.SIGTERM, OnSignal));
        }
        catch (PlatformNotSupportedException)
        {
            // A system without these signals ends the run only in the ways left to it.
            return new Registrations();
        }
    }

    /// <summary>The run's loop has ended, for this cause, after this many frames and this much game time.</summary>
    public void Finish(StopCause cause, long frames, double gameSeconds) =>
        LastLine = string.Create(
            CultureInfo.InvariantCulture,
            $"Run ended {Describe(cause)}: the {(headless ? "headless" : "window")} run stopped after {frames} frames, {gameSeconds:0.###} s of game time.");

    internal void OnSignal(PosixSignalContext context)
    {
        var first = Interlocked.Increment(ref signals) == 1;

        // Cancelled, the signal does not end the process; the run ends itself. A second one does what it would have.
        context.Cancel = first;
        if (first)
        {
            Request(context.Signal == PosixSignal.SIGINT ? StopCause.Interrupt : StopCause.Terminate);
        }
    }

    private static string Describe(StopCause cause) => cause switch
    {
        StopCause.FrameLimit => "at its frame limit",
        StopCause.TimeLimit => "at its time limit",
        StopCause.StoreScreenshotsTaken => "with the store screenshots taken",
        StopCause.WindowClosed => "by the window's close",
        StopCause.ReplayStopped => "by Escape while the replay was watched",
        StopCause.ReplayEnded => "at the replay's last frame",
        StopCause.Interrupt => "by SIGINT",
        StopCause.Terminate => "by SIGTERM",
        _ => throw new ArgumentOutOfRangeException(nameof(cause), cause, null),
    };

    private sealed class Registrations(params PosixSignalRegistration[] registrations) : IDisposable
    {
        public void Dispose()
        {
            foreach (var registration in registrations)
            {
                registration.Dispose();
            }
        }
    }
}
