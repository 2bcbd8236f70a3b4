namespace Quirra.Tests.Server.Support;

/// <summary>The real clock moved by a fixed amount: a player whose computer's clock is wrong.</summary>
internal sealed class ShiftedClock(TimeSpan shift) : TimeProvider
{
    public override DateTimeOffset GetUtcNow() => System.GetUtcNow() + shift;
}
