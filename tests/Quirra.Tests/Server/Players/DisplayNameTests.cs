/*
 * Checks DisplayName.Validate from both sides: a usable name comes back trimmed and otherwise
 * unchanged, and a refused one comes back as null with the reason in the out parameter.
 */
using Quirra.Server.Players;

namespace Quirra.Tests.Server.Players;

public sealed class DisplayNameTests
{
    /// <summary>
    /// Length is counted in visible letters, not chars: the row of accented letters uses two chars
    /// for each and passes, though its chars number well over 20.
    /// </summary>
    [Theory]
    [InlineData("  Ana  ", "Ana")]
    [InlineData("Zoë the Great", "Zoë the Great")]
    [InlineData("<script>x</script>", "<script>x</script>")]
    [InlineData("abcdefghijklmnopqrst", "abcdefghijklmnopqrst")]
    [InlineData("e\u0301e\u0301e\u0301e\u0301e\u0301e\u0301e\u0301e\u0301e\u0301e\u0301e\u0301e\u0301e\u0301e\u0301e\u0301e\u0301e\u0301e\u0301e\u0301e\u0301", "e\u0301e\u0301e\u0301e\u0301e\u0301e\u0301e\u0301e\u0301e\u0301e\u0301e\u0301e\u0301e\u0301e\u0301e\u0301e\u0301e\u0301e\u0301e\u0301e\u0301")]
    public void A_usable_name_is_kept_trimmed_and_markup_is_left_for_the_page_to_escape(string raw, string kept) =>
        Assert.Equal(kept, DisplayName.Validate(raw, out _));

    /// <summary>
    /// Invisible format characters, such as U+202E and U+200B, are refused for the same reason as a
    /// newline.
    /// </summary>
    [Theory]
    [InlineData("", "empty")]
    [InlineData("   ", "empty")]
    [InlineData("abcdefghijklmnopqrstu", "21 characters")]
    [InlineData("Ana\nBob", "control")]
    [InlineData("Ana\u0000", "control")]
    [InlineData("Ana\u202Egnp.exe", "control")]
    [InlineData("A\u200Bna", "control")]
    [InlineData("\u001b[31mred", "control")]
    public void A_name_empty_too_long_or_with_hidden_characters_is_refused_with_its_reason(string raw, string reasonPart)
    {
        Assert.Null(DisplayName.Validate(raw, out var reason));
        Assert.Contains(reasonPart, reason, StringComparison.Ordinal);
    }
}
