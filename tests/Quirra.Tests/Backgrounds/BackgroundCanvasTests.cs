/*
 * Checks that the background surface fits its RectTransform to the screen's safe area and passes
 * width over height to its material. Worlds come from BackgroundWorld, whose AddCanvas runs one
 * frame, so the first fit is done before an assertion reads it. The second test then changes the
 * screen and expects a refit from a plain frame and from either notice.
 */
using System.Numerics;
using Quirra.Backgrounds;
using Quirra.Platform.Events;
using Quirra.Platform.UI;
using Quirra.Platform.View;
using Quirra.Tests.Backgrounds.Support;

namespace Quirra.Tests.Backgrounds;

public sealed class BackgroundCanvasTests : IDisposable
{
    private readonly BackgroundWorld world = new();

    public void Dispose() => world.Dispose();

    [Theory]
    [InlineData(540, 960)]
    [InlineData(2560, 1080)]
    [InlineData(400, 600)]
    public void The_surface_covers_the_safe_area_and_tells_its_material_the_ratio(int width, int height)
    {
        using var sized = new BackgroundWorld(width, height);
        sized.AddCanvas();
        var surface = sized.World.FindObjectOfType<BackgroundCanvas>()!;

        // The view is 10 units high whatever the window, so 540 × 960 gives 5.625 × 10 and a ratio
        // of 0.5625.
        var size = new Vector2(10f * width / height, 10f);
        var rect = surface.GetComponent<RectTransform>()!;
        Assert.Equal(size.X, rect.SizeDelta.X, 4);
        Assert.Equal(size.Y, rect.SizeDelta.Y, 4);
        Assert.Equal(size.X / size.Y, surface.Material.GetFloat(BackgroundCanvas.RatioName), 4);
        Assert.Equal(rect.SizeDelta, surface.ScreenSize);
    }

    [Fact]
    public void It_refits_to_a_safe_area_off_the_centre_in_the_first_frame_that_differs_and_on_either_notice()
    {
        var resolutionChanged = new GameAction();
        var sceneChanged = new GameAction();
        world.AddCanvas(resolutionChanged, sceneChanged);
        var surface = world.World.FindObjectOfType<BackgroundCanvas>()!;
        var rect = surface.GetComponent<RectTransform>()!;

        // A notch: the safe area leaves 100 pixels free at the top of a 1000-pixel-high window.
        world.World.Screen.Resize(500, 1000, new ScreenRect(0, 0, 500, 900));
        world.Host.RunFrame();
        Assert.Equal(new Vector2(5f, 9f), rect.SizeDelta);
        // The safe area's middle is at pixel 450, 50 below the window's 500; at 0.01 units a pixel
        // that is -0.5.
        Assert.Equal(-0.5f, rect.Transform.LocalY, 4);
        Assert.Equal(5f / 9f, surface.Material.GetFloat(BackgroundCanvas.RatioName), 4);

        // No frame runs between this zero and the assertion, so the notice alone must restore the
        // ratio.
        surface.Material.SetFloat(BackgroundCanvas.RatioName, 0f);
        resolutionChanged.Invoke();
        Assert.Equal(5f / 9f, surface.Material.GetFloat(BackgroundCanvas.RatioName), 4);
        surface.Material.SetFloat(BackgroundCanvas.RatioName, 0f);
        sceneChanged.Invoke();
        Assert.Equal(5f / 9f, surface.Material.GetFloat(BackgroundCanvas.RatioName), 4);
    }
}
