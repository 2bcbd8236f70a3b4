namespace Quirra.Desktop.Crash;

/// <summary>What a crash report needs to know about the run, fixed once the run has started.</summary>
public sealed record CrashContext(string DataFolder, int Seed, bool Headless, IReadOnlyList<string> Arguments);
