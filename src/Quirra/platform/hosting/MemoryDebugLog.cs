using Quirra.Platform.Services;

namespace Quirra.Platform.Hosting;

/// <summary>A log kept in memory, for tests to read back.</summary>
public sealed class MemoryDebugLog : IDebugLog
{
    private readonly List<string> lines = [];

    public IReadOnlyList<string> Lines => lines;

    /// <summary>Optional echo of every line (a soak run may want to see errors).</summary>
    public Action<string>? Echo { get; set; }

    public void Log(string message) => Add(message);

    public void LogWarning(string message) => Add("Warning: " + message);

    public void LogError(string message) => Add("Error: " + message);

    public bool Contains(string fragment)
    {
        foreach (var line in lines)
        {
            if (line.Contains(fragment, StringComparison.Ordinal))
            {
                return true;
            }
        }

        return false;
    }

    private void Add(string line)
    {
        lines.Add(line);
        Echo?.Invoke(line);
    }
}
