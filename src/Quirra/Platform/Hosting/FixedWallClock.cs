using Quirra.Platform.Services;

namespace Quirra.Platform.Hosting;

/// <summary>A calendar clock that says what it is told, so stamped names and dates are repeatable.</summary>
public sealed class FixedWallClock(DateTime utcNow) : IWallClock
{
    public DateTime UtcNow { get; set; } = utcNow;
}
