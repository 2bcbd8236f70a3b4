/*
 * Checks the game's text tables: that the languages agree on their keys, that the texts can be
 * drawn, and that the keys the game uses are present. Most tests look up a table with
 * GameTexts.For, while the last one goes through the localization service. Languages feeds the
 * per-language tests from GameTexts.Languages, so an added language is tested without a change
 * here.
 */
using Quirra.Content.Localization;

namespace Quirra.Tests.Content.Localization;

public sealed class GameTextsTests
{
    public static TheoryData<string> Languages() => [.. GameTexts.Languages];

    [Fact]
    public void Every_language_has_the_same_keys_as_the_default()
    {
        // Both key lists are sorted the same way, since the order in which a table lists its keys
        // does not matter; a missing key and an extra one both fail.
        var keys = GameTexts.English.Keys.Order(StringComparer.Ordinal).ToList();
        foreach (var language in GameTexts.Languages)
        {
            var table = GameTexts.For(language)!;
            Assert.Equal(keys, table.Keys.Order(StringComparer.Ordinal));
        }
    }

    [Theory]
    [MemberData(nameof(Languages))]
    public void Texts_are_written_and_drawable_with_the_games_font(string language)
    {
        foreach (var (key, text) in GameTexts.For(language)!)
        {
            Assert.False(string.IsNullOrWhiteSpace(text), key);
            // Stray spaces at either end would shift a centred text or widen a fitted one.
            Assert.Equal(text.Trim(), text);

            // The font carries printable ASCII and the Latin-1 supplement; anything else would draw as a gap.
            var outside = text.Where(c => c < ' ' || (c > '~' && c < '\u00a0') || c > '\u00ff').ToList();
            Assert.True(outside.Count == 0, $"{language} \"{key}\" has characters the font lacks: {string.Concat(outside)}");
        }
    }

    [Theory]
    [MemberData(nameof(Languages))]
    public void Every_key_the_game_asks_for_has_a_text(string language)
    {
        var table = GameTexts.For(language)!;

        // Collects the missing keys first, so one failure names them all.
        var missing = TextKeys.All.Where(key => !table.ContainsKey(key)).ToList();

        Assert.True(missing.Count == 0, $"{language} lacks: {string.Join(", ", missing)}");
    }

    [Fact]
    public void The_key_list_covers_the_menu_items_perks_and_share_text()
    {
        // Samples from each family of keys guard the list itself: were TextKeys.All to lose a
        // family, the test above would pass without checking it.
        Assert.Contains("EssentialTip_4", TextKeys.All);
        Assert.Contains("Tip_9", TextKeys.All);
        Assert.Contains("Score Multiplier_Mult", TextKeys.All);
        // The heart has no multiplier text, so the list must not ask for one.
        Assert.DoesNotContain("Heart_Mult", TextKeys.All);
        Assert.Contains("Countdown Item 2_Desc", TextKeys.All);
        Assert.Contains("share_text", TextKeys.All);
    }

    [Fact]
    public void Two_areas_claiming_one_key_is_refused()
    {
        // The two texts differ, so merging quietly would let one area's wording replace the
        // other's; the error must name the key.
        var first = new Dictionary<string, string> { ["Tip"] = "Tip" };
        var second = new Dictionary<string, string> { ["Tip"] = "Hint" };

        var error = Assert.Throws<InvalidOperationException>(() => GameTexts.Merge([first, second]));
        Assert.Contains("\"Tip\"", error.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void The_service_knows_every_language_and_starts_in_the_default()
    {
        var localization = GameTexts.CreateLocalization();

        Assert.Equal(GameTexts.Languages, localization.Languages);
        Assert.Equal("English", localization.CurrentLanguage);
        Assert.Equal("Tip", localization.GetText("Tip"));
        // Changing the language takes effect on the next GetText, with the same service object.
        localization.CurrentLanguage = "Spanish";
        Assert.Equal("Consejo", localization.GetText("Tip"));
    }
}
