using System.Numerics;
using Quirra.Desktop.Rendering;
using Quirra.Platform.Rendering;
using Quirra.Tests.Content.App.Support;

namespace Quirra.Tests.Desktop.Rendering;

/// <summary>
/// How many pixels a busy game frame covers, the window's area the unit: a software renderer's fill costs
/// what it covers, whatever the pixels show. The frame is the busy-frame benchmark's (a game with a crowd
/// of 60 bubbles), built headless, and counted as the renderer draws it: the soft back of the scene into
/// its small picture and that stretched over the window in place of the clear, the rest on the window.
/// </summary>
public class BusyFramePixelsTests
{
    private readonly ITestOutputHelper output;

    public BusyFramePixelsTests(ITestOutputHelper output) => this.output = output;

    [Theory]
    [InlineData(540, 960)]
    [InlineData(1920, 1080)]
    [InlineData(3840, 2160)]
    public void A_busy_frames_background_covers_under_two_windows_where_it_covered_six(int width, int height)
    {
        var list = BusyFrame(width, height);
        var (background, others) = WindowAreas(list, width, height, softBack: true);
        var (directBackground, _) = WindowAreas(list, width, height, softBack: false);
        output.WriteLine($"{width}x{height}: background {background:0.00} (drawn directly {directBackground:0.00}), the rest {others:0.00} window areas");

        // The layers and the veil, drawn on the window, covered it about five times over (the clear besides);
        // drawn small, they cost the stretch's one window and a fraction, the smaller the larger the window.
        Assert.InRange(directBackground, 5.0, 7.0);
        Assert.InRange(background, 1.0, 1.9);
        if (height >= 2000)
        {
            Assert.InRange(background, 1.0, 1.25);
        }

        // The crowd's own bubbles, which the yardstick draws too, are drawn as sharp as ever and count in full.
        Assert.True(others > 0.5, $"the bubbles and the HUD cover {others:0.00} windows");
    }

    [Fact]
    public void The_soft_back_is_the_background_layers_and_the_veil_at_the_front_of_the_list()
    {
        var list = BusyFrame(540, 960);
        var commands = list.Commands;

        // Four layers of two copies, and the veil; nothing else is soft, so the bubbles stay sharp.
        Assert.Equal(9, list.SoftBackCount);
        Assert.Equal(360, list.SoftHeight);
        for (var i = 0; i < list.SoftBackCount; i++)
        {
            Assert.Equal(DrawKind.Image, commands[i].Kind);
            Assert.False(commands[i].Clipped);
        }
    }

    /// <summary>The background's pixels (the clear or the stretch, and the soft back) and the rest's, in window areas.</summary>
    private static (double Background, double Others) WindowAreas(DrawList list, int width, int height, bool softBack)
    {
        var commands = list.Commands;
        var window = (double)width * height;
        var (softWidth, softHeight) = softBack ? SoftBackTarget.SizeFor(width, height, list.SoftHeight) : (0, 0);
        var scale = softWidth > 0 ? softWidth * (double)softHeight / window : 1;
        var background = window * (softWidth > 0 ? 1 + scale : 1);
        for (var i = 0; i < list.SoftBackCount; i++)
        {
            background += Covered(in commands[i], width, height) * scale;
        }

        var rest = 0.0;
        for (var i = list.SoftBackCount; i < commands.Length; i++)
        {
            rest += Covered(in commands[i], width, height);
        }

        return (background / window, rest / window);
    }

    private static double Covered(in DrawCommand c, int width, int height)
    {
        if (c.Color.A <= 0f)
        {
            return 0;
        }

        var quad = CoveredArea.Of(in c, width, height);
        if (c.Kind != DrawKind.Text || string.IsNullOrEmpty(c.Text))
        {
            return quad;
        }

        // The glyphs of each pass cover about the text's width by its height; rims are many passes.
        var size = new ApproximateTextMeasurer().Measure(c.Text, c.FontSize);
        var passes = 1 + (c.ShadowOffset > 0f ? 1 : 0) + (c.OutlineWidth > 0f ? (c.OutlineWidth > 3f ? 24 : 8) : 0);
        return passes * Math.Min(quad, size.X * size.Y);
    }

    private static DrawList BusyFrame(int width, int height)
    {
        using var app = new AppWorld(seed: 3, width: width, height: height);
        app.Host.Sounds.Recording = false;
        app.Host.RunSeconds(1f);
        app.Manager.LoadGame();
        app.Host.RunSeconds(2f);
        var controller = app.Manager.Controller!;
        var spawner = controller.Spawner;
        spawner.TimeInterval = float.MaxValue;
        var area = spawner.PlayArea.Value;
        for (var i = 0; i < 60; i++)
        {
            var x = area.X + 0.5f + ((area.Z - area.X - 1f) * ((i * 37 % 100) / 100f));
            var y = area.Y + 0.5f + ((area.W - area.Y - 1f) * ((i * 61 % 100) / 100f));
            spawner.SpawnBubble(i % 5, i % 5, 0.3f + (i * 0.7f), 1.1f, i % 5 == 0 ? i % 7 : -1, new Vector2(x, y));
        }

        app.Host.RunSeconds(0.5f);
        var list = new DrawList();
        new DrawListBuilder(new ApproximateTextMeasurer()).Build(app.Host.World, list);
        return list;
    }
}
