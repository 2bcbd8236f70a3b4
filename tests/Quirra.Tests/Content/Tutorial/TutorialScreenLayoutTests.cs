/*
 * Measures the tutorial's pointer, texts, skip button and item panels as boxes in screen pixels,
 * over windows from wide to tall. Each test starts a tutorial game, advances it to the phase that
 * shows the part in question and compares boxes, with y growing upwards. Tolerances written in
 * layout units are multiplied by the canvas scale before they meet pixel distances. The item
 * panels are checked by one shared helper, both in a fixed window and after a resize.
 */
using System.Numerics;
using Quirra.Content.Hud;
using Quirra.Content.Tutorial;
using Quirra.InGameUI.Tutorial;
using Quirra.Platform.UI;
using Quirra.Platform.View;
using Quirra.Tests.Gameplay.Tutorial.Support;
using Quirra.Widgets;
using static Quirra.Tests.Platform.UI.Support.ScreenBoxes;

namespace Quirra.Tests.Content.Tutorial;

public sealed class TutorialScreenLayoutTests
{
    public static TheoryData<int, int> Windows() => new()
    {
        { 540, 960 },
        { 1280, 720 },
        { 720, 1560 },
        { 400, 900 },
        { 400, 600 },
    };

    [Theory]
    [MemberData(nameof(Windows))]
    public void The_pointer_touches_the_bubble_to_match_and_the_middle_heart(int width, int height)
    {
        using var game = new TutorialGame(width: width, height: height);
        var hud = HudParts.Of(game.Container.FindChild(HudTemplate.Name)!);
        var scale = Scale(game);

        game.AdvanceTo(2);
        var fingertip = Fingertip(game);
        var frame = Box(hud.LastBubble.GetComponent<RectTransform>()!);
        // With y growing upwards this is the top right corner of the bubble's frame.
        var corner = new Vector2(frame.XMax, frame.YMax);
        Assert.True(frame.Contains(fingertip.X, fingertip.Y), "the fingertip misses the frame");
        // The tolerance is ten layout units: at a canvas scale of 0.5 the fingertip may be up to 5
        // pixels from the corner.
        Assert.InRange(Vector2.Distance(corner, fingertip), 0f, 10f * scale);

        game.AdvanceTo(7);
        // The pointer has moved with the phase, so the earlier fingertip no longer holds.
        fingertip = Fingertip(game);
        // The second heart is still hidden (scaled to nothing) with one life: measure it at full size.
        var heart = Box(hud.Hearts.Hearts[1].GetComponent<RectTransform>()!);
        var centre = new Vector2(heart.X + (heart.Width * 0.5f), heart.Y + (heart.Height * 0.5f));
        var half = HudLayout.HeartSize * 0.5f * scale;
        Assert.InRange(fingertip.X, centre.X - half, centre.X + half);
        // The fingertip must sit at the heart's lower edge or up to ten layout units below it. A
        // negative value would mean that it reaches into the heart.
        Assert.InRange(centre.Y - half - fingertip.Y, 0f, 10f * scale);
    }

    [Theory]
    [MemberData(nameof(Windows))]
    public void Texts_the_skip_button_and_the_item_panels_stay_inside_the_window_and_clear_of_each_other(int width, int height)
    {
        using var game = new TutorialGame(gamesPlayed: 1, width: width, height: height);
        var screen = new ScreenRect(0f, 0f, width, height);
        var bottomPanelTop = Box(HudParts.Of(game.Container.FindChild(HudTemplate.Name)!).BottomPanel.GetComponent<RectTransform>()!).YMax;
        var skip = Box(game.Canvas.SkipText!.GetComponent<RectTransform>()!);
        Assert.True(Inside(skip, screen));
        Assert.True(skip.Y >= bottomPanelTop, "the skip button covers the bottom panel");

        game.AdvanceTo(8);
        // Entries of Texts may be null and are left out, as they have no box to measure.
        Assert.All(game.Texts.Where(t => t is not null), t => Assert.True(Inside(Box(t!.GetComponent<RectTransform>()!), screen)));
        AssertItemPanelsStandClear(game, width, height);
    }

