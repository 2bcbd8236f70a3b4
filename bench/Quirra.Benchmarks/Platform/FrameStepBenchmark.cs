using Quirra.LoadScenes;
using BenchmarkDotNet.Attributes;
using Quirra.Platform.Hosting;

namespace Quirra.Benchmarks.Platform;

/// <summary>
/// One whole frame (input, step, end of frame) of a world whose tween pool is full: 60 breathing and
/// turning objects and a churn of short tweens, 11000 running at the tween step, 30 starting and 30
/// finishing per frame. Aimed at a median of 0.35 ms or less, 20 ns or less per tween, nothing allocated.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class FrameStepBenchmark
{
    private HeadlessHost host = null!;

    [GlobalSetup]
    public void Setup()
    {
        host = new HeadlessHost();
        host.Sounds.Recording = false;
        TweenLoadScene.Build(host.World, host.FrameTime);
        host.RunFrames(TweenLoadScene.WarmUpFrames);
    }

    [Benchmark]
    public void FrameStep() => host.RunFrame();
}
