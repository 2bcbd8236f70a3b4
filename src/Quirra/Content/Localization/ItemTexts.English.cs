/*
 * Maps item text keys to English; GameTexts merges this table with the other areas' tables, where
 * a key used twice throws.
 */
namespace Quirra.Content.Localization;

/// <summary>The items' names, descriptions and the labels of their strength, frequency and duration in the shop.</summary>
public static partial class ItemTexts
{
    /// <summary>
    /// An item's plain key gives its name, _Desc its description and _Mult the label of its
    /// strength. Heart, Freeze and Immunity have no _Mult entry. Frequency and Time stand alone, as
    /// labels not tied to one item. Keys are matched by exact case and spaces once merged.
    /// </summary>
    public static IReadOnlyDictionary<string, string> English { get; } = new Dictionary<string, string>
    {
        ["Frequency"] = "Frequency",
        ["Time"] = "Time",
        ["Heart"] = "Heart",
        ["Heart_Desc"] = "One more life.",
        ["Bomb"] = "Bomb",
        ["Bomb_Desc"] = "Pops the oldest bubbles on screen and collects their items.",
        ["Bomb_Mult"] = "Bubbles",
        ["Score Multiplier"] = "Score Multiplier",
        ["Score Multiplier_Desc"] = "Points and coins count double for a while.",
        ["Score Multiplier_Mult"] = "Multiplier",
        ["Slow Time"] = "Slow Time",
        ["Slow Time_Desc"] = "Bubbles drift slowly and new ones come later.",
        ["Slow Time_Mult"] = "Slowdown",
        ["Freeze"] = "Freeze",
        ["Freeze_Desc"] = "Every bubble stands still for a while.",
        ["Immunity"] = "Immunity",
        ["Immunity_Desc"] = "No coloured bubble is wrong for a while.",
        ["Extra Luck"] = "Extra Luck",
        ["Extra Luck_Desc"] = "Bubbles carrying items appear where you popped it.",
        ["Extra Luck_Mult"] = "Bubbles",
    };
}
