/*
 * Lets a headless host autoplay five seconds of game time, then walks the objects in its world to
 * show that no draw handler was attached and no text was ever fitted.
 */
using Quirra.Desktop.Cli;
using Quirra.Desktop.Hosting;
using Quirra.Platform.Hosting;

namespace Quirra.Tests.Desktop.Hosting;

public class HeadlessRunTests
{
    [Fact]
    public void A_headless_game_plays_without_building_a_draw_list()
    {
        using var folder = new TempFolder();
        var options = new DesktopOptions { Headless = true, Autoplay = true, DataDirectory = folder.Path };
        var host = HeadlessRun.CreateHost(options, new Quirra.Desktop.Services.DesktopDataFolders(folder.Path), new MemoryDebugLog(), 3, "English");

        host.RunSeconds(5f);

        Assert.Null(host.OnDraw);
        // Drawing is what fits a text to its rectangle; a text never fitted was never drawn.
        var texts = new List<global::Quirra.Platform.UI.Text>();
        foreach (var root in host.World.Roots)
        {
            root.GetComponentsInChildren(texts);
        }

        // Assert.All passes on an empty list, so the check below means something only once texts
        // were found.
        Assert.NotEmpty(texts);
        Assert.All(texts, text => Assert.Equal(0f, text.RenderedFontSize));
    }
}
