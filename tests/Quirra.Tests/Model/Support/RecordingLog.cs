using Quirra.Platform.Services;

namespace Quirra.Tests.Model.Support;

/// <summary>A debug log that keeps what it is told, for tests to inspect.</summary>
public sealed class RecordingLog : IDebugLog
{
    public List<string> Messages { get; } = [];

    public List<string> Warnings { get; } = [];

    public List<string> Errors { get; } = [];

    public void Log(string message) => Messages.Add(message);

    public void LogWarning(string message) => Warnings.Add(message);

    public void LogError(string message) => Errors.Add(message);
}
