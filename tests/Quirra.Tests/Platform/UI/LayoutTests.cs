/*
 * Checks where canvas elements end up: scale factor, anchored rectangles, nesting, tweens,
 * world-space canvases and rotation. A test builds a canvas and its elements through
 * DrawTestScene, then compares the layout's own figures, such as Size or GetScreenCorners, with
 * expected numbers and often with the draw commands, which holds layout and drawing to the same
 * result. The screen is 540 by 960 pixels unless a test resizes it, with y growing upwards.
 * Elements that must show up in a draw are given an Image.
 */
using System.Numerics;
using Quirra.Platform.UI;
using Quirra.Platform.View;
using Quirra.Tests.Platform.Rendering;

namespace Quirra.Tests.Platform.UI;

public class LayoutTests
{
    private readonly DrawTestScene scene = new();

    /// <summary>
    /// Match 0 takes the width ratio and 1 the height ratio; between them the logarithms are
    /// blended. For 1080 by 960 the ratios are 1 and 0.5, so a match of 0.5 gives the square root
    /// of 0.5, 0.7071, where a plain average would give 0.75. For 1920 by 1080 the ratios 1.778 and
    /// 0.5625 cancel out to 1.
    /// </summary>
    [Theory]
    [InlineData(540, 960, 1080f, 1920f, 0f, 0.5f)]
    [InlineData(540, 960, 1080f, 1920f, 1f, 0.5f)]
    [InlineData(1080, 960, 1080f, 1920f, 0f, 1f)]
    [InlineData(1080, 960, 1080f, 1920f, 1f, 0.5f)]
    [InlineData(1080, 960, 1080f, 1920f, 0.5f, 0.70710677f)]
    [InlineData(1920, 1080, 1080f, 1920f, 0.5f, 1f)]
    public void Scaling_with_the_screen_blends_width_and_height_ratios_on_a_log_scale(int width, int height, float refWidth, float refHeight, float match, float expected)
    {
        scene.World.Screen.Resize(width, height);
        var canvas = scene.AddOverlay("c", new Vector2(refWidth, refHeight), match);

        Assert.Equal(expected, canvas.ScaleFactor, 0.0001f);
        Assert.Equal(width / expected, canvas.Size.X, 0.01f);
        Assert.Equal(new Vector2(width, height), canvas.PixelSize);
    }

    /// <summary>
    /// Where an axis's two anchors coincide, the size delta is the size; where they differ, it is
    /// added to the distance between them. The fourth row stretches both ways: 540 - 40 is 500 wide
    /// and 960 - 100 is 860 high, centred, so it runs from (20, 50) to (520, 910).
    /// </summary>
    [Theory]
    // anchor min, anchor max, pivot, size delta, anchored position -> screen left, bottom, right, top
    [InlineData(0f, 1f, 0f, 1f, 0f, 1f, 100f, 50f, 10f, -20f, 10f, 890f, 110f, 940f)]
    [InlineData(0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 100f, 50f, 0f, 0f, 220f, 455f, 320f, 505f)]
    [InlineData(1f, 0f, 1f, 0f, 1f, 0f, 100f, 50f, 0f, 0f, 440f, 0f, 540f, 50f)]
    [InlineData(0f, 0f, 1f, 1f, 0.5f, 0.5f, -40f, -100f, 0f, 0f, 20f, 50f, 520f, 910f)]
    [InlineData(0f, 0f, 1f, 0f, 0.5f, 0f, 0f, 80f, 0f, 10f, 0f, 10f, 540f, 90f)]
    public void An_elements_rectangle_follows_its_anchors_pivot_size_and_anchored_position(
        float minX, float minY, float maxX, float maxY, float pivotX, float pivotY, float sizeX, float sizeY, float posX, float posY,
        float left, float bottom, float right, float top)
    {
        var canvas = scene.AddOverlay("c");
        var rt = scene.AddElement("e", canvas.SceneObject, new Vector2(sizeX, sizeY), new Vector2(posX, posY), new Vector2(minX, minY), new Vector2(maxX, maxY), new Vector2(pivotX, pivotY));
        rt.SceneObject.AddComponent<Image>();

        var cmd = Assert.Single(scene.Draw());
        Span<Vector2> corners = stackalloc Vector2[4];
        rt.GetScreenCorners(corners);

        DrawTestScene.Near((left, bottom, right, top), cmd);
        // Corner 0 is the lower left and corner 2 the opposite, upper right one.
        DrawTestScene.Near(new Vector2(left, bottom), corners[0]);
        DrawTestScene.Near(new Vector2(right, top), corners[2]);
    }

