/*
 * Presses share through ScreenshotSharer.Instance and follows the request to the share sheet. The
 * press itself takes no picture: capture and hand-over happen in the next frame, so the tests run
 * one frame before checking the outcome. The private doubles at the end stand in for the screen
 * capture or the share sheet, to time the capture, make it fail or refuse the share.
 */
using Quirra.Content.Localization;
using Quirra.Platform.Rendering;
using Quirra.Platform.Services.Headless;
using Quirra.Platform.Services;
using Quirra.Services.Share;
using Quirra.Tests.Services.Support;

namespace Quirra.Tests.Services.Share;

public sealed class ScreenshotSharerTests
{
    /// <summary>
    /// The eight bytes that open a PNG file, which prove that an image was written and not just a
    /// file with the right name.
    /// </summary>
    private static readonly byte[] PngSignature = [0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A];

    [Fact]
    public void Sharing_writes_the_screen_to_the_cache_and_hands_it_over_with_the_games_words()
    {
        using var world = new ServicesWorld();
        var sheet = (RecordingShareSheet)world.Host.Services.ShareSheet;
        var sharer = ScreenshotSharer.Instance!;

        sharer.Share();
        world.Host.RunFrame();

        var path = Path.Combine(world.Host.Folders.TemporaryCachePath, "shared img.png");
        var request = Assert.Single(sheet.Requests);
        Assert.Equal(path, request.FilePath);
        Assert.Equal("Quirra", request.Subject);
        Assert.Equal(GameTexts.English["share_text"] + " " + sharer.PublicLink, request.Text);
        Assert.Equal(PngSignature, File.ReadAllBytes(path).Take(8));
        Assert.True(world.Model.GetAchievement("sharing_is_caring"));
    }

    [Fact]
    public void The_picture_is_taken_after_the_frame_of_the_press_was_drawn_and_before_the_next()
    {
        var capture = new FrameCapture();
        using var world = new ServicesWorld(capture: capture);
        var drawn = -1L;
        // Each draw notes its frame number, and the capture reads that note at the moment it is
        // called, which ties the two events together.
        world.Host.OnDraw = () => drawn = world.World.Time.FrameCount;
        capture.Drawn = () => drawn;

        ScreenshotSharer.Instance!.Share();
        var frame = world.World.Time.FrameCount;
        Assert.Equal(0, capture.Count);
        world.Host.RunFrame();

        Assert.Equal(1, capture.Count);
        // If the press comes at frame 5, the next frame run is 6 and the capture must find 6
        // already drawn. A capture made before the draw would record -1.
        Assert.Equal(frame + 1, capture.CapturedAfterDrawing);
    }

    [Fact]
    public void A_refused_share_records_no_achievement_but_still_reports_the_recorded_ones()
    {
        using var world = new ServicesWorld(shareSheet: new RefusingShareSheet());
        // Achievements are reported while signed in, so without this the list below would be empty
        // whatever the sharer did.
        world.ScriptedSocial.IsAuthenticated = true;
        world.Model.SetAchievement("first_purchase");

        ScreenshotSharer.Instance!.Share();
        world.Host.RunFrame();

        Assert.False(world.Model.GetAchievement("sharing_is_caring"));
        Assert.Equal(["first_purchase"], world.ScriptedSocial.Progress.Select(p => p.Id));
    }

    [Fact]
    public void A_screen_that_cannot_be_read_is_logged_and_the_message_is_shared_without_a_picture()
    {
        using var world = new ServicesWorld(capture: new BrokenCapture());
        var sheet = (RecordingShareSheet)world.Host.Services.ShareSheet;

        ScreenshotSharer.Instance!.Share();
        world.Host.RunFrame();

        var request = Assert.Single(sheet.Requests);
        // The request still goes out, with a null path in place of the picture.
        Assert.Null(request.FilePath);
        Assert.Equal("Quirra", request.Subject);
        Assert.True(world.Log.Contains("could not be captured"));
    }

    private sealed class FrameCapture : IScreenCapture
    {
        public Func<long> Drawn { get; set; } = () => -1;

        public int Count { get; private set; }

        public long CapturedAfterDrawing { get; private set; } = -1;

        public bool TryCapturePng(string path, out string failure)
        {
            Count++;
            CapturedAfterDrawing = Drawn();
            // A real, tiny PNG is written so that a reported success comes with a file at the
            // path, as the sharer's next step expects.
            File.WriteAllBytes(path, PngEncoder.EncodeSolid(2, 2, 9, 9, 9));
            failure = string.Empty;
            return true;
        }
    }

    private sealed class BrokenCapture : IScreenCapture
    {
        public bool TryCapturePng(string path, out string failure)
        {
            // Nothing is written to the path; the text is there for the sharer to log.
            failure = "no screen";
            return false;
        }
    }

    private sealed class RefusingShareSheet : IShareSheet
    {
        public bool Share(ShareRequest request) => false;
    }
}
