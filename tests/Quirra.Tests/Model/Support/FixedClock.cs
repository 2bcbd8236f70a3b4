/*
 * Holds the wall-clock time still until a test sets another.
 */
using Quirra.Platform.Services;

namespace Quirra.Tests.Model.Support;

public sealed class FixedClock(DateTime utcNow) : IWallClock
{
    public DateTime UtcNow { get; set; } = utcNow;
}
