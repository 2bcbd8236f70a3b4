/*
 * Checks line breaking, measuring and caching of text with a made-up font whose widths can be
 * added up by hand. CachedText turns a string into codepoints, and Layout returns lines as ranges
 * into them with their widths. Describe turns those ranges into "text|width" so that a whole
 * layout compares as one string.
 */
using Quirra.Desktop.Text;

namespace Quirra.Tests.Desktop.Text;

public class TextLayoutTests
{
    private static readonly FixedWidthMetrics Metrics = new();

    [Theory]
    // no wrapping: only line breaks break
    [InlineData("hello world", 1000f, "hello world|110")]
    [InlineData("one\ntwo\n\nfour", 1000f, "one|30 two|30 |0 four|40")]
    // wrapping moves whole words, drops the spaces at the break
    [InlineData("aaa bbb ccc", 75f, "aaa bbb|70 ccc|30")]
    [InlineData("aaa   bbb", 50f, "aaa|30 bbb|30")]
    [InlineData("aaa bbb", 70f, "aaa bbb|70")]
    // a word longer than the line is split where it overflows
    [InlineData("abcdefghjk", 40f, "abcd|40 efgh|40 jk|20")]
    [InlineData("a abcdefghjk", 40f, "a|10 abcd|40 efgh|40 jk|20")]
    // narrow and wide letters count their own widths; trailing spaces count for nothing
    [InlineData("iiii WW", 50f, "iiii|20 WW|30")]
    [InlineData("ab   ", 1000f, "ab|20")]
    [InlineData("", 100f, "|0")]
    public void Texts_break_into_these_lines(string text, float width, string expected)
    {
        var cached = new CachedText(text);
        var lines = cached.Layout(10f, width, Metrics);

        Assert.Equal(expected, Describe(cached, lines));
    }

    [Fact]
    public void Widths_scale_with_the_font_size()
    {
        var cached = new CachedText("aaa bbb ccc");

        // Size 20 is twice the base size, so a character is 20 wide: "aaa bbb" takes 140 of 150,
        // and " ccc" would bring it to 220.
        var lines = cached.Layout(20f, 150f, Metrics);

        Assert.Equal("aaa bbb|140 ccc|60", Describe(cached, lines));
    }

    [Fact]
    public void The_measurer_reports_the_widest_line_and_the_height_of_the_block()
    {
        var measurer = new FontTextMeasurer(Metrics, new TextCache());

        var one = measurer.Measure("abc", 20f);
        var three = measurer.Measure("ab\nabcd\na", 20f);

        Assert.Equal(60f, one.X, 3);
        Assert.Equal(20f, one.Y, 3);
        // The widest line is "abcd": 4 characters of 10, doubled by the font size.
        Assert.Equal(80f, three.X, 3);
        // The first line counts its full 20, and each of the two further lines adds 20 times
        // LineAdvance.
        Assert.Equal(20f + (2 * 20f * TextLayout.LineAdvance), three.Y, 3);
    }

    [Fact]
    public void Windows_line_ends_do_not_leave_stray_characters()
    {
        var cached = new CachedText("ab\r\ncd");

        // Infinite width rules out wrapping, so the break comes from the line end; a carriage
        // return left in would add 10 to the first width.
        Assert.Equal("ab|20 cd|20", Describe(cached, cached.Layout(10f, float.PositiveInfinity, Metrics)));
    }

    [Fact]
    public void The_cache_gives_the_same_entry_for_the_same_string_instance()
    {
        var cache = new TextCache();
        // Concat builds the string at run time, as a changing score would, so it is not an
        // interned literal.
        var text = string.Concat("Score ", "12");

        Assert.Same(cache.Get(text), cache.Get(text));
        Assert.NotSame(cache.Get(text), cache.Get(string.Concat("Score ", "13")));
    }

    /// <summary>
    /// Skip and Take use codepoint positions, so spaces dropped at a break lie outside the range
    /// and do not show. The cast to char suits the plain letters used here.
    /// </summary>
    private static string Describe(CachedText cached, List<TextLine> lines) =>
        string.Join(' ', lines.Select(l =>
            new string([.. cached.Codepoints.Skip(l.Start).Take(l.Length).Select(c => (char)c)]) + "|" + l.Width.ToString(System.Globalization.CultureInfo.InvariantCulture)));
}
