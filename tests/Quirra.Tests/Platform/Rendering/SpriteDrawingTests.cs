/*
 * Checks the draw commands that sprites in the world produce: their place, size, mirroring and
 * order, and which are left out. Each test fills a scene, draws it and reads the commands in
 * screen pixels, where the world origin is (270, 480). The order of the list is the order of
 * drawing, so later names lie on top. Two tests add canvases to show how sprites and UI mix.
 */
using System.Numerics;
using Quirra.Platform.Rendering;

namespace Quirra.Tests.Platform.Rendering;

public class SpriteDrawingTests
{
    /// <summary>
    /// Screen pixels per world unit for the scene's camera: the 960 pixel height spans 10 units.
    /// </summary>
    private const float Ppu = 96f;
    private readonly DrawTestScene scene = new();

    [Fact]
    public void A_sprite_is_drawn_at_its_world_place_and_size_through_the_camera()
    {
        var renderer = scene.AddSprite("s", new Vector3(1f, 2f, 0f));
        // 100 x 50 pixels at 100 per unit is 1 x 0.5 units, or 96 x 48 on screen. The command's X
        // and Y are those of the pivot, so an off-centre pivot does not shift them.
        renderer.Sprite = DrawTestScene.MakeSprite("s", 100, 50, 100f, new Vector2(0.25f, 0f));
        renderer.Color = new ColorF(1f, 0.5f, 0.25f, 0.75f);

        var cmd = Assert.Single(scene.Draw());

        Assert.Equal(DrawKind.Image, cmd.Kind);
        Assert.Equal(270f + Ppu, cmd.X, 0.001f);
        Assert.Equal(480f + (2f * Ppu), cmd.Y, 0.001f);
        Assert.Equal(Ppu, cmd.Width, 0.001f);
        Assert.Equal(Ppu * 0.5f, cmd.Height, 0.001f);
        Assert.Equal((0.25f, 0f), (cmd.PivotX, cmd.PivotY));
        Assert.Equal(renderer.Color, cmd.Color);
        Assert.False(cmd.FlipX);
    }

    [Fact]
    public void Parents_move_turn_and_scale_their_children_and_the_camera_can_move()
    {
        var parent = scene.World.CreateObject("parent");
        parent.Transform.LocalPosition = new Vector3(1f, 0f, 0f);
        parent.Transform.Rotation = 90f;
        parent.Transform.SetUniformScale(2f);
        // Rotations add up, 90 from the parent and 10 of its own, to 100; its own turn is about
        // its pivot and does not move it.
        scene.AddSprite("child", new Vector3(1f, 0f, 0f), parent).Transform.Rotation = 10f;
        // The child's world x is also 1, so it falls in the middle of the screen at X 270.
        scene.World.Camera.Position = new Vector2(1f, 0f);

        var cmd = Assert.Single(scene.Draw());

        // Local (1, 0) doubled and turned a quarter: world (1, 2), one unit right of the camera's centre.
        Assert.Equal(270f, cmd.X, 0.01f);
        Assert.Equal(480f + (2f * Ppu), cmd.Y, 0.01f);
        Assert.Equal(100f, cmd.Rotation, 0.01f);
        Assert.Equal(2f * Ppu, cmd.Width, 0.01f);
    }

    /// <summary>
    /// A horizontal flip and a negative X scale cancel each other. Mirroring turns pivot 0.25 into
    /// 1 - 0.25 = 0.75, which keeps the same point of the picture in place. A vertical flip is
    /// expressed as a half turn plus a horizontal mirror, so FlipY alone gives a mirrored command
    /// at 180 degrees, and both flips together give the half turn alone.
    /// </summary>
    [Theory]
    [InlineData(false, false, 1f, 1f, false, 0.25f, 0f)]
    [InlineData(true, false, 1f, 1f, true, 0.75f, 0f)]
    [InlineData(false, false, -1f, 1f, true, 0.75f, 0f)]
    [InlineData(true, false, -1f, 1f, false, 0.25f, 0f)]
    [InlineData(false, true, 1f, 1f, true, 0.75f, 180f)]
    [InlineData(true, true, 1f, 1f, false, 0.25f, 180f)]
    public void Flips_and_negative_scales_mirror_about_the_pivot(bool flipX, bool flipY, float scaleX, float scaleY, bool mirrored, float pivotX, float rotation)
    {
        var renderer = scene.AddSprite("s", Vector3.Zero);
        renderer.Sprite = DrawTestScene.MakeSprite("s", pivot: new Vector2(0.25f, 0.5f));
        renderer.FlipX = flipX;
        renderer.FlipY = flipY;
        renderer.Transform.ScaleX = scaleX;
        renderer.Transform.ScaleY = scaleY;

        var cmd = Assert.Single(scene.Draw());

        Assert.Equal(mirrored, cmd.FlipX);
        Assert.Equal(pivotX, cmd.PivotX, 0.001f);
        // A half turn may come out as 180 or -180, which look the same.
        Assert.Equal(rotation, MathF.Abs(cmd.Rotation), 0.01f);
        Assert.Equal((270f, 480f), (cmd.X, cmd.Y));
    }

