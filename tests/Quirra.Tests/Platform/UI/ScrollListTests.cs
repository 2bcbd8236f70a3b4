/*
 * Exercises a ScrollRect by sending pointer and wheel input through the scene's host, then reading
 * its offset, its draw commands and a click counter per row. xUnit builds the class anew for each
 * test, so the constructor's tree starts at the top with the counters at zero. Screen y grows
 * upwards while content runs down from the window's top, so the tests work from windowTop and
 * subtract. Input is followed by one or more frames before the results are read.
 */
using System.Numerics;
using Quirra.Platform.Rendering;
using Quirra.Platform.UI;
using Quirra.Tests.Platform.Rendering;

namespace Quirra.Tests.Platform.UI;

/// <summary>
/// A list of ten 100-unit rows in a 400-unit window in the middle of the screen (a constant-size overlay,
/// one unit a pixel), with a scroll bar down its right side.
/// </summary>
public sealed class ScrollListTests
{
    private readonly DrawTestScene scene = new();
    private readonly ScrollRect list;
    private readonly List<Button> rows = [];
    private readonly int[] clicks = new int[10];
    /// <summary>
    /// Screen y of the window's top edge: half the screen height plus half of the 400-unit window.
    /// </summary>
    private readonly float windowTop;

    public ScrollListTests()
    {
        var canvas = scene.AddOverlay("canvas");
        var root = scene.AddElement("list", canvas.SceneObject, new Vector2(300f, 400f));
        // Stretched over the root but 20 narrower and shifted 10 left, so its left edges coincide
        // and a 20-unit strip stays free on the right for the bar.
        var viewport = scene.AddElement("viewport", root.SceneObject, new Vector2(-20f, 0f), new Vector2(-10f, 0f), Vector2.Zero, Vector2.One);
        viewport.SceneObject.AddComponent(new Image { Color = ColorF.Clear });
        viewport.SceneObject.AddComponent<RectMask>();
        // Pinned to the viewport's top edge and 1000 tall, so 600 units lie outside the 400-unit
        // window.
        var content = scene.AddElement("content", viewport.SceneObject, new Vector2(0f, 1000f), null, new Vector2(0f, 1f), Vector2.One, new Vector2(0.5f, 1f));
        for (var i = 0; i < 10; i++)
        {
            var row = scene.AddImage("row " + i, content.SceneObject, new Vector2(200f, 90f));
            var rect = row.RectTransform!;
            rect.AnchorMin = rect.AnchorMax = rect.Pivot = new Vector2(0.5f, 1f);
            // Each 90-unit row sits 5 units into its 100-unit slot: row 3 covers 305 to 395 below
            // the content's top.
            rect.AnchoredPosition = new Vector2(0f, -(i * 100f) - 5f);
            var button = row.SceneObject.AddComponent<Button>();
            // A for loop has one shared variable, so handlers capturing i would all see 10 after
            // the loop and index past the end of clicks.
            var index = i;
            button.OnClick.Add(() => clicks[index]++);
            rows.Add(button);
        }

        // The bar hangs from the root rather than the viewport, which keeps it outside the
        // RectMask.
        var bar = scene.AddElement("bar", root.SceneObject, new Vector2(10f, 0f), null, new Vector2(1f, 0f), Vector2.One, new Vector2(1f, 0.5f));
        bar.SceneObject.AddComponent(new Image { Color = ColorF.White });
        var handle = scene.AddElement("handle", bar.SceneObject, new Vector2(0f, 10f), null, new Vector2(0f, 1f), Vector2.One, new Vector2(0.5f, 1f));
        handle.SceneObject.AddComponent(new Image { Color = ColorF.White });
        list = root.SceneObject.AddComponent(new ScrollRect { content = content, viewport = viewport, scrollbar = bar, handle = handle });
        windowTop = (scene.World.Screen.Height * 0.5f) + 200f;
        scene.Host.RunFrame();
    }

    [Fact]
    public void Only_the_part_of_the_list_inside_its_window_is_drawn_clipped_to_the_window_and_takes_presses()
    {
        var commands = scene.Draw();

        Assert.DoesNotContain(commands, c => c.Sprite?.Name == "row 5");
        var straddling = DrawTestScene.Named(commands, "row 3");
        Assert.True(straddling.Clipped);
        Assert.Equal(windowTop - 400f, straddling.ClipY, 0.01);
        Assert.Equal(400f, straddling.ClipHeight, 0.01);
        // The bar and handle are the fills that must escape the clip.
        Assert.Contains(commands, c => c.Kind == DrawKind.Fill && !c.Clipped);

        // Row 6 lies under the window's bottom edge, off the list's window but still on the screen.
        Tap(Centre(rows[6]));
        Tap(Centre(rows[1]));
        Assert.Equal([0, 1, 0, 0, 0, 0, 0, 0, 0, 0], clicks);
    }

