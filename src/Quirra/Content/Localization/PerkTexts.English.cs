/*
 * Maps each perk's key to its English name, and the same key with _Desc to its description, for
 * GameTexts to merge.
 */
namespace Quirra.Content.Localization;

/// <summary>The perks' names and descriptions, as the shop lists them.</summary>
public static partial class PerkTexts
{
    /// <summary>
    /// The key is not always the text shown: "10 Coins" reads "10% Coins", and "Better Start 2"
    /// reads "Best Start". The amounts are plain text, so a changed perk needs its sentence changed
    /// too. By these sentences a score of 400 brings 40 extra coins with "10 Coins" and 200 with
    /// "50 Coins".
    /// </summary>
    public static IReadOnlyDictionary<string, string> English { get; } = new Dictionary<string, string>
    {
        ["10 Coins"] = "10% Coins",
        ["10 Coins_Desc"] = "At the end of a game, win extra coins worth 10% of your score.",
        ["20 Coins"] = "20% Coins",
        ["20 Coins_Desc"] = "At the end of a game, win extra coins worth 20% of your score.",
        ["30 Coins"] = "30% Coins",
        ["30 Coins_Desc"] = "At the end of a game, win extra coins worth 30% of your score.",
        ["50 Coins"] = "50% Coins",
        ["50 Coins_Desc"] = "At the end of a game, win extra coins worth half of your score.",
        ["Transparent Item"] = "Transparent Items",
        ["Transparent Item_Desc"] = "Transparent bubbles may carry items too.",
        ["Countdown Item 1"] = "Countdown Bomb",
        ["Countdown Item 1_Desc"] = "The first time the screen gets crowded, a bubble with a bomb comes to help.",
        ["Countdown Item 2"] = "Transparent Countdown Bomb",
        ["Countdown Item 2_Desc"] = "The countdown bomb comes in a transparent bubble, which always matches.",
        ["Better Start 1"] = "Better Start",
        ["Better Start 1_Desc"] = "Every game starts 30 seconds further on.",
        ["Better Start 2"] = "Best Start",
        ["Better Start 2_Desc"] = "Every game starts a whole minute further on.",
    };
}
