namespace Quirra.Desktop.Diagnostics;

/// <summary>
/// Frame times, kept two ways without allocating: the last <see cref="RecentCapacity"/> frames (for
/// the overlay's median and worst) and a histogram of the whole run in 0.05 ms steps (for the report
/// printed on exit, however long the run).
/// </summary>
public sealed class FrameTimes
{
    public const int RecentCapacity = 120;

    /// <summary>Width of a histogram step, in milliseconds.</summary>
    public const double StepMs = 0.05;

    private const int Steps = 4000;

    private readonly double[] recent = new double[RecentCapacity];
    private readonly double[] sorted = new double[RecentCapacity];
    private readonly int[] histogram = new int[Steps + 1];
    private int next;
    private int recentCount;

    public long Count { get; private set; }

    public double WorstMs { get; private set; }

    public double TotalMs { get; private set; }

    public void Add(double ms)
    {
        recent[next] = ms;
        next = (next + 1) % RecentCapacity;
        recentCount = Math.Min(recentCount + 1, RecentCapacity);
        histogram[Math.Clamp((int)(ms / StepMs), 0, Steps)]++;
        Count++;
        TotalMs += ms;
        WorstMs = Math.Max(WorstMs, ms);
    }

    /// <summary>Median and worst of the recent frames (0 before the first).</summary>
    public (double Median, double Worst) Recent()
    {
        if (recentCount == 0)
        {
            return (0, 0);
        }

        Array.Copy(recent, sorted, recentCount);
        Array.Sort(sorted, 0, recentCount);
        return (MedianOfSorted(sorted.AsSpan(0, recentCount)), sorted[recentCount - 1]);
    }

    /// <summary>The whole run's median, to the histogram's step (the middle of its step).</summary>
    public double Median()
    {
        if (Count == 0)
        {
            return 0;
        }

        var half = (Count + 1) / 2;
        long seen = 0;
        for (var i = 0; i < histogram.Length; i++)
        {
            seen += histogram[i];
            if (seen >= half)
            {
                return (i + 0.5) * StepMs;
            }
        }

        return WorstMs;
    }

    private static double MedianOfSorted(ReadOnlySpan<double> values) =>
        values.Length % 2 == 1 ? values[values.Length / 2] : (values[(values.Length / 2) - 1] + values[values.Length / 2]) / 2;
}