    [Fact]
    public void Nested_rectangles_lay_out_in_canvas_units_and_land_scaled_on_the_screen()
    {
        var canvas = scene.AddOverlay("c", new Vector2(1080f, 1920f));
        var panel = scene.AddElement("panel", canvas.SceneObject, new Vector2(0f, 200f), new Vector2(0f, -10f), new Vector2(0f, 1f), new Vector2(1f, 1f), new Vector2(0.5f, 1f));
        var slot = scene.AddElement("slot", panel.SceneObject, new Vector2(100f, 100f), new Vector2(20f, 0f), new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(0f, 0.5f));
        slot.SceneObject.AddComponent<Image>();

        var cmd = Assert.Single(scene.Draw());

        // Sizes stay in canvas units, 1080 wide and not 540. The slot covers 20 to 120 units
        // across and 1760 to 1860 up, which halves to the pixels expected below.
        Assert.Equal(new Vector2(1080f, 200f), panel.Size);
        Assert.Equal(new Vector2(1080f, 1920f), panel.ParentSize);
        // Panel: top 10 units below the screen top, 200 high, so its middle is at 1920 - 110 units; the slot
        // sits 20 units in from its left edge. Every unit is half a pixel.
        DrawTestScene.Near((10f, 880f, 60f, 930f), cmd);
    }

    [Fact]
    public void The_anchored_position_is_the_transforms_local_position_so_position_tweens_move_elements()
    {
        var canvas = scene.AddOverlay("c");
        // Anchor and pivot at the lower left, on a canvas of scale 1, make the draw command's
        // position equal the anchored position.
        var rt = scene.AddElement("e", canvas.SceneObject, new Vector2(10f, 10f), anchorMin: Vector2.Zero, pivot: Vector2.Zero);
        rt.SceneObject.AddComponent<Image>();

        rt.Transform.LocalY = 30f;
        Assert.Equal(new Vector2(0f, 30f), rt.AnchoredPosition);
        scene.World.Tweens.MoveLocalX(rt.SceneObject, 100f, 0.5f);
        // 0.6 seconds outlasts the 0.5 second tween, so the end value is read. The 30 set on Y
        // survives because the tween moves X alone.
        scene.Host.RunSeconds(0.6f);

        var cmd = Assert.Single(scene.Draw());
        DrawTestScene.Near(new Vector2(100f, 30f), new Vector2(cmd.X, cmd.Y));
    }

    [Fact]
    public void A_size_tween_on_a_stretched_element_changes_its_size_and_keeps_its_anchors()
    {
        var canvas = scene.AddOverlay("c");
        var rt = scene.AddElement("e", canvas.SceneObject, new Vector2(-40f, 100f), anchorMin: new Vector2(0f, 0.5f), anchorMax: new Vector2(1f, 0.5f));

        Assert.Equal(new Vector2(500f, 100f), rt.Size);
        // The target is the final size, not the delta: 270 on a 540 wide parent needs a delta of
        // 270 - 540, or -270. Vertically the anchors coincide, so the delta is the size itself,
        // 50.
        scene.World.Tweens.Resize(rt, new Vector2(270f, 50f), 0.5f);
        scene.Host.RunSeconds(0.6f);

        DrawTestScene.Near(new Vector2(270f, 50f), rt.Size);
        DrawTestScene.Near(new Vector2(-270f, 50f), rt.SizeDelta);
        Assert.Equal((new Vector2(0f, 0.5f), new Vector2(1f, 0.5f)), (rt.AnchorMin, rt.AnchorMax));
        rt.SetSizeWithCurrentAnchors(RectAxis.Vertical, 80f);
        DrawTestScene.Near(new Vector2(270f, 80f), rt.Size);
    }

    [Fact]
    public void Position_in_parent_and_world_position_account_for_anchors_away_from_the_parents_pivot()
    {
        var canvas = scene.AddOverlay("c");
        var rt = scene.AddElement("e", canvas.SceneObject, new Vector2(10f, 10f), new Vector2(5f, 7f), new Vector2(0f, 1f), new Vector2(0f, 1f));

        // The canvas's pivot is mid-screen; the anchor is its top-left corner.
        Assert.Equal(new Vector2(-270f + 5f, 480f + 7f), rt.PositionInParent);
        Assert.Equal(new Vector2(5f, 967f), rt.WorldPosition);

        // On this overlay, world positions are pixels from the screen's lower left. Setting one
        // works back to the anchor at (0, 960), so a height of 900 becomes an anchored -60.
        rt.WorldPosition = new Vector2(100f, 900f);

        DrawTestScene.Near(new Vector2(100f, -60f), rt.AnchoredPosition);
    }

