namespace Quirra.Tests.Model.Save.Nrbf.Device;

/// <summary>
/// A limit on the process's managed heap for the length of a using block: the garbage collector is
/// told of a hard limit above what it has committed now, and of none again at the end. Nested
/// ceilings keep the outermost one.
/// </summary>
public sealed class MemoryCeiling : IDisposable
{
    private const string HardLimit = "GCHeapHardLimit";

    private static int depth;

    private MemoryCeiling()
    {
    }

    public static MemoryCeiling Raise(long headroom)
    {
        if (depth++ == 0)
        {
            // The collector refuses a limit below what it holds; what it last reported may already be
            // out of date, so the process's whole working set is the floor, and the limit rises until taken.
            for (var above = headroom; ; above += headroom)
            {
                AppContext.SetData(HardLimit, (ulong)(Math.Max(Environment.WorkingSet, GC.GetGCMemoryInfo().TotalCommittedBytes) + above));
                try
                {
                    GC.RefreshMemoryLimit();
                    break;
                }
                catch (InvalidOperationException) when (above < 8 * headroom)
                {
                }
            }
        }

        return new MemoryCeiling();
    }

    public void Dispose()
    {
        if (--depth == 0)
        {
            AppContext.SetData(HardLimit, 0UL);
            GC.RefreshMemoryLimit();
        }
    }
}
