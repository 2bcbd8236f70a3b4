/*
 * Checks the size SoftBackTarget.SizeFor gives for a screen and a soft height, where (0, 0) means
 * no separate target.
 */
using Quirra.Desktop.Rendering;

namespace Quirra.Tests.Desktop.Rendering;

public class SoftBackSizeTests
{
    /// <summary>
    /// In the first case 540 * 360 / 960 is 202.5, expected as 203, so halves round up here.
    /// </summary>
    [Theory]
    [InlineData(540, 960, 360, 203, 360)]
    [InlineData(1920, 1080, 360, 640, 360)]
    [InlineData(3840, 2160, 360, 640, 360)]
    [InlineData(5120, 1440, 360, 1280, 360)]
    [InlineData(640, 360, 360, 0, 0)]      // no smaller than the screen: drawn on the screen
    [InlineData(800, 300, 360, 0, 0)]
    [InlineData(1920, 1080, 0, 0, 0)]      // nothing soft
    public void The_soft_back_is_as_high_as_it_is_sharp_and_keeps_the_screens_proportions(int width, int height, int softHeight, int expectedWidth, int expectedHeight) =>
        Assert.Equal((expectedWidth, expectedHeight), SoftBackTarget.SizeFor(width, height, softHeight));
}
