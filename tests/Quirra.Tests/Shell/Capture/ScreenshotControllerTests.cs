/*
 * Checks when ScreenshotController takes a picture, where it puts the file and how it copes with
 * failure. The host draws through OnDraw, which stores the label's text with a frame number, and
 * RecordingCapture reads that stored text when asked for a picture. A capture's text therefore
 * tells which drawn frame it came from. The constructor already runs frame 1, so the frame numbers
 * and times expected in the tests count from there.
 */
using Quirra.Platform.Hosting;
using Quirra.Platform.Input;
using Quirra.Platform.Services;
using Quirra.Platform.UI;
using Quirra.Services;
using Quirra.Shell.Capture;

namespace Quirra.Tests.Shell.Capture;

public sealed class ScreenshotControllerTests : IDisposable
{
    /// <summary>
    /// A fresh name per test instance keeps the files of one test from being found by another.
    /// </summary>
    private readonly string dataDirectory = Path.Combine(Path.GetTempPath(), "quirra-capture-tests-" + Guid.NewGuid().ToString("N"));
    private readonly RecordingCapture capture = new();
    private readonly HeadlessHost host;
    private readonly ScreenshotController controller;
    private readonly Text label;

    // What the screen shows: the line and the frame as they were when the frame was last drawn.
    private string drawn = string.Empty;
    private int framesDrawn;

    public ScreenshotControllerTests()
    {
        host = new HeadlessHost(new HeadlessOptions { DataDirectory = dataDirectory, FrameTime = 0.02f, ScreenCapture = capture });
        controller = host.World.CreateObject("Capture").AddComponent<ScreenshotController>();

        // A translated line on the screen. The capture reads the picture last drawn, not the line itself:
        // a capture taken before its frame is drawn shows the frame before.
        var line = host.World.CreateObject("Line");
        label = line.AddComponent(new Text());
        line.AddComponent(new TranslatedText { Key = "Tip" });
        host.OnDraw = () =>
        {
            framesDrawn++;
            drawn = $"{label.Value} (frame {framesDrawn})";
        };
        // Reads the field at the moment of capture, so it returns whatever the latest draw left
        // there.
        capture.Picture = () => drawn;
        host.RunFrame();
    }

    public void Dispose()
    {
        // The folder may not exist if nothing was written, and Directory.Delete would throw on a
        // missing one.
        if (Directory.Exists(dataDirectory))
        {
            Directory.Delete(dataDirectory, recursive: true);
        }
    }

    private MemoryDebugLog Log => (MemoryDebugLog)host.Log;

    [Fact]
    public void Space_saves_the_screen_under_english_5_5_named_after_the_fixed_step_time_and_a_second_press_in_the_same_step_replaces_it()
    {
        // Frame 1 ran in the constructor, so ten frames are done. The press is heard in frame 11,
        // at 11 × 0.02 = 0.22 seconds, which names the file, and the picture shows frame 12.
        host.RunFrames(9);
        host.PressKey(GameKeys.Space);

        // Taken once the frame after the press has been drawn, named after the step of the press.
        host.RunFrames(2);

        var expected = Path.Combine(dataDirectory, "Screenshots", "English", "5.5", "0.22.png");
        Assert.Equal([expected], capture.Paths);
        Assert.True(File.Exists(expected));
        Assert.Equal(["Tip (frame 12)"], capture.Pictures);

        // Frames shorter than a fixed step: the next press falls in the same step and names the same file.
        var halfSteps = new HeadlessHost(new HeadlessOptions { DataDirectory = dataDirectory, FrameTime = 0.009f, ScreenCapture = capture });
        halfSteps.World.CreateObject("Capture").AddComponent<ScreenshotController>();
        // Four frames of 0.009 reach 0.036 seconds. The presses are heard in frames five and six,
        // at 0.045 and 0.054, and both lie in the fixed step from 0.04 to 0.06.
        halfSteps.RunFrames(4);
        halfSteps.PressKey(GameKeys.Space);
        halfSteps.RunFrame();
        halfSteps.PressKey(GameKeys.Space);
        halfSteps.RunFrames(2);
        // Index 0 is the first host's capture, as both hosts share the recorder. Equal paths mean
        // that the second write replaced the first file.
        Assert.Equal(capture.Paths[1], capture.Paths[2]);
        Assert.Single(Directory.GetFiles(Path.GetDirectoryName(capture.Paths[1])!, "0.04*.png"));
    }

