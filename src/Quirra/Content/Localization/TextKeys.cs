using System.Globalization;
using Quirra.Content.Screens;
using Quirra.Content.Tutorial;
using Quirra.InGameUI.Effects;
using Quirra.InGameUI.GameOver;
using Quirra.InGameUI.Indicators;
using Quirra.Menu;
using Quirra.Model;
using Quirra.Model.Achievements;
using Quirra.Model.Perks;
using Quirra.Platform.Localization;
using Quirra.Services.Desktop;
using Quirra.Services.Share;
using Quirra.Services.Social;

namespace Quirra.Content.Localization;

/// <summary>
/// Every key the game asks the translations for, collected from the code that asks, so the tables can be
/// checked against it: a key missing from a language would show as the bare key on screen. An area adds
/// its keys here in one line.
/// </summary>
public static class TextKeys
{
    private static readonly Lazy<IReadOnlyList<string>> AllKeys = new(() => [.. Collect().Distinct(StringComparer.Ordinal)]);

    public static IReadOnlyList<string> All => AllKeys.Value;

    /// <summary>The items' names, descriptions and strength labels, and the shop's labels for frequency and time.</summary>
    public static IEnumerable<string> Items()
    {
        yield return "Frequency";
        yield return "Time";
        foreach (var item in DefaultCatalogues.CreateItemDataList().Items)
        {
            yield return item.InternalName;
            yield return item.InternalName + "_Desc";
            if (item.HasMult)
            {
                yield return item.InternalName + "_Mult";
            }
        }
    }

    public static IEnumerable<string> Perks()
    {
        var perks = new PerkList(new TableLocalization(GameTexts.DefaultLanguage, new Dictionary<string, string>()));
        for (var i = 0; i < perks.GetCount(); i++)
        {
            yield return perks.GetInternalName(i);
            yield return perks.GetInternalName(i) + "_Desc";
        }
    }

    /// <summary>The menu's tip line: its leading word and every tip it can draw.</summary>
    public static IEnumerable<string> Tips()
    {
        yield return Tip.TipKey;
        for (var i = 0; i < Tip.EssentialTips; i++)
        {
            yield return Tip.EssentialTipPrefix + i.ToString(CultureInfo.InvariantCulture);
        }

        for (var i = 0; i < Tip.Tips; i++)
        {
            yield return Tip.TipPrefix + i.ToString(CultureInfo.InvariantCulture);
        }
    }

    /// <summary>The tutorial's opening word, its thirteen phases and its skip button.</summary>
    public static IEnumerable<string> Tutorial()
    {
        yield return "tutorial";
        for (var i = 0; i <= 12; i++)
        {
            yield return "tutorial_" + i.ToString(CultureInfo.InvariantCulture);
        }

        yield return TutorialTextTemplates.SkipKey;
    }

    /// <summary>The achievements' names, which the desktop's leaderboard screen lists.</summary>
    public static IEnumerable<string> Achievements()
    {
        var achievements = new AchievementList();
        for (var i = 0; i < achievements.GetCount(); i++)
        {
            yield return achievements.GetInternalName(i);
        }
    }

    private static IEnumerable<string> Collect() =>
    [
        .. Items(),
        .. Perks(),
        .. Tips(),
        LanguageButton.LabelKey,
        ScreenshotSharer.TextKey,
        TooManyText.TextKey,
        PopEffects.ChainTextKey,
        PopEffects.RecordTextKey,
        .. Tutorial(),
        .. ScreenTextKeys.All,
        .. Quirra.Content.Shop.ShopTextKeys.All,
        .. Quirra.Content.Settings.SettingsTextKeys.All,
        .. SocialTextKeys.All,
        .. ServiceTextKeys.All,
        .. Achievements(),
        .. RewardedVideoStatus.TextKeys,
    ];
}
