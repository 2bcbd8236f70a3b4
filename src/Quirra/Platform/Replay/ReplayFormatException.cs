namespace Quirra.Platform.Replay;

/// <summary>A file that is not a replay, or a damaged one; the message is one line saying why.</summary>
public sealed class ReplayFormatException(string message) : Exception(message);
