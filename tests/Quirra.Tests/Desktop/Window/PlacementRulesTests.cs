using Quirra.Desktop.Window;

namespace Quirra.Tests.Desktop.Window;

public class PlacementRulesTests
{
    private static readonly (int X, int Y, int Width, int Height)[] TwoMonitors = [(0, 0, 1920, 1080), (1920, 0, 1280, 1024)];

    [Theory]
    // size within limits, position on the first or second monitor: kept
    [InlineData(540, 960, 100, 50, 540, 960, true)]
    [InlineData(540, 960, 2000, 100, 540, 960, true)]
    // too small: raised to the minimum
    [InlineData(100, 200, 100, 50, 360, 480, true)]
    // taller than the monitor: cut to it
    [InlineData(540, 4000, 100, 50, 540, 1080, true)]
    // title bar off every monitor (an unplugged one): position dropped
    [InlineData(540, 960, 3300, 100, 540, 960, false)]
    [InlineData(540, 960, -600, 100, 540, 960, false)]
    [InlineData(540, 960, 100, 1060, 540, 960, false)]
    // 48 pixels of the corner must be on a monitor: at the second monitor's right edge (3200) and its
    // bottom (1024), and at the first monitor's bottom (1080)
    [InlineData(540, 960, 3152, 100, 540, 960, true)]
    [InlineData(540, 960, 3153, 100, 540, 960, false)]
    [InlineData(540, 960, 3199, 100, 540, 960, false)]
    [InlineData(540, 960, 2000, 976, 540, 960, true)]
    [InlineData(540, 960, 2000, 977, 540, 960, false)]
    [InlineData(540, 960, 100, 1032, 540, 960, true)]
    [InlineData(540, 960, 100, 1033, 540, 960, false)]
    public void Placements_are_fitted_to_the_desktop(int width, int height, int x, int y, int fittedWidth, int fittedHeight, bool keepsPosition)
    {
        var fitted = PlacementRules.Fit(new WindowPlacement(width, height, x, y), 1920, 1080, TwoMonitors);

        Assert.Equal(fittedWidth, fitted.Width);
        Assert.Equal(fittedHeight, fitted.Height);
        Assert.Equal(keepsPosition, fitted.HasPosition);
    }
}
