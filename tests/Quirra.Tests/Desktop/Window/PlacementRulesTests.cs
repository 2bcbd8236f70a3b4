using Quirra.Desktop.Window;

namespace Quirra.Tests.Desktop.Window;

public class PlacementRulesTests
{
    private static readonly (int X, int Y, int Width, int Height)[] TwoMonitors = [(0, 0, 1920, 1080), (1920, 0, 1280, 1024)];

    [Theory]
    // size within limits, position on the first or second monitor: kept
    [InlineData(540, 960, 100, 50, 540, 960, 100, 50)]
    [InlineData(540, 960, 2000, 40, 540, 960, 2000, 40)]
    // too small: raised to the minimum
    [InlineData(100, 200, 100, 50, 360, 480, 100, 50)]
    // taller than the monitor: cut to it; most of it is still shown, so it stays where it was
    [InlineData(540, 4000, 100, 50, 540, 1080, 100, 50)]
    // half off the right edge of the desktop: half is more than a third, kept
    [InlineData(540, 960, 2930, 40, 540, 960, 2930, 40)]
    // astride the two monitors: kept, the title bar is on both
    [InlineData(540, 960, 1700, 40, 540, 960, 1700, 40)]
    // mostly below the bottom edge (left at y=938 on the 1024-high monitor): moved up onto it
    [InlineData(540, 960, 2000, 938, 540, 960, 2000, 64)]
    [InlineData(540, 960, 100, 1060, 540, 960, 100, 120)]
    // a sliver on the right edge, or left of the desktop: moved fully onto that monitor
    [InlineData(540, 960, 3100, 40, 540, 960, 2660, 40)]
    [InlineData(540, 960, -450, 40, 540, 960, 0, 40)]
    // most of it shown but the title bar above the top edge: moved down, room left for the title bar
    [InlineData(540, 900, 100, -20, 540, 900, 100, 32)]
    public void Placements_are_fitted_onto_the_monitors(int width, int height, int x, int y, int fittedWidth, int fittedHeight, int fittedX, int fittedY)
    {
        var fitted = PlacementRules.Fit(new WindowPlacement(width, height, x, y), 1920, 1080, TwoMonitors);

        Assert.Equal(new WindowPlacement(fittedWidth, fittedHeight, fittedX, fittedY), fitted);
    }

    [Theory]
    // off every monitor (one unplugged since): the position is dropped and the window system places it
    [InlineData(3300, 100)]
    [InlineData(-600, 100)]
    [InlineData(100, 1100)]
    [InlineData(int.MaxValue, int.MaxValue)]
    [InlineData(int.MinValue, 0)]
    public void A_window_on_no_monitor_loses_its_position_and_keeps_the_rest(int x, int y)
    {
        var fitted = PlacementRules.Fit(new WindowPlacement(540, 960, x, y, Fullscreen: true), 1920, 1080, TwoMonitors);

        Assert.Equal(new WindowPlacement(540, 960, Fullscreen: true), fitted);
    }

    [Fact]
    public void A_moved_window_keeps_its_fullscreen_state()
    {
        var fitted = PlacementRules.Fit(new WindowPlacement(540, 960, 2000, 938, Fullscreen: true), 1920, 1080, TwoMonitors);

        Assert.True(fitted.Fullscreen);
        Assert.Equal((2000, 64), (fitted.X, fitted.Y));
    }
}
