namespace Quirra.Model.Save;

/// <summary>
/// Sums of the record's counters. A long-lived record reaches the largest integer in the end
/// (seconds played, pops, score); wrapping round to a negative number would turn the best players'
/// records into nonsense, so a sum stops at the ends of the integer range instead.
/// </summary>
internal static class SaturatingInt
{
    public static int Add(int value, int amount) =>
        (int)Math.Clamp((long)value + amount, int.MinValue, int.MaxValue);
}