    [Theory]
    [InlineData(400, 600, 540, 960)]
    [InlineData(1920, 1080, 400, 600)]
    public void Item_panels_fit_the_window_again_when_it_is_resized_while_they_show(int width, int height, int newWidth, int newHeight)
    {
        using var game = new TutorialGame(width: width, height: height);
        game.AdvanceTo(8);

        game.World.Screen.Resize(newWidth, newHeight);
        // The panels are measured two frames after the resize, which gives the layout a chance to
        // run for the new size.
        game.Host.RunFrames(2);

        AssertItemPanelsStandClear(game, newWidth, newHeight);
    }

    /// <summary>
    /// Page by page, the item panels on view stay inside the window, under the text, above the bottom panel,
    /// clear of the title and of each other; a page still to come waits below, out of sight.
    /// </summary>
    private static void AssertItemPanelsStandClear(TutorialGame game, int width, int height)
    {
        var screen = new ScreenRect(0f, 0f, width, height);
        var bottomPanelTop = Box(HudParts.Of(game.Container.FindChild(HudTemplate.Name)!).BottomPanel.GetComponent<RectTransform>()!).YMax;
        var text = game.Canvas.Texts![game.Flow.TextId];
        var textBox = Box(text.GetComponent<RectTransform>()!);
        var title = Box(game.Canvas.Texts[0].GetComponent<RectTransform>()!);
        var panels = new List<ItemInfoPanel>();
        text.SceneObject.GetComponentsInChildren(panels);
        // Without this count, missing panels would simply go unchecked below.
        Assert.Equal(game.Model.Items.GetCount(), panels.Count);

        var pages = text.SceneObject.GetComponentInChildren<ItemPanelPages>()!;
        for (var page = 0; page < pages.PageCount; page++)
        {
            Assert.True(game.Host.RunUntil(() => pages.Page == page, maxFrames: 1000), $"page {page} never came");
            // The page number can change before the slide has ended, so the boxes are read only
            // once the slide time and a small margin have passed.
            game.Host.RunSeconds(TutorialLayout.ItemPageSlideTime + 0.1f);
            // Panels stand two to a row, so i / 2 is the row and dividing by RowsPerPage gives the
            // page. With two rows per page, panels 0 to 3 are on page 0 and panel 5 (row 2) is on
            // page 1.
            var onView = Enumerable.Range(0, panels.Count).Where(i => i / 2 / pages.RowsPerPage == page).ToList();
            var boxes = onView.ToDictionary(i => i, i => Box(panels[i].Rect));
            foreach (var (i, box) in boxes)
            {
                Assert.True(Inside(box, screen), $"panel {i} leaves the window");
                Assert.True(box.YMax <= textBox.Y, $"panel {i} covers the text");
                Assert.True(box.Y >= bottomPanelTop, $"panel {i} covers the bottom panel");
                Assert.False(Overlap(box, title), $"panel {i} covers the title");
                // Comparing only with higher indices tests each pair once and never a panel with
                // itself.
                Assert.All(boxes.Where(other => other.Key > i), other => Assert.False(Overlap(box, other.Value), $"panels {i} and {other.Key} overlap"));
            }
        }
    }

    /// <summary>Screen pixels per layout unit of the tutorial canvas.</summary>
    private static float Scale(TutorialGame game) => game.Canvas.GetComponent<Canvas>()!.ScaleFactor;

    /// <summary>
    /// The fingertip is taken to be the first of the pointer's four screen corners, so the tests
    /// depend on the order in which GetScreenCorners fills them.
    /// </summary>
    private static Vector2 Fingertip(TutorialGame game)
    {
        Span<Vector2> corners = stackalloc Vector2[4];
        game.Canvas.Pointer!.GetComponent<RectTransform>()!.GetScreenCorners(corners);
        return corners[0];
    }
}
