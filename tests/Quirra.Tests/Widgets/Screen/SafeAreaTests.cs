/*
 * Drives the safe-area widgets through a headless HUD world and checks the anchors and sizes they
 * produce. Tests build scene objects, change the screen through World.Screen.Resize, run a frame
 * so the components can react, then read the results. Anchors are fractions of the screen, so
 * expected values come from dividing safe-area edges by the screen size. CanvasHelper keeps its
 * list of helpers in static state, which outlives a test unless a new HudWorld clears it.
 */
using System.Numerics;
using Quirra.Platform.Scene;
using Quirra.Platform.UI;
using Quirra.Platform.View;
using Quirra.Tests.InGameUI.Support;
using Quirra.Widgets.Screen;

namespace Quirra.Tests.Widgets.Screen;

public sealed class SafeAreaTests : IDisposable
{
    /// <summary>
    /// On a 540 by 960 screen this leaves 48 pixels free at each end: 48 / 960 = 0.05 and (48 +
    /// 864) / 960 = 0.95, the vertical anchors expected below.
    /// </summary>
    private static readonly ScreenRect Notched = new(0f, 48f, 540f, 864f);

    /// <summary>
    /// xUnit builds a new instance of the class for each test, so no test inherits another's scene
    /// objects or screen size.
    /// </summary>
    private readonly HudWorld hud = new();

    public void Dispose() => hud.Dispose();

    private World World => hud.World;

    [Fact]
    public void A_safe_area_equal_to_the_screen_anchors_the_area_to_the_whole_canvas()
    {
        var helper = Helper("canvas");
        hud.Host.RunFrame();

        Assert.Equal(Vector2.Zero, helper.SafeAreaRect!.AnchorMin);
        Assert.Equal(Vector2.One, helper.SafeAreaRect.AnchorMax);
    }

    [Fact]
    public void A_new_safe_area_re_anchors_every_helper_and_the_next_helper_watches_once_the_first_is_gone()
    {
        var first = Helper("first");
        var second = Helper("second");
        hud.Host.RunFrame();
        Assert.Equal([first, second], CanvasHelper.Helpers);

        World.Screen.Resize(540, 960, Notched);
        hud.Host.RunFrame();
        foreach (var helper in new[] { first, second })
        {
            Assert.Equal(new Vector2(0f, 0.05f), helper.SafeAreaRect!.AnchorMin);
            Assert.Equal(new Vector2(1f, 0.95f), helper.SafeAreaRect.AnchorMax);
        }

        // The helper sits on the SafeArea child, so its parent is the canvas; destroying that
        // takes the whole first branch away.
        World.Destroy(first.SceneObject.Parent);
        hud.Host.RunFrame();
        Assert.Equal([second], CanvasHelper.Helpers);

        // Resizing without a rectangle makes the whole screen safe again, and only the second
        // helper is left to notice it.
        World.Screen.Resize(540, 960);
        hud.Host.RunFrame();
        Assert.Equal(Vector2.Zero, second.SafeAreaRect!.AnchorMin);
        Assert.Equal(Vector2.One, second.SafeAreaRect.AnchorMax);
    }

    [Fact]
    public void The_helpers_say_whether_the_window_is_wide_and_report_their_sizes()
    {
        Helper("canvas");
        hud.Host.RunFrame();
        Assert.False(CanvasHelper.IsLandscape);
        Assert.Equal(new Vector2(540f, 960f), CanvasHelper.GetCanvasSize());

        // The safe area is 80 pixels narrower than the window, so a width of 1200 proves the size
        // isn't simply the window's 1280.
        World.Screen.Resize(1280, 720, new ScreenRect(40f, 0f, 1200f, 720f));
        hud.Host.RunFrame();
        Assert.True(CanvasHelper.IsLandscape);
        Assert.Equal(new Vector2(1200f, 720f), CanvasHelper.GetSafeAreaSize());
    }

    [Fact]
    public void A_new_world_starts_without_the_previous_worlds_helpers()
    {
        Helper("canvas");
        hud.Host.RunFrame();
        Assert.Single(CanvasHelper.Helpers);

        // No frame runs after this: constructing the world must by itself empty the static list,
        // even while the earlier world still exists.
        using var next = new HudWorld();
        Assert.Empty(CanvasHelper.Helpers);
    }

    [Fact]
    public void A_safe_area_panel_keeps_its_anchors_on_the_screens_safe_area()
    {
        var canvas = World.CreateObject("canvas");
        canvas.AddComponent<Canvas>();
        canvas.AddComponent<RectTransform>();
        var panel = World.CreateObject("panel", canvas);
        panel.AddComponent<RectTransform>();
        var safeArea = panel.AddComponent<SafeArea>();
        // Read before any frame has run, so the panel must already span the screen once the
        // component is added.
        Assert.Equal(Vector2.Zero, safeArea.Panel.AnchorMin);
        Assert.Equal(Vector2.One, safeArea.Panel.AnchorMax);

        World.Screen.Resize(540, 960, Notched);
        hud.Host.RunFrame();

        Assert.Equal(Notched, safeArea.LastSafeArea);
        Assert.Equal(new Vector2(0f, 0.05f), safeArea.Panel.AnchorMin);
        Assert.Equal(new Vector2(1f, 0.95f), safeArea.Panel.AnchorMax);
    }

    [Fact]
    public void A_safe_area_cover_shows_its_first_child_when_it_starts()
    {
        var cover = World.CreateObject("cover");
        var first = World.CreateObject("first", cover);
        var second = World.CreateObject("second", cover);
        // Both children start hidden, so a visible first child can only be the cover's doing.
        first.SetActive(false);
        second.SetActive(false);
        cover.AddComponent<SafeAreaCover>();
        hud.Host.RunFrame();

        Assert.True(first.ActiveSelf);
        Assert.False(second.ActiveSelf);
    }

    /// <summary>A screen canvas with a stretched safe-area rectangle carrying a helper.</summary>
    private CanvasHelper Helper(string name)
    {
        var canvas = World.CreateObject(name);
        canvas.AddComponent<Canvas>();
        canvas.AddComponent<RectTransform>();
        var area = World.CreateObject("SafeArea", canvas);
        area.AddComponent(new RectTransform { AnchorMin = Vector2.Zero, AnchorMax = Vector2.One, SizeDelta = Vector2.Zero });
        return area.AddComponent<CanvasHelper>();
    }
}
