/*
 * Gives the drawing tests a world to fill and turns it into draw commands. A test adds sprites,
 * canvases and elements, calls Draw, and examines the commands with the static helpers. Sprites
 * made by the Add methods carry their object's name, which is how a command is traced back to what
 * produced it. Draw runs no frame; it builds from the world as it stands at that moment.
 */
using System.Numerics;
using Quirra.Platform.Hosting;
using Quirra.Platform.Rendering;
using Quirra.Platform.Scene;
using Quirra.Platform.UI;

namespace Quirra.Tests.Platform.Rendering;

/// <summary>
/// A headless world on a 540 x 960 screen (camera: 96 pixels per world unit, world origin mid-screen) with
/// a draw list builder, and shorthands for the objects the drawing tests put in it.
/// </summary>
internal sealed class DrawTestScene
{
    private readonly DrawListBuilder builder;

    /// <summary>
    /// A test that depends on exact text sizes can pass its own measurer.
    /// </summary>
    public DrawTestScene(ITextMeasurer? measurer = null)
    {
        builder = new DrawListBuilder(measurer ?? new ApproximateTextMeasurer());
    }

    public HeadlessHost Host { get; } = new();

    public World World => Host.World;

    public DrawList List { get; } = new();

    /// <summary>
    /// Returns a new array, so a test can keep the result of one call while a later call builds
    /// into the same List.
    /// </summary>
    public DrawCommand[] Draw()
    {
        builder.Build(World, List);
        return List.Commands.ToArray();
    }

    /// <summary>
    /// Four bytes for each pixel, left at zero because the tests look at commands and not at
    /// pixels. The defaults, 100 pixels at 100 per unit, make a sprite one unit wide, which is 96
    /// pixels on this screen.
    /// </summary>
    public static Sprite MakeSprite(string name, int width = 100, int height = 100, float pixelsPerUnit = 100f, Vector2? pivot = null) =>
        new(name, width, height, new byte[width * height * 4], pixelsPerUnit) { Pivot = pivot ?? new Vector2(0.5f, 0.5f) };

    public SpriteRenderer AddSprite(string name, Vector3 position, SceneObject? parent = null, int sortingOrder = 0)
    {
        var obj = World.CreateObject(name, parent);
        // Local to the parent if there is one, whose place, turn and scale then apply as well.
        obj.Transform.LocalPosition = position;
        var renderer = obj.AddComponent<SpriteRenderer>();
        renderer.Sprite = MakeSprite(name);
        renderer.SortingOrder = sortingOrder;
        return renderer;
    }

    /// <summary>A screen overlay canvas; with a reference resolution, scaled with the screen.</summary>
    public Canvas AddOverlay(string name, Vector2? reference = null, float match = 0f, int sortingOrder = 0)
    {
        var canvas = World.CreateObject(name).AddComponent<Canvas>();
        // Without a reference resolution the scale mode keeps its default and match is ignored.
        if (reference is { } r)
        {
            canvas.ScaleMode = CanvasScaleMode.ScaleWithScreenSize;
            canvas.ReferenceResolution = r;
            canvas.MatchWidthOrHeight = match;
        }

        canvas.SortingOrder = sortingOrder;
        return canvas;
    }

    public Canvas AddWorldCanvas(string name, Vector3 position, Vector2 size, int sortingOrder = 0)
    {
        var obj = World.CreateObject(name);
        obj.Transform.LocalPosition = position;
        // A world canvas has a place and size of its own, so it gets a RectTransform, which
        // AddOverlay does not add.
        obj.AddComponent<RectTransform>().SizeDelta = size;
        var canvas = obj.AddComponent<Canvas>();
        canvas.RenderMode = CanvasRenderMode.WorldSpace;
        canvas.SortingOrder = sortingOrder;
        return canvas;
    }

    /// <summary>An element with point anchors at the parent's centre, unless told otherwise.</summary>
    public RectTransform AddElement(string name, SceneObject parent, Vector2 size, Vector2? position = null, Vector2? anchorMin = null, Vector2? anchorMax = null, Vector2? pivot = null)
    {
        var rt = World.CreateObject(name, parent).AddComponent<RectTransform>();
        rt.SizeDelta = size;
        rt.AnchoredPosition = position ?? Vector2.Zero;
        rt.AnchorMin = anchorMin ?? new Vector2(0.5f, 0.5f);
        // Falls back to anchorMin rather than to the centre, so a caller who passes only anchorMin
        // (0, 0) gets a point anchor in that corner and not a stretched element.
        rt.AnchorMax = anchorMax ?? rt.AnchorMin;
        rt.Pivot = pivot ?? new Vector2(0.5f, 0.5f);
        return rt;
    }

    /// <summary>An element with an image showing a sprite named after it, so commands can be told apart.</summary>
    public Image AddImage(string name, SceneObject parent, Vector2 size, Vector2? position = null)
    {
        var image = AddElement(name, parent, size, position).SceneObject.AddComponent<Image>();
        image.Sprite = MakeSprite(name);
        return image;
    }

    /// <summary>
    /// Takes the sprite's name, else the text, else the kind, so a command with neither sprite nor
    /// text still has its place in the list.
    /// </summary>
    public static string[] Names(DrawCommand[] commands) =>
        commands.Select(c => c.Sprite?.Name ?? c.Text ?? c.Kind.ToString()).ToArray();

    /// <summary>
    /// Fails when no command or more than one matches, so the name must be unique within the scene.
    /// </summary>
    public static DrawCommand Named(DrawCommand[] commands, string name) =>
        Assert.Single(commands, c => c.Sprite?.Name == name || c.Text == name);

    /// <summary>The screen rectangle (left, bottom, right, top) of an unrotated command.</summary>
    public static (float Left, float Bottom, float Right, float Top) Bounds(DrawCommand c)
    {
        // X and Y are where the pivot lies, and the pivot is a fraction of the size from the
        // bottom left: X 270, width 96 and pivot 0.5 give left 222 and right 318.
        var left = c.X - (c.PivotX * c.Width);
        var bottom = c.Y - (c.PivotY * c.Height);
        return (left, bottom, left + c.Width, bottom + c.Height);
    }

    /// <summary>
    /// The tolerance allows for rounding in the float arithmetic of the camera and transforms.
    /// </summary>
    public static void Near(Vector2 expected, Vector2 actual, float tolerance = 0.001f)
    {
        Assert.Equal(expected.X, actual.X, tolerance);
        Assert.Equal(expected.Y, actual.Y, tolerance);
    }

    /// <summary>
    /// Compares edges through Bounds, so rotation is not taken into account.
    /// </summary>
    public static void Near((float Left, float Bottom, float Right, float Top) expected, DrawCommand actual, float tolerance = 0.001f)
    {
        var b = Bounds(actual);
        Assert.Equal(expected.Left, b.Left, tolerance);
        Assert.Equal(expected.Bottom, b.Bottom, tolerance);
        Assert.Equal(expected.Right, b.Right, tolerance);
        Assert.Equal(expected.Top, b.Top, tolerance);
    }
}
