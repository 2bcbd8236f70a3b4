using System.Numerics;
using Quirra.Model;
using Quirra.Platform.Rendering;
using Quirra.Platform.Storage;
using Quirra.Tests.Content.App.Support;
using Quirra.Tests.Menu.Support;

namespace Quirra.Tests.Menu;

/// <summary>
/// Reduced motion on the menu, read off the frames the game draws: half a second apart, everything but the
/// play bubble, which breathes as bubbles do, is drawn exactly as before; with motion on, more moves.
/// </summary>
public sealed class ReducedMotionTests
{
    [Theory]
    [InlineData(540, 960)]
    [InlineData(1280, 800)]
    public void Two_menu_frames_half_a_second_apart_differ_only_where_the_bubble_is(int width, int height)
    {
        var moved = MovedOutsideTheBubble(reduced: true, width, height);

        Assert.True(moved.Count == 0, "moved with reduced motion: " + string.Join("; ", moved));
    }

    [Fact]
    public void With_motion_on_more_than_the_bubble_moves()
    {
        Assert.NotEmpty(MovedOutsideTheBubble(reduced: false, 540, 960));
    }

    /// <summary>The drawn things that changed over half a second away from the play bubble, described.</summary>
    private static List<string> MovedOutsideTheBubble(bool reduced, int width, int height)
    {
        var preferences = new MemoryPreferenceStore();
        preferences.SetInt(PreferenceKeys.ReducedMotion, reduced ? 1 : 0);
        using var app = new AppWorld(seed: 5, width: width, height: height, preferences: preferences);
        var menu = new MenuScreen(app);
        var builder = new DrawListBuilder(new ApproximateTextMeasurer());

        // Past the menu's grow-in and the tip's fade-in, well before the next tip.
        app.Host.RunSeconds(2f);
        var before = new DrawList();
        builder.Build(app.Host.World, before);
        app.Host.RunSeconds(0.5f);
        var after = new DrawList();
        builder.Build(app.Host.World, after);

        var bubble = BubbleOnScreen(app, menu);
        var moved = new List<string>();
        var count = Math.Max(before.Count, after.Count);
        for (var i = 0; i < count; i++)
        {
            if (i >= before.Count || i >= after.Count)
            {
                moved.Add($"the frames draw {before.Count} and {after.Count} things");
                break;
            }

            var a = before.Commands[i];
            var b = after.Commands[i];
            if (Same(a, b) || (Inside(Rect(a), bubble) && Inside(Rect(b), bubble)))
            {
                continue;
            }

            moved.Add($"{a.Kind} {a.Sprite?.Name ?? a.Text} at {Rect(a)} then {Rect(b)}, opacity {a.Color.A} then {b.Color.A}");
        }

        return moved;
    }

    private static bool Same(in DrawCommand a, in DrawCommand b) =>
        a.Kind == b.Kind && a.Sprite == b.Sprite && a.Text == b.Text && a.Color == b.Color && a.Fill == b.Fill
        && Rect(a) == Rect(b) && a.Rotation == b.Rotation && a.FontSize == b.FontSize;

    private static Vector4 Rect(in DrawCommand c)
    {
        var left = c.X - (c.PivotX * c.Width);
        var bottom = c.Y - (c.PivotY * c.Height);
        return new Vector4(left, bottom, left + c.Width, bottom + c.Height);
    }

    private static bool Inside(Vector4 r, Vector4 area) => r.X >= area.X && r.Y >= area.Y && r.Z <= area.Z && r.W <= area.W;

    /// <summary>The square the play bubble can fill at its largest breath, with a little room for its shine.</summary>
    private static Vector4 BubbleOnScreen(AppWorld app, MenuScreen menu)
    {
        var camera = app.Host.World.Camera;
        var p = menu.Bubble.Transform.Position;
        var centre = camera.WorldToScreen(new Vector2(p.X, p.Y));
        var radius = 0.5f * menu.Bubble.SceneObject.Parent!.Transform.WorldScale.X * camera.PixelsPerUnit * 1.25f;
        return new Vector4(centre.X - radius, centre.Y - radius, centre.X + radius, centre.Y + radius);
    }
}
