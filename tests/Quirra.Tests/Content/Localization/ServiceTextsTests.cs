/*
 * Checks that the texts used by the social and desktop services exist in each language and keep
 * their placeholders.
 */
using Quirra.Content.Localization;
using Quirra.Model.Achievements;
using Quirra.Services.Desktop;
using Quirra.Services.Social;

namespace Quirra.Tests.Content.Localization;

public sealed class ServiceTextsTests
{
    public static TheoryData<string> Languages() => [.. GameTexts.Languages];

    [Theory]
    [MemberData(nameof(Languages))]
    public void Every_key_the_services_ask_for_has_a_text(string language)
    {
        var table = GameTexts.For(language)!;
        var achievements = new AchievementList();
        // Achievement names are text keys too, gathered by index from 0 to GetCount() - 1, so a
        // new achievement without a translation fails here.
        var keys = SocialTextKeys.All.Concat(ServiceTextKeys.All)
            .Concat(Enumerable.Range(0, achievements.GetCount()).Select(achievements.GetInternalName));

        Assert.All(keys, key => Assert.True(table.ContainsKey(key), $"{language} lacks \"{key}\""));
    }

    [Theory]
    [MemberData(nameof(Languages))]
    public void Texts_with_a_blank_to_fill_keep_it(string language)
    {
        var table = GameTexts.For(language)!;

        // The value is filled in at {0}; a translation that dropped it would still display, but
        // without the number or name.
        Assert.All(
            [ServiceTextKeys.SponsorCountdown, ServiceTextKeys.LeaderboardPlayer, ServiceTextKeys.ShareSaved],
            key => Assert.Contains("{0}", table[key], StringComparison.Ordinal));
    }
}
