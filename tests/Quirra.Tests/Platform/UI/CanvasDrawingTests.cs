/*
 * Checks the draw commands that come out of a canvas tree: their order, colour, fill and fitted
 * size, and which elements yield none. Tests build elements under one shared overlay canvas, call
 * Draw on the scene, and look commands up by name or by position in the list. Draw works from the
 * tree as it stands at the call, so a test can change the tree and draw again.
 */
using System.Numerics;
using Quirra.Platform.Rendering;
using Quirra.Platform.UI;
using Quirra.Tests.Platform.Rendering;

namespace Quirra.Tests.Platform.UI;

public class CanvasDrawingTests
{
    private readonly DrawTestScene scene = new();
    private readonly Canvas canvas;

    public CanvasDrawingTests()
    {
        canvas = scene.AddOverlay("canvas");
    }

    [Fact]
    public void Group_opacities_multiply_down_the_tree_with_the_images_own_alpha()
    {
        var outer = scene.AddElement("outer", canvas.SceneObject, new Vector2(100f, 100f)).SceneObject;
        outer.AddComponent<CanvasGroup>().Alpha = 0.5f;
        var inner = scene.AddElement("inner", outer, new Vector2(100f, 100f)).SceneObject;
        // Set through Opacity where the outer group uses Alpha; both names feed the same product.
        inner.AddComponent<CanvasGroup>().Opacity = 0.5f;
        var image = scene.AddImage("img", inner, new Vector2(10f, 10f));
        image.Color = new ColorF(1f, 0.5f, 0f, 0.8f);
        // A sibling of the inner group, so only the outer 0.5 may reach it.
        scene.AddImage("beside", outer, new Vector2(10f, 10f));

        var commands = scene.Draw();

        // Alpha is 0.5 * 0.5 * 0.8 = 0.2, while red, green and blue pass through unchanged.
        Assert.Equal(new ColorF(1f, 0.5f, 0f, 0.2f), DrawTestScene.Named(commands, "img").Color);
        Assert.Equal(0.5f, DrawTestScene.Named(commands, "beside").Color.A);
    }

    [Fact]
    public void Elements_draw_in_tree_order_and_moving_one_last_puts_it_on_top()
    {
        var back = scene.AddImage("back", canvas.SceneObject, new Vector2(10f, 10f));
        scene.AddImage("back child", back.SceneObject, new Vector2(10f, 10f));
        scene.AddImage("front", canvas.SceneObject, new Vector2(10f, 10f));

        Assert.Equal(["back", "back child", "front"], DrawTestScene.Names(scene.Draw()));

        // The move takes the whole subtree along, so the child still follows its parent directly.
        back.SceneObject.SetAsLastSibling();

        Assert.Equal(["front", "back", "back child"], DrawTestScene.Names(scene.Draw()));
    }

    [Fact]
    public void Invisible_inactive_and_disabled_elements_and_their_subtrees_are_left_out()
    {
        scene.AddImage("shown", canvas.SceneObject, new Vector2(10f, 10f));
        var faded = scene.AddImage("faded group", canvas.SceneObject, new Vector2(10f, 10f));
        // A group at zero hides its own object and everything below it.
        faded.SceneObject.AddComponent<CanvasGroup>().Alpha = 0f;
        scene.AddImage("under faded group", faded.SceneObject, new Vector2(10f, 10f));
        var clear = scene.AddImage("clear colour", canvas.SceneObject, new Vector2(10f, 10f));
        // Unlike a group, an image's own alpha counts for that image alone, so the child below is
        // still drawn.
        clear.Opacity = 0f;
        scene.AddImage("under clear colour", clear.SceneObject, new Vector2(10f, 10f));
        scene.AddImage("inactive", canvas.SceneObject, new Vector2(10f, 10f)).SceneObject.SetActive(false);
        scene.AddImage("disabled", canvas.SceneObject, new Vector2(10f, 10f)).Enabled = false;
        // Zero scale leaves a rectangle without area, so there is nothing to draw.
        scene.AddImage("collapsed", canvas.SceneObject, new Vector2(10f, 10f)).Transform.SetUniformScale(0f);
        var emptyFill = scene.AddImage("empty fill", canvas.SceneObject, new Vector2(10f, 10f));
        emptyFill.FillMethod = FillMethod.Radial360;
        // A fill of zero shows no part of the image; the element is active, enabled and opaque, so
        // the fill alone drops it.
        emptyFill.FillAmount = 0f;
        var hiddenCanvas = scene.AddOverlay("disabled canvas");
        scene.AddImage("on disabled canvas", hiddenCanvas.SceneObject, new Vector2(10f, 10f));
        hiddenCanvas.Enabled = false;

        Assert.Equal(["shown", "under clear colour"], DrawTestScene.Names(scene.Draw()));
    }

