using Quirra.Desktop.Window;

namespace Quirra.Tests.Desktop.Window;

/// <summary>
/// The window as the last run left it, in a real window: fullscreen comes back fullscreen with the
/// window's own size kept for later, and a window left hanging off the screen's bottom comes back onto it.
/// </summary>
public sealed class WindowMemoryTests
{
    [Fact]
    public async Task Fullscreen_and_a_place_off_the_screen_are_handled_as_the_next_run_opens()
    {
        Assert.SkipUnless(
            Environment.GetEnvironmentVariable("QUIRRA_WINDOW_TESTS") == "1",
            "Real-window test: needs a display; set QUIRRA_WINDOW_TESTS=1 to run it (the CI script does, under Xvfb).");
        using var folder = new TempFolder();
        var data = folder.File("data");
        Directory.CreateDirectory(data);
        var store = new WindowPlacementStore(data, new Quirra.Platform.Hosting.MemoryDebugLog());

        // Fullscreen: the picture is the whole screen, and the window's own size stays remembered.
        store.Save(new WindowPlacement(540, 960, 40, 50, Fullscreen: true));
        await Run(data, "--screenshot", folder.File("full.png"));
        var (screenWidth, screenHeight, _) = PngReader.Read(folder.File("full.png"));
        Assert.True(screenWidth > 540 && screenHeight > 960, $"fullscreen drew {screenWidth}x{screenHeight}");
        Assert.Equal(new WindowPlacement(540, 960, 40, 50, Fullscreen: true), store.Load());

        // Left with only a strip showing at the bottom of the screen: back where all of it shows.
        var y = screenHeight - 86;
        store.Save(new WindowPlacement(540, 960, 40, y));
        await Run(data);
        var placed = store.Load()!.Value;
        Assert.False(placed.Fullscreen);
        Assert.InRange(placed.Y!.Value, 0, screenHeight - 960);
    }

    private static async Task Run(string data, params string[] more)
    {
        using var program = ProgramProcess.Start(["--frames", "5", "--seed", "3", "--data-dir", data, .. more]);
        var (code, errors, output) = await program.WaitForExit(TimeSpan.FromSeconds(60));
        Assert.True(code == 0, $"exit code {code}\n{errors}\n{output}");
    }
}
