using Quirra.Platform.Services;

namespace Quirra.Desktop.Logging;

/// <summary>
/// Passes every line on to the real log and remembers the last ones, so a crash report can quote them
/// even when the log file itself could not be written. Lines may come from the audio thread.
/// </summary>
public sealed class LogTail : IDebugLog
{
    public const int DefaultCapacity = 60;

    private readonly IDebugLog inner;
    private readonly IWallClock clock;
    private readonly Queue<string> lines;
    private readonly int capacity;
    private readonly Lock gate = new();

    public LogTail(IDebugLog inner, IWallClock clock, int capacity = DefaultCapacity)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(capacity, 1);
        this.inner = inner;
        this.clock = clock;
        this.capacity = capacity;
        lines = new Queue<string>(capacity);
    }

    public void Log(string message)
    {
        Remember(LogLine.Info, message);
        inner.Log(message);
    }

    public void LogWarning(string message)
    {
        Remember(LogLine.Warning, message);
        inner.LogWarning(message);
    }

    public void LogError(string message)
    {
        Remember(LogLine.Error, message);
        inner.LogError(message);
    }

    /// <summary>The remembered lines, oldest first.</summary>
    public IReadOnlyList<string> Lines()
    {
        lock (gate)
        {
            return [.. lines];
        }
    }

    private void Remember(string level, string message)
    {
        var line = LogLine.Format(clock.UtcNow, level, message);
        lock (gate)
        {
            if (lines.Count == capacity)
            {
                lines.Dequeue();
            }

            lines.Enqueue(line);
        }
    }
}