    [Fact]
    public void An_image_carries_its_fill_and_without_a_sprite_is_a_plain_rectangle()
    {
        var bar = scene.AddImage("bar", canvas.SceneObject, new Vector2(10f, 10f));
        bar.FillMethod = FillMethod.Vertical;
        bar.FillAmount = 0.25f;
        // The Image is added to a bare element, so it has no sprite and must come out as
        // DrawKind.Fill.
        var plain = scene.AddElement("plain", canvas.SceneObject, new Vector2(10f, 10f)).SceneObject.AddComponent<Image>();
        plain.Color = ColorF.Black;

        var commands = scene.Draw();

        var fill = DrawTestScene.Named(commands, "bar");
        Assert.Equal((DrawKind.Image, FillMethod.Vertical, 0.25f), (fill.Kind, fill.FillMethod, fill.Fill));
        // The plain element is the later sibling, so its command is the second one.
        var rect = commands[1];
        Assert.Equal((DrawKind.Fill, (Sprite?)null, ColorF.Black, 1f), (rect.Kind, rect.Sprite, rect.Color, rect.Fill));
    }

    /// <summary>
    /// A 20 by 40 sprite fits a 100 by 100 rectangle at scale min(100 / 20, 100 / 40) = 2.5, which
    /// gives 50 by 100. The spare 50 units of width are shared out by the pivot: at 0.5 there are
    /// 25 on the left, at 1 all 50.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 0f, 0f, 50f, 100f)]
    [InlineData(0.5f, 0.5f, 25f, 0f, 75f, 100f)]
    [InlineData(1f, 1f, 50f, 0f, 100f, 100f)]
    public void Preserving_the_aspect_fits_the_sprite_inside_the_rectangle_by_the_pivot(float pivotX, float pivotY, float left, float bottom, float right, float top)
    {
        var image = scene.AddImage("img", canvas.SceneObject, new Vector2(100f, 100f));
        image.Sprite = DrawTestScene.MakeSprite("img", 20, 40);
        image.PreserveAspect = true;
        var rt = image.RectTransform!;
        rt.AnchorMin = rt.AnchorMax = Vector2.Zero;
        rt.Pivot = new Vector2(pivotX, pivotY);
        // Offsetting by size times pivot keeps the rectangle at 0 to 100 on both axes for each
        // pivot, so differences in the result come from the fitting alone.
        rt.AnchoredPosition = new Vector2(100f * pivotX, 100f * pivotY);

        DrawTestScene.Near((left, bottom, right, top), Assert.Single(scene.Draw()));
    }

    [Fact]
    public void Opacity_tweens_fade_groups_images_and_sprites()
    {
        // The group sits on the image's own object, so its opacity shows up in that image's
        // command.
        var group = scene.AddImage("grouped", canvas.SceneObject, new Vector2(10f, 10f)).SceneObject.AddComponent<CanvasGroup>();
        var image = scene.AddImage("image", canvas.SceneObject, new Vector2(10f, 10f));
        var sprite = scene.AddSprite("sprite", Vector3.Zero);
        scene.World.Tweens.Fade(group, 0.25f, 0.5f);
        scene.World.Tweens.Fade(image, 0.5f, 0.5f);
        scene.World.Tweens.Fade(sprite, 0.75f, 0.5f);
        // Longer than the half second of the tweens, so all three have ended.
        scene.Host.RunSeconds(0.6f);

        var commands = scene.Draw();

        Assert.Equal(0.25f, DrawTestScene.Named(commands, "grouped").Color.A, 0.001f);
        Assert.Equal(0.5f, DrawTestScene.Named(commands, "image").Color.A, 0.001f);
        Assert.Equal(0.75f, DrawTestScene.Named(commands, "sprite").Color.A, 0.001f);
    }

    [Fact]
    public void A_canvas_inside_another_is_drawn_once_as_part_of_the_outer_tree()
    {
        var inner = scene.AddElement("inner canvas", canvas.SceneObject, new Vector2(10f, 10f)).SceneObject;
        // As a canvas of its own, 99 would lift it above everything else. Nested, it keeps its
        // place in the tree and its order is not used.
        inner.AddComponent<Canvas>().SortingOrder = 99;
        scene.AddImage("inside inner", inner, new Vector2(10f, 10f));
        scene.AddImage("after inner", canvas.SceneObject, new Vector2(10f, 10f));

        // The exact list also shows that the inner canvas is not drawn a second time as a root.
        Assert.Equal(["inside inner", "after inner"], DrawTestScene.Names(scene.Draw()));
    }
}
