using System.Numerics;
using BenchmarkDotNet.Attributes;
using Quirra.Platform.Hosting;
using Quirra.Platform.Replay;

namespace Quirra.Benchmarks.Platform.Replay;

/// <summary>
/// What a replay costs a frame: writing down a frame with a click in it, and reading a five-minute game's
/// frames back (18000 frames, a click every tenth) as the check does before it plays them.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class ReplayBenchmark
{
    private const int FiveMinutes = 5 * 60 * 60;

    private HeadlessHost host = null!;
    private FrameRecorder recorder = null!;
    private ReplayFile game = null!;

    [GlobalSetup]
    public void Setup()
    {
        host = new HeadlessHost();
        recorder = new FrameRecorder(true, 540, 960);
        var input = host.World.Input;
        var frames = new FrameRecorder(true, 540, 960);
        for (var i = 0; i < FiveMinutes; i++)
        {
            input.BeginFrame();
            if (i % 10 == 0)
            {
                input.QueuePointer(new Vector2(i % 540, 480), true);
                input.QueuePointer(new Vector2(i % 540, 480), false);
            }

            frames.Record(host.World, 1f / 60f, 1f / 60f);
        }

        game = new ReplayFile(new ReplayStart("bench", 1, false, "English", 540, 960, true, default, []), frames.FrameCount, frames.Frames.ToArray(), new ReplayOutcome(true, 0, 0, new byte[32]));
        input.BeginFrame();
        input.QueuePointer(new Vector2(100, 200), true);
        input.QueuePointer(new Vector2(100, 200), false);
    }

    /// <summary>A fresh recorder now and then, so the benchmark never fills one.</summary>
    [IterationSetup(Target = nameof(RecordFrame))]
    public void NewRecorder() => recorder = new FrameRecorder(true, 540, 960);

    [Benchmark]
    public void RecordFrame() => recorder.Record(host.World, 1f / 60f, 1f / 60f);

    [Benchmark]
    public void CheckFiveMinuteGame() => FramePlayback.Check(game);
}
