using System.Numerics;
using Quirra.Desktop.Window;

namespace Quirra.Tests.Desktop.Window;

/// <summary>Where a mouse position in the window lands on the game's screen.</summary>
public class DesktopInputTests
{
    [Theory]
    // A 540x960 window: the top-left corner is the top of the game's screen, the bottom-right its right end.
    [InlineData(0f, 0f, 1f, 1f, 960, 0f, 960f)]
    [InlineData(540f, 960f, 1f, 1f, 960, 540f, 0f)]
    // A point in the upper quarter stays in the upper quarter.
    [InlineData(100f, 240f, 1f, 1f, 960, 100f, 720f)]
    // A HiDPI screen: the framebuffer has twice the window's pixels each way.
    [InlineData(100f, 240f, 2f, 2f, 1920, 200f, 1440f)]
    // Sides scaled apart (a window stretched one way only).
    [InlineData(10f, 30f, 1.5f, 2f, 200, 15f, 140f)]
    public void A_window_point_is_scaled_to_framebuffer_pixels_and_counted_from_the_bottom(
        float x, float y, float scaleX, float scaleY, int framebufferHeight, float gameX, float gameY)
    {
        var game = DesktopInput.ToGameScreen(new Vector2(x, y), scaleX, scaleY, framebufferHeight);

        Assert.Equal(new Vector2(gameX, gameY), game);
    }
}
