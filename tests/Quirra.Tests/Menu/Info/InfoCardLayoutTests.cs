/*
 * Measures the vertical spacing on the records side of the information card. It opens the card in
 * several window sizes, takes the screen boxes of the title, the headings and rows and the share
 * button, and compares the gaps between them from top to bottom.
 */
using Quirra.Platform.Scene;
using Quirra.Platform.UI;
using Quirra.Tests.Menu.Support;
using static Quirra.Tests.Platform.UI.Support.ScreenBoxes;

namespace Quirra.Tests.Menu.Info;

/// <summary>How the records side of the information card fills it.</summary>
public sealed class InfoCardLayoutTests
{
    [Theory]
    [InlineData(540, 960, "English")]
    [InlineData(1920, 1080, "Spanish")]
    [InlineData(360, 480, "Spanish")]
    public void The_records_are_spread_down_the_card_with_no_empty_stretch_above_its_buttons(int width, int height, string language)
    {
        using var screen = new ShopScreen(width: width, height: height, language: language);
        var info = screen.OpenInfo();
        var page = info.Stats;
        var title = Box(page.Children.Single(c => c.GetComponentInChildren<Text>() is { SceneObject.Name: "Title" }));
        // Rows are recognised by their exact height and headings by name. Screen boxes grow
        // upwards, so sorting by the top edge in descending order lists the parts from the top
        // down.
        var parts = page.Children.Where(c => c.Name is "Heading" || c.GetComponent<RectTransform>()!.SizeDelta.Y == Quirra.Content.Info.InfoLayout.RowHeight)
            .Select(Box).OrderByDescending(b => b.YMax).ToList();
        // Confirms the filter found all the parts before their gaps are trusted.
        Assert.Equal(9, parts.Count);
        var buttonsTop = Box(page.FindChild("Share")!).YMax;

        var gaps = new List<float> { title.Y - parts[0].YMax };
        for (var i = 1; i < parts.Count; i++)
        {
            gaps.Add(parts[i - 1].Y - parts[i].YMax);
        }

        Assert.All(gaps, g => Assert.True(g > 0f, $"two of the records' parts touch: {string.Join(", ", gaps)}"));
        var left = parts[^1].Y - buttonsTop;
        // The space above the buttons may exceed the widest gap by a tenth at most: with a widest
        // gap of 20, up to 22 passes.
        Assert.True(left > 0f && left <= gaps.Max() * 1.1f, $"{left:0} px empty above the buttons, the widest gap between the records {gaps.Max():0} px");
    }
}
