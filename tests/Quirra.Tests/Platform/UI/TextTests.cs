/*
 * Checks how Text components choose a font size, through draw commands, RenderedFontSize and the
 * number of measurements made. The shared scene is built around a CountingMeasurer, and its
 * overlay draws at half scale, so a command's FontSize is half the size in canvas units. Expected
 * sizes follow from text measures that are linear in the font size: a character takes 0.55 of it
 * in width. Size groups and line balancing are tested on the same arithmetic, while one test
 * builds its own scene with wider line spacing.
 */
using System.Numerics;
using Quirra.Platform.Rendering;
using Quirra.Platform.UI;
using Quirra.Tests.Platform.Rendering;

namespace Quirra.Tests.Platform.UI;

public class TextTests
{
    /// <summary>
    /// The scene must get this same instance, or Calls would not count the measuring done while it
    /// draws.
    /// </summary>
    private readonly CountingMeasurer measurer = new();
    private readonly DrawTestScene scene;
    private readonly Canvas canvas;

    public TextTests()
    {
        scene = new DrawTestScene(measurer);
        canvas = scene.AddOverlay("canvas", new Vector2(1080f, 1920f));
    }

    [Fact]
    public void A_text_is_drawn_in_its_rectangle_with_its_font_size_scaled_to_the_screen()
    {
        var text = AddText("Score", new Vector2(200f, 100f), 40f);
        text.Alignment = TextAlign.Center;
        text.Wrap = false;
        text.Color = new ColorF(1f, 1f, 0f, 0.5f);

        var cmd = Assert.Single(scene.Draw());

        Assert.Equal((DrawKind.Text, "Score", 20f, TextAlign.Center, false), (cmd.Kind, cmd.Text, cmd.FontSize, cmd.Align, cmd.Wrap));
        Assert.Equal(text.Color, cmd.Color);
        DrawTestScene.Near(new Vector2(100f, 50f), new Vector2(cmd.Width, cmd.Height));
        // Without best fit the font size is taken as given, so drawing needs no measurement.
        Assert.Equal(0, measurer.Calls);
    }

    [Fact]
    public void Empty_texts_draw_nothing()
    {
        AddText(null, new Vector2(100f, 100f), 40f);
        AddText("", new Vector2(100f, 100f), 40f);

        Assert.Empty(scene.Draw());
    }

    /// <summary>
    /// Width decides the first case: ten characters take 5.5 sizes, and 110 / 5.5 = 20. "ABCD"
    /// would fit at 50 but stops at its maximum of 40, and the 11-wide box would need size 2 but
    /// stops at the minimum of 10. "AAAA BBBB" wraps to two lines at 40, taking 88 by 80. Three
    /// wrapped lines share 100 units of height for 33.33 each, and four explicit lines get 25.
    /// </summary>
    [Theory]
    // 0.55 x size per character, one size per line.
    [InlineData("ABCDEFGHIJ", 110f, 100f, false, 40f, 20f)]
    [InlineData("ABCD", 110f, 100f, false, 40f, 40f)]
    [InlineData("ABCDEFGHIJ", 110f, 100f, false, 15f, 15f)]
    [InlineData("ABCDEFGHIJ", 11f, 100f, false, 40f, 10f)]
    [InlineData("AAAA BBBB", 110f, 100f, true, 40f, 40f)]
    [InlineData("AAAA BBBB CCCC", 110f, 100f, true, 60f, 33.33f)]
    [InlineData("AAAA\nBBBB\nCCCC\nDDDD", 1000f, 100f, false, 60f, 25f)]
    public void Best_fit_takes_the_largest_size_that_fits_and_never_goes_below_the_minimum(string value, float width, float height, bool wrap, float maxSize, float expected)
    {
        var text = AddText(value, new Vector2(width, height), maxSize);
        text.BestFit = true;
        text.MinFontSize = 10f;
        text.Wrap = wrap;

        var cmd = Assert.Single(scene.Draw());

        Assert.Equal(expected, text.RenderedFontSize, 0.05f);
        // The draw command carries the fitted size after the overlay's half scale.
        Assert.Equal(expected * 0.5f, cmd.FontSize, 0.05f);
    }

