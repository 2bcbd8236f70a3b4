using Quirra.Platform.Services;

namespace Quirra.Desktop.Services;

/// <summary>The computer's calendar clock, for the few things the game stamps with a date.</summary>
public sealed class SystemWallClock : IWallClock
{
    public DateTime UtcNow => DateTime.UtcNow;
}
