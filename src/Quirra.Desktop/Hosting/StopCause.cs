namespace Quirra.Desktop.Hosting;

/// <summary>What ended a run; the log's last line names it.</summary>
public enum StopCause
{
    /// <summary>The frames --frames asked for were run.</summary>
    FrameLimit,

    /// <summary>The game time --seconds asked for has passed.</summary>
    TimeLimit,

    /// <summary>--store-screenshots has taken its pictures.</summary>
    StoreScreenshotsTaken,

    /// <summary>The player closed the window.</summary>
    WindowClosed,

    /// <summary>The watcher of a replay stopped it with Escape.</summary>
    ReplayStopped,

    /// <summary>A replay watched in the window played its last frame.</summary>
    ReplayEnded,

    /// <summary>SIGINT: Ctrl+C in the terminal.</summary>
    Interrupt,

    /// <summary>SIGTERM: a polite kill, or the system shutting down.</summary>
    Terminate,
}