    [Fact]
    public void A_wrapped_best_fit_text_fits_as_the_font_spaces_its_lines()
    {
        // Lines spaced 1.5 sizes apart, as a font with generous leading lays them out: three wrapped
        // lines of size s take s + 2 * 1.5 s, so 100 pixels hold size 25, not the 33.3 of one size a line.
        var spaced = new DrawTestScene(new SpacedMeasurer());
        var spacedCanvas = spaced.AddOverlay("canvas", new Vector2(1080f, 1920f));
        var text = spaced.AddElement("t", spacedCanvas.SceneObject, new Vector2(110f, 100f)).SceneObject.AddComponent<Text>();
        text.Value = "AAAA BBBB CCCC";
        text.FontSize = 60f;
        text.BestFit = true;
        text.MinFontSize = 10f;
        text.Wrap = true;

        spaced.Draw();

        // At size 25 a pair of words is 9 * 0.55 * 25 = 123.75 wide, more than 110, so the text
        // does need three lines, and 25 + 2 * 37.5 fills the height exactly.
        Assert.Equal(25f, text.RenderedFontSize, 0.05f);
    }

    [Fact]
    public void Best_fit_measures_again_only_when_the_string_or_the_rectangle_changes()
    {
        var text = AddText("ABCDEFGHIJ", new Vector2(110f, 100f), 40f);
        text.BestFit = true;
        scene.Draw();
        // Baseline after the first fit: fitting may measure several times, so the test compares
        // counts instead of fixing a number.
        var first = measurer.Calls;

        scene.Draw();
        scene.Draw();
        Assert.True(first > 0);
        Assert.Equal(first, measurer.Calls);

        text.Value = "AB";
        scene.Draw();
        // Two characters at 40 are 44 wide, so the maximum size applies.
        Assert.Equal(40f, text.RenderedFontSize);
        var afterText = measurer.Calls;
        Assert.True(afterText > first);

        // 22 / (2 * 0.55) = 20, so the narrower box must force a new fit although the string is
        // unchanged.
        text.RectTransform!.SizeDelta = new Vector2(22f, 100f);
        scene.Draw();
        Assert.True(measurer.Calls > afterText);
        Assert.Equal(20f, text.RenderedFontSize, 0.05f);
    }

    [Fact]
    public void Texts_of_a_size_group_all_draw_at_the_smallest_of_their_own_fits()
    {
        // 0.55 x size per character in boxes 110 wide: "AB" fits at 40, "ABCDEFGHIJ" only at 20.
        var group = new TextSizeGroup();
        var texts = new[] { AddText("AB", new Vector2(110f, 100f), 40f), AddText("ABCDEFGHIJ", new Vector2(110f, 100f), 40f), AddText("ABCD", new Vector2(110f, 100f), 40f) };
        foreach (var text in texts)
        {
            text.BestFit = true;
            text.MinFontSize = 10f;
            text.Wrap = false;
            group.Add(text);
        }

        // Has the same string and box as the first member but no group, which shows that the
        // shared size reaches members only.
        var outsider = AddText("AB", new Vector2(110f, 100f), 40f);
        outsider.BestFit = true;

        scene.Draw();
        Assert.All(texts, t => Assert.Equal(20f, t.RenderedFontSize, 0.05f));
        Assert.Equal(40f, outsider.RenderedFontSize);

        // A hidden member has no say; a shorter text lets the group grow again.
        texts[1].SceneObject.SetActive(false);
        scene.Draw();
        Assert.Equal(40f, texts[0].RenderedFontSize, 0.05f);
        texts[1].SceneObject.SetActive(true);
        texts[1].Value = "ABC";
        scene.Draw();
        Assert.All(texts, t => Assert.Equal(40f, t.RenderedFontSize, 0.05f));

        // A wider box for the long one: the group follows its new fit.
        texts[1].Value = "ABCDEFGHIJ";
        // 165 / 5.5 = 30 for the ten characters, still the smallest fit in the group.
        texts[1].RectTransform!.SizeDelta = new Vector2(165f, 100f);
        scene.Draw();
        Assert.All(texts, t => Assert.Equal(30f, t.RenderedFontSize, 0.05f));
    }

