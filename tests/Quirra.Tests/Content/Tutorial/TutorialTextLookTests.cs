/*
 * Lays out the tutorial in a 400 by 600 window for each language and checks that the words are
 * large enough, fit their boxes and break evenly. Font sizes are known only after a draw list has
 * been built, so each test first brings the text into view, then builds a list it throws away, and
 * only then reads the rendered sizes. The same approximate measurer serves the building and the
 * checks, so both judge widths alike.
 */
using Quirra.Content.Localization;
using Quirra.Content.Tutorial;
using Quirra.InGameUI.Tutorial;
using Quirra.Platform.Rendering;
using Quirra.Platform.UI;
using Quirra.Tests.Gameplay.Tutorial.Support;
using Quirra.Widgets;

namespace Quirra.Tests.Content.Tutorial;

/// <summary>The tutorial's texts in the smallest window: big enough to read, on lines of even length.</summary>
public sealed class TutorialTextLookTests
{
    /// <summary>The smallest a tutorial text may be drawn, in screen pixels.</summary>
    private const float ReadablePixels = 14f;

    public static TheoryData<string, int> PhasesInEachLanguage()
    {
        var data = new TheoryData<string, int>();
        foreach (var language in GameTexts.Languages)
        {
            // One case per language and phase, so a failure names the exact text.
            foreach (var phase in new[] { 0, 1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 11, 12 })
            {
                data.Add(language, phase);
            }
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(PhasesInEachLanguage))]
    public void Each_phase_text_fits_its_panel_at_a_readable_size_on_balanced_lines_in_a_400_by_600_window(string language, int phase)
    {
        using var game = new TutorialGame(language: language, width: 400, height: 600);
        game.AdvanceTo(phase);

        // Once its fade has begun: a text that is not seen at all is not laid out.
        game.Host.RunFrames(2);
        var measurer = new ApproximateTextMeasurer();
        // Built for its side effect: it sets the label's RenderedFontSize. The draw list itself is
        // not looked at.
        new DrawListBuilder(measurer).Build(game.World, new DrawList());

        var label = game.Canvas.Texts![game.Flow.TextId].SceneObject.FindChild("Label")!.GetComponent<Text>()!;
        var scale = game.Canvas.GetComponent<Canvas>()!.ScaleFactor;
        // The rendered size is in layout units. At a scale of 0.5, for example, a text needs a
        // size of at least 28 to reach 14 pixels.
        Assert.True(label.RenderedFontSize * scale >= ReadablePixels, $"\"{label.Value}\" is drawn {label.RenderedFontSize * scale:0.0} pixels high");
        Assert.True(
            TextFitter.Fits(measurer, label.Value!, label.RenderedFontSize, label.RectTransform!.Rect.Width, label.RectTransform.Rect.Height, wrap: true),
            $"\"{label.Value}\" runs out of its panel");

        // The text as drawn, with the line breaks that wrapping put in, while label.Value holds
        // only the breaks the text was written with.
        var drawn = label.DrawnValue(measurer, label.RenderedFontSize, label.RectTransform.Rect.Width)!;
        foreach (var paragraph in label.Value!.Split('\n'))
        {
            AssertNoLoneWord(paragraph, drawn);
        }
    }

    public static TheoryData<string> Languages() => [.. GameTexts.Languages];

    [Theory]
    [MemberData(nameof(Languages))]
    public void Every_item_panel_shows_its_whole_name_and_description_at_a_readable_size_in_a_400_by_600_window(string language)
    {
        using var game = new TutorialGame(language: language, width: 400, height: 600);
        game.AdvanceTo(8);
        var text = game.Canvas.Texts![game.Flow.TextId];
        var panels = new List<ItemInfoPanel>();
        text.SceneObject.GetComponentsInChildren(panels);
        Assert.Equal(game.Model.Items.GetCount(), panels.Count);
        // This may be null: panels without pages are then checked in a single pass of the loop
        // below.
        var pages = text.SceneObject.GetComponentInChildren<ItemPanelPages>();
        var scale = game.Canvas.GetComponent<Canvas>()!.ScaleFactor;
        var measurer = new ApproximateTextMeasurer();

        // Each page in turn: the panels of a page still to come are out of view and not laid out.
        var seen = new HashSet<ItemInfoPanel>();
        for (var page = 0; page < (pages?.PageCount ?? 1); page++)
        {
            if (pages is not null)
            {
                Assert.True(game.Host.RunUntil(() => pages.Page == page, maxFrames: 1000), $"page {page} never came");
                // Page can change before the slide is over, so the wait covers the slide and a
                // little more.
                game.Host.RunSeconds(TutorialLayout.ItemPageSlideTime + 0.1f);
            }
            else
            {
                game.Host.RunFrames(2);
            }

            new DrawListBuilder(measurer).Build(game.World, new DrawList());
            // A size above zero marks a panel that has been laid out. One from an earlier page may
            // turn up again, which is why the set and not a counter records them.
            foreach (var panel in panels.Where(p => p.DescriptionText.RenderedFontSize > 0f))
            {
                seen.Add(panel);
                foreach (var words in new[] { panel.NameText, panel.DescriptionText })
                {
                    var box = words.RectTransform!.Rect;
                    Assert.True(words.RenderedFontSize * scale >= ReadablePixels, $"\"{words.Value}\" is drawn {words.RenderedFontSize * scale:0.0} pixels high");
                    Assert.True(
                        TextFitter.Fits(measurer, words.Value!, words.RenderedFontSize, box.Width, box.Height, words.Wrap),
                        $"\"{words.Value}\" runs out of its panel");
                }
            }
        }

        // Proves that each panel was laid out on some page. Otherwise the filter above could skip
        // a panel and the test would still pass.
        Assert.Equal(panels.Count, seen.Count);
    }

    /// <summary>A paragraph of three words or more broken over lines never leaves a word alone on a line.</summary>
    private static void AssertNoLoneWord(string paragraph, string drawn)
    {
        // One or two words cannot be broken without leaving a word alone, so they are exempt.
        if (paragraph.Split(' ').Length < 3)
        {
            return;
        }

        // The drawn text holds the lines of all paragraphs together, so a line is matched to this
        // paragraph by being part of it.
        var lines = drawn.Split('\n').Where(line => paragraph.Contains(line, StringComparison.Ordinal)).ToList();
        if (lines.Count < 2)
        {
            return;
        }

        // Trimming keeps a space at the line's end from passing as one between words. "Tap the
        // bubble" drawn as "Tap the" and "bubble" fails on the second line.
        Assert.All(lines, line => Assert.True(line.Trim().Contains(' ', StringComparison.Ordinal), $"\"{line}\" stands alone in \"{drawn}\""));
    }
}
