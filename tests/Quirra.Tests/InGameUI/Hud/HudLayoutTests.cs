/*
 * Measures the laid-out HUD in screen pixels for windows of several shapes. Each test builds a
 * HudFixture of the given size, turns elements into bounding boxes through Corners, and compares
 * these with the window, with each other or with the play area projected through the camera.
 * Screen y grows upwards, so a box's Y is its lower edge and YMax its upper one.
 */
using System.Numerics;
using Quirra.Content.Hud;
using Quirra.Platform.Scene;
using Quirra.Platform.UI;
using Quirra.Platform.View;

namespace Quirra.Tests.InGameUI.Hud;

public sealed class HudLayoutTests
{
    /// <summary>
    /// Widths and heights in pixels. They mix portrait, landscape and square windows, since a
    /// layout that fits one shape can spill out of another.
    /// </summary>
    public static TheoryData<int, int> Windows => new()
    {
        { 540, 960 },
        { 1280, 720 },
        { 400, 960 },
        { 1920, 1080 },
        { 600, 600 },
    };

    [Theory]
    [MemberData(nameof(Windows))]
    public void Every_part_of_the_hud_lies_inside_the_window_and_the_panels_sit_on_its_edges(int width, int height)
    {
        using var hud = new HudFixture(width, height);
        hud.World.Assets.Lives.Value = 3;
        // The lives have just changed, so a few frames pass before anything is measured.
        hud.RunSeconds(0.1f);

        var top = Corners(hud.Parts.TopPanel.SceneObject);
        var bottom = Corners(hud.Parts.BottomPanel.SceneObject);
        // The heights are taken from the measured panels, so these two checks pin position and
        // width only: the top panel must end at the window's height and the bottom one start at 0,
        // both as wide as the window.
        Assert.Equal(new ScreenRect(0f, height - top.Height, width, top.Height), top, Near);
        Assert.Equal(new ScreenRect(0f, 0f, width, bottom.Height), bottom, Near);

        var parts = new List<RectTransform>();
        hud.Root.GetComponentsInChildren(parts);
        foreach (var part in parts)
        {
            var rect = Corners(part.SceneObject);
            // Half a pixel of slack keeps rounding in the layout from counting as an overflow.
            Assert.True(
                rect.X >= -0.5f && rect.Y >= -0.5f && rect.XMax <= width + 0.5f && rect.YMax <= height + 0.5f,
                $"{part.SceneObject.Name} at {rect} is outside the {width}x{height} window");
        }
    }

    [Theory]
    [MemberData(nameof(Windows))]
    public void The_buff_slots_at_their_widest_pulse_stay_clear_of_the_bubble_to_match(int width, int height)
    {
        using var hud = new HudFixture(width, height);
        var lastBubble = Corners(hud.Parts.LastBubble.SceneObject);
        var firstSlot = hud.Parts.Buffs.Slots[0].SceneObject;
        // The scale is set on the slot and the icon, its child, is measured with it. No frame runs
        // in between, so no animation can put the scale back first.
        firstSlot.Transform.SetUniformScale(1.5f);
        var icon = Corners(firstSlot.Children[1]);

        Assert.True(icon.X > lastBubble.XMax, $"slot icon at {icon} overlaps the bubble to match at {lastBubble}");
    }

    [Theory]
    [MemberData(nameof(Windows))]
    public void The_play_area_ends_where_the_panels_stop_overlapping_it(int width, int height)
    {
        using var hud = new HudFixture(width, height);
        hud.World.World.Instantiate(ScreenFittingTemplate.Create(hud.World.Assets));
        // The screen fitting object has only just been created; PlayArea is read after it has had
        // a frame to run.
        hud.RunFrame();

        var camera = hud.World.World.Camera;
        // The four values are world coordinates: X left, Y bottom, Z right and W top.
        var boundaries = hud.World.Assets.PlayArea.Value;
        var scale = hud.Root.GetComponent<Canvas>()!.ScaleFactor;
        var topEdge = camera.WorldToScreen(new Vector2(0f, boundaries.W)).Y;
        var bottomEdge = camera.WorldToScreen(new Vector2(0f, boundaries.Y)).Y;

        // The play area reaches a little way under each panel, by 28.1 canvas units at the top and
        // 45 at the bottom. The scale factor turns these into pixels: at a factor of 2 the upper
        // edge lies 56.2 pixels above the top panel's lower edge. A change to the panel art or the
        // fitting has to keep these numbers in step.
        Assert.Equal(Corners(hud.Parts.TopPanel.SceneObject).Y + (28.1f * scale), topEdge, 0.01f);
        Assert.Equal(Corners(hud.Parts.BottomPanel.SceneObject).YMax - (45f * scale), bottomEdge, 0.01f);
        Assert.Equal(0f, camera.WorldToScreen(new Vector2(boundaries.X, 0f)).X, 0.01f);
        Assert.Equal(width, camera.WorldToScreen(new Vector2(boundaries.Z, 0f)).X, 0.01f);
    }

    /// <summary>
    /// Compares boxes within a hundredth of a pixel, as layout arithmetic in floats seldom gives
    /// exact values. It has no hash function, so it serves Assert.Equal but not a hashed
    /// collection.
    /// </summary>
    private static readonly IEqualityComparer<ScreenRect> Near = EqualityComparer<ScreenRect>.Create(
        (a, b) => MathF.Abs(a.X - b.X) < 0.01f && MathF.Abs(a.Y - b.Y) < 0.01f
            && MathF.Abs(a.Width - b.Width) < 0.01f && MathF.Abs(a.Height - b.Height) < 0.01f);

    /// <summary>The element's bounding box on the screen, in pixels.</summary>
    private static ScreenRect Corners(SceneObject obj)
    {
        Span<Vector2> corners = stackalloc Vector2[4];
        obj.GetComponent<RectTransform>()!.GetScreenCorners(corners);
        // Starting from the opposite extremes lets the first corner replace all four values, and
        // taking minima and maxima makes the result independent of the order of the corners.
        float minX = float.MaxValue, minY = float.MaxValue, maxX = float.MinValue, maxY = float.MinValue;
        foreach (var c in corners)
        {
            minX = MathF.Min(minX, c.X);
            minY = MathF.Min(minY, c.Y);
            maxX = MathF.Max(maxX, c.X);
            maxY = MathF.Max(maxY, c.Y);
        }

        return new ScreenRect(minX, minY, maxX - minX, maxY - minY);
    }
}