    [Fact]
    public void The_mouse_wheel_scrolls_the_list_under_the_pointer_within_its_ends_and_the_bar_follows()
    {
        // Taken once as a fixed screen point 50 units below the window's top, so it stays over the
        // list when row 0 scrolls away.
        var middle = Centre(rows[0]);
        scene.Host.Scroll(middle, -2f);
        scene.Host.RunFrame();
        Assert.Equal(2f * list.wheelStep, list.Offset, 0.01);

        scene.Host.Scroll(new Vector2(5f, 5f), -2f);
        scene.Host.RunFrame();
        Assert.Equal(2f * list.wheelStep, list.Offset, 0.01);

        // Far more than the 600 units available, so the offset must stop at 1000 - 400.
        scene.Host.Scroll(middle, -100f);
        scene.Host.RunFrame();
        Assert.Equal(600f, list.Offset, 0.01);
        Assert.Equal(600f, list.MaxOffset, 0.01);

        // The handle is the share of the list on view, and at the end it reaches the track's bottom.
        var handle = list.handle!;
        // 400 of 1000 units are on view, so the handle is 160 of the 400-unit track and its top
        // can travel 240 down.
        Assert.Equal(400f * 0.4f, handle.Size.Y, 0.5);
        Assert.Equal(-(400f - 160f), handle.AnchoredPosition.Y, 0.5);

        scene.Host.Scroll(middle, 100f);
        scene.Host.RunFrame();
        Assert.Equal(0f, list.Offset);
    }

    [Fact]
    public void A_press_that_drags_the_list_clicks_nothing_even_when_it_comes_up_on_the_row_it_went_down_on()
    {
        var start = Centre(rows[1]);
        scene.Host.PointerDown(start);
        // Further PointerDown calls without a PointerUp move the held pointer. It ends 40 above
        // its start and the content has moved up 40 too, so the release lands on the same spot of
        // row 1.
        scene.Host.PointerDown(start + new Vector2(0f, 40f));
        scene.Host.PointerDown(start + new Vector2(0f, 80f));
        scene.Host.PointerDown(start + new Vector2(0f, 40f));
        scene.Host.PointerUp(start + new Vector2(0f, 40f));
        scene.Host.RunFrames(5);

        Assert.Equal(40f, list.Offset, 0.01);
        Assert.All(clicks, c => Assert.Equal(0, c));

        // A press that wobbles less than the drag distance is still a click.
        var row = Centre(rows[2]);
        scene.Host.PointerDown(row);
        scene.Host.PointerDown(row + new Vector2(3f, 3f));
        scene.Host.PointerUp(row + new Vector2(3f, 3f));
        scene.Host.RunFrames(3);
        Assert.Equal(1, clicks[2]);
        Assert.Equal(40f, list.Offset, 0.01);
    }

    [Fact]
    public void Pressing_the_bar_moves_the_list_to_that_place_and_a_list_that_fits_has_no_bar()
    {
        // The 10-unit bar is centred 145 right of the middle, and this point is 2 units above the
        // track's bottom.
        var bottomOfTrack = new Vector2(scene.World.Screen.Width * 0.5f + 145f, windowTop - 398f);
        scene.Host.PointerDown(bottomOfTrack);
        scene.Host.RunFrame();
        Assert.Equal(list.MaxOffset, list.Offset, 0.01);
        // Still held, the pointer goes to 2 units above the track's top, which must give offset 0
        // and not a negative one.
        scene.Host.PointerDown(bottomOfTrack + new Vector2(0f, 400f));
        scene.Host.PointerUp(bottomOfTrack + new Vector2(0f, 400f));
        scene.Host.RunFrames(2);
        Assert.Equal(0f, list.Offset, 0.01);
        Assert.All(clicks, c => Assert.Equal(0, c));

        // 300 units of content fit the 400-unit window, so nothing overflows and the bar is
        // switched off.
        list.content.SetSizeWithCurrentAnchors(RectAxis.Vertical, 300f);
        scene.Host.RunFrame();
        Assert.False(list.scrollbar!.SceneObject.ActiveSelf);
        Assert.False(list.Overflows);
    }

    private static Vector2 Centre(Button button)
    {
        // Corners 0 and 2 are diagonally opposite, so their midpoint is the centre.
        Span<Vector2> corners = stackalloc Vector2[4];
        button.GetComponent<RectTransform>()!.GetScreenCorners(corners);
        return (corners[0] + corners[2]) * 0.5f;
    }

    private void Tap(Vector2 point)
    {
        scene.Host.Tap(point);
        scene.Host.RunFrames(2);
    }
}
