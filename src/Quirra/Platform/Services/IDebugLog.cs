namespace Quirra.Platform.Services;

/// <summary>The developer-facing diagnostic log. Never shown to the player.</summary>
public interface IDebugLog
{
    void Log(string message);

    void LogWarning(string message);

    void LogError(string message);
}