    [Fact]
    public void Anchors_set_from_the_safe_area_fit_a_panel_to_it_at_any_canvas_scale()
    {
        var safe = new ScreenRect(0f, 40f, 540f, 880f);
        scene.World.Screen.Resize(540, 960, safe);
        var canvas = scene.AddOverlay("c", new Vector2(1080f, 1920f));
        var panel = scene.AddElement("panel", canvas.SceneObject, Vector2.Zero);
        var pixels = canvas.PixelSize;

        // Dividing by PixelSize, not Size, turns pixels into screen fractions free of the canvas
        // scale. With a zero size delta the panel is just what its anchors span: 880 pixels high,
        // or 1760 units at scale 0.5.
        panel.SetAnchors(new Vector2(safe.X, safe.Y) / pixels, new Vector2(safe.XMax, safe.YMax) / pixels);
        Span<Vector2> corners = stackalloc Vector2[4];
        panel.GetScreenCorners(corners);

        DrawTestScene.Near(new Vector2(0f, 40f), corners[0]);
        DrawTestScene.Near(new Vector2(540f, 920f), corners[2]);
        DrawTestScene.Near(new Vector2(1080f, 1760f), panel.Size);
    }

    [Fact]
    public void A_world_space_canvas_lays_out_in_world_units_placed_by_its_transform()
    {
        var canvas = scene.AddWorldCanvas("c", new Vector3(1f, 1f, 0f), new Vector2(4f, 2f));
        var image = scene.AddImage("img", canvas.SceneObject, Vector2.Zero);
        var rt = image.RectTransform!;
        rt.SetAnchors(Vector2.Zero, Vector2.One);
        var corner = scene.AddElement("corner", canvas.SceneObject, new Vector2(1f, 1f), anchorMin: Vector2.One, pivot: Vector2.One);

        var cmd = DrawTestScene.Named(scene.Draw(), "img");

        DrawTestScene.Near(new Vector2(270f + 96f, 480f + 96f), new Vector2(cmd.X, cmd.Y));
        DrawTestScene.Near(new Vector2(4f * 96f, 2f * 96f), new Vector2(cmd.Width, cmd.Height));
        // The canvas is centred on (1, 1), so its upper right is (3, 2). The corner element hangs
        // from there by its pivot and covers x 2 to 3 and y 1 to 2, which puts (2.5, 1.5) inside
        // and (1.5, 1.5) outside.
        DrawTestScene.Near(new Vector2(3f, 2f), corner.WorldPosition);
        Assert.Equal(new Vector2(4f * 96f, 2f * 96f), canvas.PixelSize);
        Assert.True(corner.ContainsScreenPoint(scene.World.Camera.WorldToScreen(new Vector2(2.5f, 1.5f))));
        Assert.False(corner.ContainsScreenPoint(scene.World.Camera.WorldToScreen(new Vector2(1.5f, 1.5f))));
    }

    [Fact]
    public void A_turned_and_scaled_element_turns_about_its_pivot()
    {
        var canvas = scene.AddOverlay("c");
        var rt = scene.AddElement("e", canvas.SceneObject, new Vector2(100f, 20f), pivot: new Vector2(0f, 0.5f));
        rt.SceneObject.AddComponent<Image>();
        rt.Transform.Rotation = 90f;
        rt.Transform.ScaleX = 2f;

        var cmd = Assert.Single(scene.Draw());
        Span<Vector2> corners = stackalloc Vector2[4];
        rt.GetScreenCorners(corners);

        DrawTestScene.Near(new Vector2(270f, 480f), new Vector2(cmd.X, cmd.Y));
        DrawTestScene.Near(new Vector2(200f, 20f), new Vector2(cmd.Width, cmd.Height));
        Assert.Equal(90f, cmd.Rotation, 0.001f);
        DrawTestScene.Near(new Vector2(0f, 0.5f), new Vector2(cmd.PivotX, cmd.PivotY));
        // Scale applies before the turn, so the 200 long side points up from the pivot at (270,
        // 480). Corner 0, 10 below the pivot before turning, ends 10 to its right, and corner 2
        // reaches 480 + 200.
        Assert.Equal(280f, corners[0].X, 0.001f);
        Assert.Equal(480f, corners[0].Y, 0.001f);
        Assert.Equal(680f, corners[2].Y, 0.001f);
    }
}
