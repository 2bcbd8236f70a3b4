/*
 * Checks how ResolutionController turns the window's size and the heights of the top and bottom
 * panels into the play area. That area is a Vector4 of left, bottom, right and top edges in world
 * units, which are pixels divided by the camera's PixelsPerUnit, and it is shared through the
 * PlayArea asset. Tests create a controller from the template, or by hand in Measure, and run a
 * frame before they read it. After a resize the area follows only after a delay, so time is
 * stepped to either side of it.
 */
using System.Numerics;
using Quirra.Content.Hud;
using Quirra.InGameUI.Hud;
using Quirra.Platform.Scene;
using Quirra.Platform.UI;
using Quirra.Tests.InGameUI.Support;
using Quirra.Widgets.Screen;

namespace Quirra.Tests.Widgets.Screen;

public sealed class ResolutionControllerTests : IDisposable
{
    private readonly HudWorld hud = new();

    public void Dispose() => hud.Dispose();

    /// <summary>
    /// Reads the asset afresh at each use; as Vector4 is a struct, a local keeps the old value for
    /// comparison after a resize.
    /// </summary>
    private Vector4 Boundaries => hud.Assets.PlayArea.Value;

    [Theory]
    [InlineData(540, 960)]
    [InlineData(1280, 720)]
    public void The_play_area_spans_the_window_and_leaves_each_panel_less_its_overlap_free(int width, int height)
    {
        using var sized = new HudWorld(width, height);
        var controller = sized.World.Instantiate(ScreenFittingTemplate.Create(sized.Assets)).GetComponent<ResolutionController>()!;
        sized.Host.RunFrame();

        // The layout fits the window by its narrower side, so both windows free 100 + 100 layout units.
        var scale = MathF.Min(width / 540f, height / 960f);
        var ppu = sized.World.Camera.PixelsPerUnit;
        var halfWidth = width * 0.5f / ppu;
        // Each edge lies half the window from the middle, less 100 scaled units. At 540 x 960 the
        // scale is 1 and leaves 480 - 100 = 380 pixels; at 1280 x 720 it is 0.75 and leaves 360 -
        // 75 = 285.
        var top = ((height * 0.5f) - ((128.1f - 28.1f) * scale)) / ppu;
        var bottom = ((height * 0.5f) - ((145f - 45f) * scale)) / ppu;
        var value = sized.Assets.PlayArea.Value;
        Assert.Equal(-halfWidth, value.X, 4);
        Assert.Equal(-bottom, value.Y, 4);
        Assert.Equal(halfWidth, value.Z, 4);
        Assert.Equal(top, value.W, 4);
        Assert.Equal(new Vector2(2f * halfWidth, height / ppu), controller.ScreenSize);
        Assert.False(controller.SceneObject.Children[0].ActiveSelf);
    }

    [Fact]
    public void Taller_panels_move_the_boundaries_in_by_their_extra_height_in_pixels()
    {
        // Panels just as tall as their overlaps take nothing away, so the top edge lies at the
        // camera's OrthographicSize. The second pair is 100 taller on each side.
        var low = Measure(28.1f, 45f);
        var high = Measure(128.1f, 145f);
        var hundredPixels = 100f / hud.World.Camera.PixelsPerUnit;

        Assert.Equal(0f, low.W - (hud.World.Camera.OrthographicSize), 4);
        Assert.Equal(hundredPixels, low.W - high.W, 4);
        Assert.Equal(hundredPixels, high.Y - low.Y, 4);
        Assert.Equal(low.X, high.X);
        Assert.Equal(low.Z, high.Z);
    }

    [Fact]
    public void A_new_window_size_recomputes_the_boundaries_a_tenth_of_a_second_later_and_says_so_once()
    {
        var controller = hud.World.Instantiate(ScreenFittingTemplate.Create(hud.Assets)).GetComponent<ResolutionController>()!;
        var changes = 0;
        // Listening starts before the first frame and the count is still 0 after it, so the first
        // computation raises no event.
        controller.ResolutionChanged.AddListener(() => changes++);
        hud.Host.RunFrame();
        var portrait = Boundaries;

        hud.World.Screen.Resize(1280, 720);
        hud.Host.RunSeconds(0.08f);
        Assert.Equal(portrait, Boundaries);
        Assert.Equal(0, changes);

        hud.Host.RunSeconds(0.05f);
        Assert.NotEqual(portrait, Boundaries);
        // The view is 10 units tall, so 1280 x 720 is 10 * 1280 / 720 = 17.7778 units wide, and
        // half of that lies right of the middle.
        Assert.Equal(8.8889f, Boundaries.Z, 3);
        Assert.Equal(1, changes);

        hud.Host.RunSeconds(1f);
        Assert.Equal(1, changes);
    }

    [Fact]
    public void Each_change_of_size_within_the_delay_runs_its_own_refresh()
    {
        var controller = hud.World.Instantiate(ScreenFittingTemplate.Create(hud.Assets)).GetComponent<ResolutionController>()!;
        var changes = 0;
        controller.ResolutionChanged.AddListener(() => changes++);
        hud.Host.RunFrame();

        hud.World.Screen.Resize(800, 960);
        // These frames let the controller notice the first size before the second one arrives. The
        // later change does not cancel the earlier refresh, so two events follow, and the area
        // ends up fitting the last size.
        hud.Host.RunFrames(2);
        hud.World.Screen.Resize(1280, 720);
        hud.Host.RunSeconds(0.3f);

        Assert.Equal(2, changes);
        Assert.Equal(8.8889f, Boundaries.Z, 3);
    }

    [Fact]
    public void The_safe_size_in_world_units_is_measured_from_the_world_origin_on_screen()
    {
        // The safe area leaves out 48 pixels at top and bottom, 960 - 96 = 864. At 96 pixels to
        // the unit that gives 5.625 x 9 units.
        hud.World.Screen.Resize(540, 960, new Quirra.Platform.View.ScreenRect(0f, 48f, 540f, 864f));
        var size = ResolutionController.GetSafeScreenSizeGameUnits(hud.World);

        Assert.Equal(540f / 96f, size.X, 4);
        Assert.Equal(864f / 96f, size.Y, 4);
    }

    /// <summary>A controller measuring panels of the given heights on a canvas of scale 1.</summary>
    private Vector4 Measure(float topHeight, float bottomHeight)
    {
        var world = hud.World;
        var root = world.CreateObject("controller");
        var canvas = world.CreateObject("measure", root);
        // The canvas stays switched off throughout, so the controller has to measure the panels
        // without their being active.
        canvas.SetActive(false);
        canvas.AddComponent<Canvas>();
        canvas.AddComponent<RectTransform>();
        var top = Panel<TopPanel>(canvas, topHeight);
        var bottom = Panel<BottomPanel>(canvas, bottomHeight);
        var controller = root.AddComponent(new ResolutionController { GameBoundaries = hud.Assets.PlayArea, TopPanel = top, BottomPanel = bottom });
        hud.Host.RunFrame();
        // Removes this controller and its panels before the next measurement in the same world.
        // The result can still be read, as it lives in the shared asset.
        world.Destroy(root);
        hud.Host.RunFrame();
        return controller.GameBoundaries.Value;
    }

    private RectTransform Panel<T>(SceneObject canvas, float height)
        where T : HudPanel, new()
    {
        var panel = hud.World.CreateObject(typeof(T).Name, canvas);
        var rect = panel.AddComponent(new RectTransform { SizeDelta = new Vector2(0f, height) });
        panel.AddComponent<T>();
        return rect;
    }
}
