/*
 * Lays the menu out in windows of several shapes and compares the screen rectangles of its parts.
 * MenuScreen.ScreenRect gives left, bottom, right and top in X, Y, Z and W, with Y growing
 * upwards, so "above" means a larger Y. Each test lets the app run 0.3 s before measuring, so that
 * the layout has been applied.
 */
using System.Numerics;
using Quirra.Tests.Content.App.Support;
using Quirra.Tests.Menu.Support;

namespace Quirra.Tests.Menu;

public sealed class MenuLayoutTests
{
    [Theory]
    [InlineData(540, 960)]
    [InlineData(1280, 720)]
    [InlineData(720, 720)]
    [InlineData(400, 1000)]
    public void Everything_of_the_menu_fits_the_window_without_overlapping(int width, int height)
    {
        using var app = new AppWorld(width: width, height: height);
        Assert.Equal(7, new MenuScreen(app).Buttons.Count);
        var menu = new MenuScreen(app);
        app.Host.RunSeconds(0.3f);

        var title = MenuScreen.ScreenRect(menu.Title);
        var tip = MenuScreen.ScreenRect(menu.Tip.TopLimit);
        var buttons = menu.Buttons.Where(b => b.IsAlive).Select(MenuScreen.ScreenRect).ToList();
        var language = MenuScreen.ScreenRect(menu.Language);
        foreach (var r in buttons.Append(title).Append(language))
        {
            Assert.InRange(r.X, 0f, width);
            Assert.InRange(r.Z, 0f, width);
            Assert.InRange(r.Y, 0f, height);
            Assert.InRange(r.W, 0f, height);
        }

        var centre = app.Host.World.Camera.WorldToScreen(AsVector2(menu.Bubble.Transform.Position));
        Assert.Equal(width * 0.5f, centre.X, 1);
        Assert.Equal(height * 0.5f, centre.Y, 1);

        // The bubble at its largest breath keeps clear of the title above and the tip's limit below.
        var radius = BubbleRadiusOnScreen(app, menu) * 1.2f;
        Assert.True(title.Y > centre.Y + radius, "the title overlaps the bubble");
        Assert.True(tip.W < centre.Y - radius + 1f, "the tip's limit overlaps the bubble");
        Assert.True(buttons.Max(b => b.W) < tip.Y, "the buttons reach the tip");
        // Each button is paired with its right-hand neighbour, which relies on Buttons being
        // listed from left to right. Touching edges are allowed.
        Assert.All(buttons.Zip(buttons.Skip(1)), pair => Assert.True(pair.First.Z <= pair.Second.X, "two buttons overlap"));

        // The language button keeps to its corner: clear of the title, the bubble and the row.
        Assert.False(Overlap(language, title), "the language button overlaps the title");
        Assert.True(language.Y > centre.Y + radius, "the language button overlaps the bubble");
        Assert.True(language.X > width * 0.5f && language.Y > height * 0.5f, "the language button left the top right corner");
    }

    [Fact]
    public void Without_the_tutorial_replay_button_the_others_close_the_gap()
    {
        using var app = new AppWorld(tutorialSeen: false);
        app.Host.RunSeconds(0.3f);

        // The replay button is no longer alive when the tutorial has not been seen, which leaves
        // six of the seven. The six must stand where ButtonX puts a row of six, not in their old
        // places with a hole.
        var xs = new MenuScreen(app).Buttons.Where(b => b.IsAlive).Select(b => b.Transform.LocalX).ToList();

        Assert.Equal(6, xs.Count);
        Assert.Equal(Enumerable.Range(0, 6).Select(i => Quirra.Content.Menu.MenuLayout.ButtonX(i, 6)), xs);
    }

    /// <summary>
    /// Strict comparisons, so rectangles that merely share an edge do not overlap.
    /// </summary>
    private static bool Overlap(System.Numerics.Vector4 a, System.Numerics.Vector4 b) => a.X < b.Z && b.X < a.Z && a.Y < b.W && b.Y < a.W;

    /// <summary>
    /// Reads the scale of the bubble's parent, not of the bubble itself, whose own scale changes as
    /// it breathes. The result is the radius at rest, which the caller multiplies by 1.2 for the
    /// largest breath.
    /// </summary>
    private static float BubbleRadiusOnScreen(AppWorld app, MenuScreen menu)
    {
        var holder = menu.Bubble.SceneObject.Parent!;
        var worldRadius = 0.5f * holder.Transform.WorldScale.X;
        return worldRadius * app.Host.World.Camera.PixelsPerUnit;
    }

    private static Vector2 AsVector2(Vector3 p) => new(p.X, p.Y);
}
