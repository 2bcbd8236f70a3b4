using Quirra.Desktop.Hosting;
using Quirra.Platform.Hosting;
using Quirra.Platform.Services.Headless;
using Quirra.Shell.Capture;

namespace Quirra.Tests.Desktop.Hosting;

public sealed class StoreScreenshotRunTests : IDisposable
{
    private readonly string dataDirectory = Path.Combine(Path.GetTempPath(), "quirra-store-shots-" + Guid.NewGuid().ToString("N"));
    private readonly BlankScreenCapture capture = new();

    /// <summary>
    /// A test may end without the folder having been created, and deleting a missing one would
    /// throw.
    /// </summary>
    public void Dispose()
    {
        if (Directory.Exists(dataDirectory))
        {
            Directory.Delete(dataDirectory, recursive: true);
        }
    }

    [Fact]
    public void After_the_given_time_each_language_is_captured_once_and_then_the_run_is_done()
    {
        var host = Host();
        host.World.CreateObject("Capture").AddComponent<ScreenshotController>();
        var run = new StoreScreenshotRun(0.5f, host.Log);

        var frames = Run(host, run);

        // At 0.02 s a frame, 0.5 s takes 25 frames; the captures for the two languages add the few
        // that remain.
        Assert.InRange(frames, 26, 29);
        Assert.Equal(2, capture.CaptureCount);
        Assert.True(run.Succeeded);
        Assert.Single(Directory.GetFiles(Path.Combine(dataDirectory, "Screenshots", "Spanish", "12.9")));
    }

    [Fact]
    public void Without_the_capture_aid_the_run_stops_and_says_it_failed()
    {
        var host = Host();
        // No ScreenshotController is added to this world, so there is nothing to take the pictures
        // with.
        var run = new StoreScreenshotRun(0.1f, host.Log);

        Run(host, run);

        Assert.False(run.Succeeded);
        Assert.Contains(((MemoryDebugLog)host.Log).Lines, line => line.StartsWith("Error: The store screenshots cannot be taken", StringComparison.Ordinal));
    }

    [Fact]
    public void Asked_for_nothing_it_never_stops_the_run()
    {
        // A null time means no screenshots were asked for, which counts as success although the
        // run is never done.
        var run = new StoreScreenshotRun(null, new MemoryDebugLog());
        var host = Host();
        run.BeforeFrame(host.World);

        Assert.False(run.IsDone);
        Assert.True(run.Succeeded);
    }

    private HeadlessHost Host() => new(new HeadlessOptions { DataDirectory = dataDirectory, FrameTime = 0.02f, ScreenCapture = capture });

    private static int Run(HeadlessHost host, StoreScreenshotRun run)
    {
        var frames = 0;
        // The limit of 200 frames turns a run that never finishes into a failed assertion instead
        // of an endless loop.
        while (!run.IsDone && frames < 200)
        {
            run.BeforeFrame(host.World);
            host.RunFrame();
            frames++;
        }

        return frames;
    }
}