    [Fact]
    public void The_language_capture_shoots_each_language_with_its_own_texts_logs_each_and_leaves_spanish()
    {
        host.PressKey(GameKeys.LanguageCaptures);
        host.RunFrames(3);

        Assert.Equal(2, capture.Paths.Count);
        Assert.Contains(Path.Combine("Screenshots", "English", "12.9") + Path.DirectorySeparatorChar, capture.Paths[0]);
        Assert.Contains(Path.Combine("Screenshots", "Spanish", "12.9") + Path.DirectorySeparatorChar, capture.Paths[1]);
        // The press is heard in frame 2, then each language gets a drawn frame of its own.
        // Capturing before the redraw would pair the Spanish file with the English text.
        Assert.Equal(["Tip (frame 3)", "Consejo (frame 4)"], capture.Pictures);
        Assert.Contains("Screen Captured 12.9 in English", Log.Lines);
        Assert.Contains("Screen Captured 12.9 in Spanish", Log.Lines);
        Assert.Equal("Spanish", host.Services.Localization.CurrentLanguage);
        Assert.All(capture.Paths, path => Assert.True(File.Exists(path)));
    }

    [Fact]
    public void A_capture_that_cannot_be_written_is_logged_not_reported_as_done_and_the_game_goes_on()
    {
        capture.Fails = true;
        host.PressKey(GameKeys.LanguageCaptures);
        host.RunFrames(3);
        host.PressKey(GameKeys.Space);
        host.RunFrames(3);

        // Two failures come from the language run, one per language, and one from the single
        // capture. The language run still reaches Spanish although its first picture failed.
        Assert.Equal(3, controller.Failures);
        Assert.Equal(3, Log.Lines.Count(line => line.StartsWith("Error: The screen could not be captured", StringComparison.Ordinal)));
        Assert.DoesNotContain(Log.Lines, line => line.StartsWith("Screen Captured", StringComparison.Ordinal));
        Assert.Equal("Spanish", host.Services.Localization.CurrentLanguage);
    }

    [Fact]
    public void A_data_folder_that_cannot_hold_the_screenshots_folder_is_logged_too()
    {
        // A file where the folder should be.
        Directory.CreateDirectory(dataDirectory);
        // A file holding the folder's name makes creating the directory fail.
        File.WriteAllText(Path.Combine(dataDirectory, "Screenshots"), "in the way");
        host.PressKey(GameKeys.Space);
        host.RunFrames(2);

        Assert.Equal(1, controller.Failures);
        // The failure comes before the capture service is asked, so nothing was recorded.
        Assert.Empty(capture.Paths);
        Assert.Contains(Log.Lines, line => line.StartsWith("Error: The screen could not be captured", StringComparison.Ordinal));
    }

    /// <summary>Writes a small file per capture, remembering where and what the picture showed then; or refuses.</summary>
    private sealed class RecordingCapture : IScreenCapture
    {
        public List<string> Paths { get; } = [];

        public List<string> Pictures { get; } = [];

        public Func<string>? Picture { get; set; }

        public bool Fails { get; set; }

        public bool TryCapturePng(string path, out string failure)
        {
            // Refuses before recording, so a failed attempt leaves Paths and Pictures unchanged.
            if (Fails)
            {
                failure = "no picture today";
                return false;
            }

            Paths.Add(path);
            Pictures.Add(Picture?.Invoke() ?? string.Empty);
            // WriteAllBytes does not create folders, so the controller must have made the target
            // directory before calling.
            File.WriteAllBytes(path, [1, 2, 3]);
            failure = string.Empty;
            return true;
        }
    }
}