    [Fact]
    public void Sprites_draw_by_sorting_order_then_far_to_near_then_in_scene_order()
    {
        // Depth alone would draw this one first, as z 5 is the farthest, and "back order" at z -9
        // last; their sorting orders must outweigh that.
        scene.AddSprite("front order", new Vector3(0f, 0f, 5f), sortingOrder: 2);
        scene.AddSprite("near", new Vector3(0f, 0f, -1f));
        var group = scene.World.CreateObject("group");
        // The child's own z is 0, so it is far only through its parent.
        group.Transform.LocalZ = 3f;
        scene.AddSprite("far child", Vector3.Zero, group);
        scene.AddSprite("first of two", Vector3.Zero);
        scene.AddSprite("second of two", Vector3.Zero);
        scene.AddSprite("back order", new Vector3(0f, 0f, -9f), sortingOrder: -1);

        var names = DrawTestScene.Names(scene.Draw());

        Assert.Equal(["back order", "far child", "first of two", "second of two", "near", "front order"], names);
    }

    [Fact]
    public void Hidden_transparent_empty_collapsed_and_dying_sprites_are_left_out()
    {
        // One visible sprite stands beside the hidden ones, so a builder that drew nothing would
        // fail too.
        scene.AddSprite("shown", Vector3.Zero);
        scene.AddSprite("inactive", Vector3.Zero).SceneObject.SetActive(false);
        var parent = scene.World.CreateObject("inactive parent");
        scene.AddSprite("under inactive parent", Vector3.Zero, parent);
        parent.SetActive(false);
        scene.AddSprite("disabled", Vector3.Zero).Enabled = false;
        scene.AddSprite("transparent", Vector3.Zero).Opacity = 0f;
        scene.AddSprite("no sprite", Vector3.Zero).Sprite = null;
        scene.AddSprite("scale zero", Vector3.Zero).Transform.SetUniformScale(0f);
        // Destruction completes at the end of a frame and none is run here, so Draw must pass over
        // an object that is still on its way out.
        scene.World.Destroy(scene.AddSprite("destroyed this frame", Vector3.Zero).SceneObject);

        Assert.Equal(["shown"], DrawTestScene.Names(scene.Draw()));
    }

    [Fact]
    public void Canvases_draw_world_space_among_the_sprites_and_overlays_on_top_by_their_order()
    {
        // Made before the lower overlay, so order of creation cannot give the expected result.
        // Overlay orders count only among overlays: the one at -5 still draws over the sprite of
        // order 2.
        var high = scene.AddOverlay("high overlay", sortingOrder: 5);
        scene.AddImage("on high overlay", high.SceneObject, new Vector2(10f, 10f));
        var low = scene.AddOverlay("low overlay", sortingOrder: -5);
        scene.AddImage("on low overlay", low.SceneObject, new Vector2(10f, 10f));
        scene.AddSprite("sprite order 2", Vector3.Zero, sortingOrder: 2);
        var world = scene.AddWorldCanvas("world canvas", Vector3.Zero, new Vector2(4f, 4f), sortingOrder: 1);
        scene.AddImage("on world canvas", world.SceneObject, new Vector2(1f, 1f));
        scene.AddSprite("sprite order 0", Vector3.Zero);

        var names = DrawTestScene.Names(scene.Draw());

        Assert.Equal(["sprite order 0", "on world canvas", "sprite order 2", "on low overlay", "on high overlay"], names);
    }

    [Fact]
    public void Sprites_under_a_canvas_still_draw_as_world_sprites()
    {
        var canvas = scene.AddWorldCanvas("canvas", Vector3.Zero, new Vector2(4f, 4f));
        // One unit right of a canvas at the origin gives 270 + 96 = 366, the same as for a sprite
        // without a canvas.
        scene.AddSprite("icon", new Vector3(1f, 0f, 0f), canvas.SceneObject);

        var cmd = DrawTestScene.Named(scene.Draw(), "icon");

        Assert.Equal(270f + Ppu, cmd.X, 0.01f);
    }
}
