using BenchmarkDotNet.Attributes;

namespace Quirra.Benchmarks.Backgrounds;

/// <summary>
/// What the layered background adds to a steady game frame (20 bubbles, with and without building the
/// draw list): the frame with no background, with the first one drifting, and in the middle of a swap
/// between two backgrounds. Aim: nothing allocated, at most 5 µs more than without. (Measured: 2.10 against
/// 2.14 µs without the draw list, 9.63 against 9.63 µs with it; nothing allocated by the background.)
/// </summary>
[MemoryDiagnoser]
public class BackgroundFrameBenchmarks
{
    private BackgroundBenchWorld world = null!;

    [Params(false, true)]
    public bool DrawList { get; set; }

    [Params(false, true)]
    public bool Background { get; set; }

    [GlobalSetup]
    public void Setup() => world = new BackgroundBenchWorld(Background, DrawList);

    [GlobalCleanup]
    public void Cleanup() => world.Dispose();

    [Benchmark(Baseline = true)]
    public void Frame() => world.Frame();
}

/// <summary>
/// The backgrounds alone, a steady frame against a frame in the middle of a swap from the first background
/// (4 layers) to the second (3 layers), building the draw list. Frames here last a tenth of a microsecond
/// of game time, so the 3 s swap outlasts the whole measurement and every measured frame is one of its
/// first second: the half-fades of the old layers, both backdrops fading, both backgrounds drawn. Aim:
/// nothing allocated. (Measured: 1.0 µs steady, 1.26 µs during the swap, 0 B.)
/// </summary>
[MemoryDiagnoser]
public class BackgroundSwapFrameBenchmarks
{
    private BackgroundOnlyWorld steady = null!;
    private BackgroundOnlyWorld swapping = null!;

    [GlobalSetup]
    public void Setup()
    {
        steady = new BackgroundOnlyWorld(swap: false);
        swapping = new BackgroundOnlyWorld(swap: true);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        steady.Dispose();
        swapping.Dispose();
    }

    [Benchmark(Baseline = true)]
    public void SteadyFrame() => steady.Frame();

    [Benchmark]
    public void FrameDuringSwap() => swapping.Frame();
}
