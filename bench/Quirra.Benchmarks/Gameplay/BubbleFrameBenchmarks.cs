using BenchmarkDotNet.Attributes;

namespace Quirra.Benchmarks.Gameplay;

/// <summary>
/// One steady frame of play with a crowd of coloured bubbles breathing, turning their shapes and
/// drifting with rebounds: the game's logic only, no drawing. Aim: 0.35 ms and nothing allocated.
/// </summary>
[MemoryDiagnoser]
public class BubbleFrameBenchmarks
{
    private BubbleBenchWorld world = null!;

    [Params(20, 60)]
    public int Bubbles { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        world = new BubbleBenchWorld(Bubbles);

        // Past the grow-in and into the breathing cycle, so every frame is a steady one.
        world.Host.RunSeconds(5f);
    }

    [GlobalCleanup]
    public void Cleanup() => world.Dispose();

    [Benchmark]
    public void Frame() => world.Host.RunFrame();
}
