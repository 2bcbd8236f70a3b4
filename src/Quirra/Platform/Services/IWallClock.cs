namespace Quirra.Platform.Services;

/// <summary>
/// Calendar time, for the few places that stamp a file or a record with a date.
/// Injected so the headless host can pin it; game timing never uses it.
/// </summary>
public interface IWallClock
{
    DateTime UtcNow { get; }
}
