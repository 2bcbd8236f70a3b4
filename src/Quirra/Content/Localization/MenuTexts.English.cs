/*
 * Maps the menu's tip keys and the language button's label key to English, for GameTexts to merge
 * into the one English table.
 */
using Quirra.Menu;

namespace Quirra.Content.Localization;

/// <summary>
/// The main menu's tip line (the word before the tip, the five essential tips and the ten regular ones)
/// and the language button's short name of the language.
/// </summary>
public static partial class MenuTexts
{
    /// <summary>
    /// Both groups of tips are numbered from zero without gaps: EssentialTip_0 to EssentialTip_4
    /// and Tip_0 to Tip_9. The figures are typed into the sentences and not filled in, so a change
    /// to the 15-bubble limit or to the 5 points and 5 coins must be repeated here by hand. The
    /// limit reads "more than 15", so by this text the countdown starts at 16. A key repeated
    /// inside this initializer would silently replace the earlier text, because only Merge checks
    /// for duplicates.
    /// </summary>
    public static IReadOnlyDictionary<string, string> English { get; } = new Dictionary<string, string>
    {
        ["Tip"] = "Tip",
        [LanguageButton.LabelKey] = "EN",
        ["EssentialTip_0"] = "Pop a bubble that shares the colour or the shape of the last one. A bubble that matches in neither costs a heart.",
        ["EssentialTip_1"] = "Same colour and same shape: that is a same bubble. It scores more and gives you the item it carries.",
        ["EssentialTip_2"] = "Transparent bubbles match anything and are worth 5 points and 5 coins.",
        ["EssentialTip_3"] = "More than 15 bubbles on screen start a countdown. Thin the crowd before it ends or you lose a heart.",
        ["EssentialTip_4"] = "Spend your coins in the shop: upgraded items come more often, last longer and hit harder.",
        ["Tip_0"] = "A bomb pops the oldest bubbles on screen, and every item they carry is yours.",
        ["Tip_1"] = "Freeze stops every bubble where it is. Take your time and pick your next pop.",
        ["Tip_2"] = "Slow Time makes the bubbles drift lazily, so a long chain is easier to keep.",
        ["Tip_3"] = "While Immunity lasts no bubble is wrong. Pop as fast as you can!",
        ["Tip_4"] = "The Score Multiplier doubles your points and your coins while it lasts.",
        ["Tip_5"] = "Extra Luck brings a handful of bubbles with items right where you popped it.",
        ["Tip_6"] = "The Better Start perks skip the slow opening of a game.",
        ["Tip_7"] = "Coin perks add a share of your final score to the coins you win.",
        ["Tip_8"] = "With the Countdown perks a bomb bubble comes to help the first time the screen gets crowded.",
        ["Tip_9"] = "A pulsing icon means that bubble would hand over its item if you popped it now.",
    };
}
