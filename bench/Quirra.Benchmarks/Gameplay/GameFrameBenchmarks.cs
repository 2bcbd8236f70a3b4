using BenchmarkDotNet.Attributes;

namespace Quirra.Benchmarks.Gameplay;

/// <summary>
/// One steady frame of a running game: controller, spawner, bubbles, countdown (with 60 bubbles), HUD and
/// indicators; with and without building the frame's draw list, with and without the pops' effects kept
/// busy by a long chain. Aim: 0.35 ms of game logic, nothing allocated.
/// </summary>
[MemoryDiagnoser]
public class GameFrameBenchmarks
{
    private GameBenchWorld world = null!;

    [Params(20, 60)]
    public int Bubbles { get; set; }

    [Params(false, true)]
    public bool DrawList { get; set; }

    [Params(false, true)]
    public bool Effects { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        world = new GameBenchWorld(Bubbles, DrawList, Effects);

        // Past the grow-in, into breathing, and through the first countdown second.
        for (var i = 0; i < 300; i++)
        {
            world.Frame();
        }
    }

    [GlobalCleanup]
    public void Cleanup() => world.Dispose();

    [Benchmark]
    public void Frame() => world.Frame();
}
