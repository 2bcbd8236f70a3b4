namespace Quirra.Desktop.Diagnostics;

/// <summary>Per-frame counts over a whole run (draw calls, texture switches), kept as a histogram: median and worst without allocating.</summary>
public sealed class CountHistogram
{
    private const int Largest = 4096;
    private readonly long[] frames = new long[Largest + 1];

    public long Count { get; private set; }

    public int Worst { get; private set; }

    public void Add(int value)
    {
        frames[Math.Clamp(value, 0, Largest)]++;
        Count++;
        Worst = Math.Max(Worst, value);
    }

    public int Median()
    {
        var half = (Count + 1) / 2;
        long seen = 0;
        for (var i = 0; i < frames.Length; i++)
        {
            seen += frames[i];
            if (seen >= half && Count > 0)
            {
                return i;
            }
        }

        return 0;
    }
}
