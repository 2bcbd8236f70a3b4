/*
 * Holds the English tutorial texts, one per phase, keyed by the phase's number from 0 to 12.
 * TextKeys.Tutorial builds the same keys by counting up to 12, so a further phase needs both a new
 * entry here and a higher bound there.
 */
namespace Quirra.Content.Localization;

/// <summary>The tutorial's title, the text of each of its phases and the label of its skip button.</summary>
public static partial class TutorialTexts
{
    /// <summary>
    /// The numbers carry the teaching order: phase 6 shows a heart being lost before phase 7 shows
    /// one being won. The 5 points and 5 coins in tutorial_11 are plain text, not read from the
    /// game's rules.
    /// </summary>
    public static IReadOnlyDictionary<string, string> English { get; } = new Dictionary<string, string>
    {
        ["tutorial"] = "Tutorial",
        ["tutorial_0"] = "Welcome to Quirra!\\nLet's learn how to pop bubbles.\\nTap to go on.",
        ["tutorial_1"] = "Every bubble you pop must match the one before it in colour or in shape.",
        ["tutorial_2"] = "The bubble to match is always shown down here.",
        ["tutorial_3"] = "This bubble has the same colour.\\nPop it!",
        ["tutorial_4"] = "Now the same shape in another colour.\\nPop it!",
        ["tutorial_5"] = "Same colour and same shape: a same bubble!\\nIt scores more. Pop it!",
        ["tutorial_6"] = "Items come only from same bubbles. This one shares just the colour, so its heart is lost.",
        ["tutorial_7"] = "This same bubble carries a heart.\\nPop it to win a life!",
        ["tutorial_8"] = "These are the items you can find:",
        ["tutorial_9"] = "This one matches in neither colour nor shape, so it costs a heart. Pop it and see!",
        ["tutorial_10"] = "Lose your last heart and the game is over.",
        ["tutorial_11"] = "Transparent bubbles match anything, and they are worth 5 points and 5 coins!",
        ["tutorial_12"] = "That's all! New colours and shapes join in as you play.\\nGood luck!",
        ["tutorial_skip"] = "Skip »",
    };
}