    /// <summary>
    /// At width 90 a line holds 16 characters. Filling gives 15 and 3, whereas the expected break
    /// gives 11 and 7; breaking after "bbb" would give 7 and 11, so on equal longest lines the
    /// fuller one comes first. In the fourth case a line holds 14: the part before the existing
    /// newline fits and stays whole, and the 15 characters after it split into 7 and 7.
    /// </summary>
    [Theory]
    // 0.55 x 10 = 5.5 per character at size 10. Greedy filling would leave "eee" or "ff" alone on the last line.
    [InlineData("aaa bbb ccc ddd eee", 90f, "aaa bbb ccc\nddd eee")]
    [InlineData("aaa bbb ccc ddd ee ff", 100f, "aaa bbb ccc\nddd ee ff")]
    [InlineData("aaa bbb", 200f, "aaa bbb")]
    [InlineData("aaa bbb ccc\nddd eee fff ggg", 80f, "aaa bbb ccc\nddd eee\nfff ggg")]
    // A word wider than the line is left to the host's own wrapping.
    [InlineData("aaaaaaaaaaaaaaaaaaaa bb", 60f, "aaaaaaaaaaaaaaaaaaaa bb")]
    public void Balanced_lines_take_as_many_lines_as_filling_them_would_but_even_ones(string text, float width, string expected)
    {
        var balanced = TextFitter.Balance(new ApproximateTextMeasurer(), text, 10f, width);

        Assert.Equal(expected, balanced);
    }

    [Fact]
    public void A_destroyed_member_leaves_its_group()
    {
        var group = new TextSizeGroup();
        var text = AddText("ABCDEFGHIJ", new Vector2(110f, 100f), 40f);
        var other = AddText("AB", new Vector2(110f, 100f), 40f);
        text.BestFit = other.BestFit = true;
        group.With(text, other);

        // The long text alone would hold the group at 20, so 40 for the other one shows that the
        // destroyed member no longer counts.
        scene.World.Destroy(text.SceneObject);
        scene.Host.RunFrame();
        scene.Draw();

        Assert.Equal([other], group.Members);
        Assert.Equal(40f, other.RenderedFontSize, 0.05f);
    }

    /// <summary>
    /// Adds a Text under the shared canvas with the given box. A null value still needs an element
    /// name, so "text" stands in for it there while Value itself stays null.
    /// </summary>
    private Text AddText(string? value, Vector2 size, float fontSize)
    {
        var text = scene.AddElement(value ?? "text", canvas.SceneObject, size).SceneObject.AddComponent<Text>();
        text.Value = value;
        text.FontSize = fontSize;
        return text;
    }

    private sealed class SpacedMeasurer : ITextMeasurer
    {
        /// <summary>
        /// Counts the characters of the longest line and charges one size for the first line and
        /// 1.5 for each further one. "AB\nC" at size 10 gives 11 by 25. Only a newline character
        /// starts a line, and an empty string still has the height of one.
        /// </summary>
        public Vector2 Measure(string text, float fontSize)
        {
            var lines = 1;
            var longest = 0;
            var current = 0;
            foreach (var c in text)
            {
                if (c == '\n')
                {
                    lines++;
                    current = 0;
                }
                else
                {
                    longest = Math.Max(longest, ++current);
                }
            }

            return new Vector2(longest * 0.55f * fontSize, fontSize + ((lines - 1) * 1.5f * fontSize));
        }
    }

    /// <summary>
    /// Passes each measurement on to ApproximateTextMeasurer unchanged and counts it, so that a
    /// test can tell a reused fit from a repeated one.
    /// </summary>
    private sealed class CountingMeasurer : ITextMeasurer
    {
        private readonly ApproximateTextMeasurer inner = new();

        public int Calls { get; private set; }

        public Vector2 Measure(string text, float fontSize)
        {
            Calls++;
            return inner.Measure(text, fontSize);
        }
    }
}
