/*
 * Checks that a scene full of tweens runs on without managed allocations once it is warm. A
 * headless host plays the load scene through its warm-up frames, then 600 more between two
 * readings of the thread's allocation counter. The asserts come after the second reading, so what
 * they allocate is not counted.
 */
using Quirra.LoadScenes;
using Quirra.Platform.Hosting;

namespace Quirra.Tests.Platform;

public class FrameAllocationTests
{
    [Fact]
    public void Steady_frames_of_a_busy_tween_scene_allocate_nothing()
    {
        var log = new MemoryDebugLog();
        var host = new HeadlessHost(new HeadlessOptions { Log = log });
        host.Sounds.Recording = false;
        var churn = TweenLoadScene.Build(host.World, host.FrameTime);
        host.RunFrames(TweenLoadScene.WarmUpFrames);
        var finishedBefore = churn.Finished;

        // Starting from the opposite extremes lets the first frame set both; minimum and maximum
        // being equal then proves the count held after each frame, not just at the end.
        var minCount = int.MaxValue;
        var maxCount = 0;
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 600; i++)
        {
            host.RunFrame();
            minCount = Math.Min(minCount, host.World.Tweens.Count);
            maxCount = Math.Max(maxCount, host.World.Tweens.Count);
        }

        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0L, allocated);
        Assert.Equal(TweenLoadScene.SteadyCount, minCount);
        Assert.Equal(TweenLoadScene.SteadyCount, maxCount);
        Assert.Equal(600L * TweenLoadScene.StartsPerFrame, churn.Finished - finishedBefore);
        Assert.Equal(TweenLoadScene.Capacity, host.World.Tweens.Capacity);
        Assert.Empty(log.Lines);
    }
}
