/*
 * Checks the headless versions of screen capture, advertising and sharing by their results and by
 * what they leave behind. The capture tests write into a temporary folder and inspect the outcome
 * on disk. The advertising test drives Show and Pump by hand and gathers results through the
 * nested Listener, which appends to a list owned by the test.
 */
using Quirra.Platform.Services;
using Quirra.Platform.Services.Headless;
using Quirra.Tests.Desktop;
using Quirra.Tests.Platform.Storage;

namespace Quirra.Tests.Platform.Services;

public sealed class HeadlessStandInsTests
{
    [Fact]
    public void The_blank_capture_is_a_real_png_of_the_screens_size()
    {
        using var folder = new TempFolder();
        var path = folder.File("shot.png");

        Assert.True(new BlankScreenCapture(7, 5).TryCapturePng(path, out _));

        var (width, height, rgba) = PngReader.Read(path);
        // Width and height differ, so swapping the two would fail here; each group of four bytes
        // must then be opaque black.
        Assert.Equal((7, 5), (width, height));
        Assert.All(rgba.Chunk(4), pixel => Assert.Equal([0, 0, 0, 255], pixel));
    }

    [Theory]
    [InlineData(SpecialFiles.Pipe)]
    [InlineData(SpecialFiles.Device)]
    public void The_blank_capture_never_writes_through_a_link_to_a_pipe_or_device(string kind)
    {
        using var folder = new TempFolder();
        var path = folder.File("shared img.png");
        SpecialFiles.MakeLinked(kind, path, folder.File("node"));
        var failure = string.Empty;

        // RunBounded hands back whatever the action threw, so Assert.Null also covers the
        // Assert.False inside: a failed inner assertion comes back as an exception.
        Assert.Null(SpecialFiles.RunBounded(() => Assert.False(new BlankScreenCapture(7, 5).TryCapturePng(path, out failure))));

        Assert.StartsWith($"\"{path}\" leads to a ", failure, StringComparison.Ordinal);
        Assert.True(SpecialFiles.IsStill(kind, folder.File("node")));
    }

    [Fact]
    public void The_scripted_advertising_tells_each_listener_once_and_ends_videos_at_the_next_pump()
    {
        var ads = new ScriptedAdvertising();
        var heard = new List<ShowResult>();
        var listener = new Listener(heard);
        ads.AddListener(listener);
        // The same listener is added again, yet one Finished is expected below, so a repeated
        // registration must not double the call.
        ads.AddListener(listener);

        ads.Show("rewardedVideo");
        Assert.Empty(heard);
        ads.Pump(0.016f);

        Assert.Equal([ShowResult.Finished], heard);
        Assert.Equal(0, ads.PlayingCount);
    }

    [Fact]
    public void A_share_request_with_nothing_in_it_is_refused()
    {
        var sheet = new RecordingShareSheet();

        Assert.False(sheet.Share(new ShareRequest(null, "", null)));
        Assert.True(sheet.Share(new ShareRequest(null, null, "text")));
    }

    private sealed class Listener(List<ShowResult> heard) : IAdvertisingListener
    {
        public void OnAdvertisingReady(string placementId)
        {
        }

        public void OnAdvertisingStarted(string placementId)
        {
        }

        public void OnAdvertisingError(string message)
        {
        }

        public void OnAdvertisingFinished(string placementId, ShowResult result) => heard.Add(result);
    }
}
