using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Engines;
using Quirra.Content.Art;
using Quirra.Content.Art.Backgrounds;
using Quirra.Content.Audio;

namespace Quirra.Benchmarks.Content;

/// <summary>
/// Drawing every image and synthesizing every sound, as the game does once at start-up. The cold job
/// is the figure that matters: a fresh process, so the time includes compiling the painting code, as on
/// a real launch. The warm job shows the drawing alone. Target: the two together well under a second cold.
/// </summary>
[MemoryDiagnoser]
[SimpleJob(RunStrategy.ColdStart, launchCount: 5, warmupCount: 0, iterationCount: 1, id: "Cold")]
[SimpleJob(RunStrategy.Throughput, launchCount: 1, warmupCount: 2, iterationCount: 8, id: "Warm")]
public class ContentBuildBenchmarks
{
    [Benchmark]
    public int BuildArt() => GameArt.Build().ShapeCount;

    /// <summary>The first background, which start-up paints; the others are painted when first shown.</summary>
    [Benchmark]
    public int BuildFirstBackground() => BackgroundScenes.Paint(0).Layers.Length;

    [Benchmark]
    public int BuildSounds() => GameSounds.Build().MainMusic.Samples.Length;
}
