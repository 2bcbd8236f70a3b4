using Quirra.Platform.Services;

namespace Quirra.Platform.Hosting;

/// <summary>A log kept in memory, for tests to read back.</summary>
public sealed class MemoryDebugLog : IDebugLog
{
    private readonly List<string> lines = [];
    private readonly List<string> errors = [];
    private readonly List<string> warnings = [];

    public IReadOnlyList<string> Lines => lines;

    /// <summary>The messages logged as errors, without their prefix.</summary>
    public IReadOnlyList<string> Errors => errors;

    /// <summary>The messages logged as warnings, without their prefix.</summary>
    public IReadOnlyList<string> Warnings => warnings;

    /// <summary>Optional echo of every line (a soak run may want to see errors).</summary>
    public Action<string>? Echo { get; set; }

    public void Log(string message) => Add(message);

    public void LogWarning(string message)
    {
        warnings.Add(message);
        Add("Warning: " + message);
    }

    public void LogError(string message)
    {
        errors.Add(message);
        Add("Error: " + message);
    }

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
