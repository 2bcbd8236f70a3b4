/*
 * Sets the interface scale against the size of the window. One test measures the menu's buttons,
 * the card and every reachable control in screen pixels and demands that they stay inside. The
 * other opens the card at each scale in turn, collects the height of one row and whether the list
 * overflows, and compares the results once all scales are done. Each scale gets an application of
 * its own, with the preference stored before it starts.
 */
using System.Numerics;
using Quirra.Model;
using Quirra.Platform.Storage;
using Quirra.Platform.UI;
using Quirra.Tests.Content.App.Support;
using Quirra.Tests.Menu.Support;

namespace Quirra.Tests.Menu.Settings;

/// <summary>
/// The interface scale against the window: the menu and the settings card keep inside every window at every
/// scale, the card is drawn larger as the scale grows until the window stops it, and then its rows scroll.
/// </summary>
public sealed class SettingsFitTests
{
    /// <summary>
    /// Crosses three window shapes, one tall, one wide and one narrow, with every step of the scale
    /// from the smallest to the largest, so a changed limit or step changes the cases with it.
    /// </summary>
    public static TheoryData<int, int, int> Windows()
    {
        var data = new TheoryData<int, int, int>();
        foreach (var (width, height) in new[] { (540, 960), (1280, 800), (400, 1000) })
        {
            for (var scale = ComfortSettings.MinInterfaceScale; scale <= ComfortSettings.MaxInterfaceScale; scale += ComfortSettings.InterfaceScaleStep)
            {
                data.Add(width, height, scale);
            }
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(Windows))]
    public void The_menu_and_the_settings_card_keep_inside_the_window(int width, int height, int scale)
    {
        var preferences = new MemoryPreferenceStore();
        preferences.SetInt(PreferenceKeys.InterfaceScale, scale);
        using var app = new AppWorld(width: width, height: height, preferences: preferences);
        var card = new SettingsCard(app);
        var menu = card.Menu;
        app.Host.RunSeconds(0.5f);
        // The language button is added by hand to the menu's list, and buttons that are no longer
        // alive are left out because they have no place on screen.
        foreach (var button in menu.Buttons.Where(b => b.IsAlive).Append(menu.Language))
        {
            AssertInside(MenuScreen.ScreenRect(button), width, height, button.SceneObject.Name);
        }

        var settings = card.Open();
        var face = settings.SceneObject.FindChild("SettingsCard")!;
        AssertInside(MenuScreen.ScreenRect(face.GetComponent<RectTransform>()!), width, height, "the card");

        // Every control a player can reach lies on the card, in view or after scrolling.
        var list = settings.SceneObject.GetComponentInChildren<ScrollRect>()!;
        var rows = new List<Button>();
        list.content.SceneObject.GetComponentsInChildren(rows);
        // Inactive controls are skipped, such as the fullscreen row's when no display is given,
        // since a player cannot reach them.
        foreach (var control in rows.Where(b => b.SceneObject.ActiveInHierarchy))
        {
            list.ScrollIntoView(control.GetComponent<RectTransform>()!);
            // A frame runs after scrolling so that the rectangle measured next is the scrolled
            // one.
            app.Host.RunFrames(1);
            AssertInside(MenuScreen.ScreenRect(control), width, height, control.SceneObject.Parent!.Name + "/" + control.SceneObject.Name);
        }
    }

    [Theory]
    [InlineData(540, 960)]
    [InlineData(1280, 800)]
    public void A_larger_scale_draws_the_card_larger_until_the_window_stops_it_and_then_its_rows_scroll(int width, int height)
    {
        var heights = new List<float>();
        var scrolls = new List<bool>();
        for (var scale = ComfortSettings.MinInterfaceScale; scale <= ComfortSettings.MaxInterfaceScale; scale += ComfortSettings.InterfaceScaleStep)
        {
            var preferences = new MemoryPreferenceStore();
            preferences.SetInt(PreferenceKeys.InterfaceScale, scale);
            using var app = new AppWorld(width: width, height: height, preferences: preferences);
            var settings = new SettingsCard(app).Open();
            // Two parents up from the level's text is the whole row. Its height shows the drawn
            // scale even when the card itself can grow no further.
            var row = settings.MusicText!.SceneObject.Parent!.Parent!.GetComponent<RectTransform>()!;
            var r = MenuScreen.ScreenRect(row);
            heights.Add(r.W - r.Y);
            scrolls.Add(settings.SceneObject.GetComponentInChildren<ScrollRect>()!.Overflows);
        }

        // Neighbouring scales are paired, so heights a, b, c give (a, b) and (b, c). The smallest
        // relative step is the last one, 175 to 200, about 1.14 times, which still clears the
        // required 1.1.
        Assert.All(heights.Zip(heights.Skip(1)), pair => Assert.True(pair.Second > pair.First * 1.1f, $"a row {pair.Second} pixels high after {pair.First}"));
        // The smallest scale must fit without scrolling and the largest must overflow; where
        // between them scrolling begins is left open.
        Assert.False(scrolls[0]);
        Assert.True(scrolls[^1]);
    }

    /// <summary>
    /// X and Y are the near edges, Z and W the far ones. Half a pixel is allowed for rounding, so
    /// in a 540 pixel window a right edge at 540.5 still passes.
    /// </summary>
    private static void AssertInside(Vector4 r, int width, int height, string what) =>
        Assert.True(r.X >= -0.5f && r.Y >= -0.5f && r.Z <= width + 0.5f && r.W <= height + 0.5f, $"{what} at {r} leaves the {width}x{height} window");
}
