/*
 * Maps the keys of the game-over, results, explanation, pause and leave texts to English, with a
 * prefix for each group, for GameTexts to merge.
 */
namespace Quirra.Content.Localization;

/// <summary>The game-over screen, its explanation of why the game ended, and the pause screen.</summary>
public static partial class ScreenTexts
{
    /// <summary>
    /// The info_ keys explain how the game ended: a wrong bubble or the countdown, each with its
    /// own title and text, while info_offer is worded to fit both. The {0} in results_relaxed_pace
    /// takes a whole percentage, as the sign is already in the text: 80 gives "Relaxed pace (80 %):
    /// no records". The 15 in info_countdown_text is typed in and repeats the figure of the menu's
    /// EssentialTip_3.
    /// </summary>
    public static IReadOnlyDictionary<string, string> English { get; } = new Dictionary<string, string>
    {
        ["gameover_title"] = "Game over",
        ["gameover_new_record"] = "New high score!",
        ["gameover_continue"] = "Continue with a video",
        ["gameover_share"] = "Share",
        ["gameover_leaderboard"] = "Leaderboard",
        ["gameover_menu"] = "Menu",
        ["results_score"] = "Score",
        ["results_coins"] = "Coins",
        ["results_total_pops"] = "Bubbles",
        ["results_pop_strike"] = "Best chain",
        ["results_time_played"] = "Time",
        ["results_record_badge"] = "NEW!",
        ["results_relaxed_pace"] = "Relaxed pace ({0} %): no records",
        ["info_wrong_title"] = "Wrong bubble!",
        ["info_wrong_text"] = "Every bubble has to match the last one\\nin colour or in shape.",
        ["info_to_match"] = "Last bubble",
        ["info_popped"] = "You popped",
        ["info_countdown_title"] = "Too many bubbles!",
        ["info_countdown_text"] = "More than 15 bubbles stayed on screen\\nuntil the countdown ran out.",
        ["info_offer"] = "Watch a short video and play on\\nwith one heart and a clear screen.",
        ["info_watch"] = "Watch video",
        ["info_no_thanks"] = "No, thanks",
        ["info_ok"] = "OK",
        ["pause_title"] = "Paused",
        ["pause_records"] = "This game (your record)",
        ["pause_resume"] = "Resume",
        ["pause_leave"] = "Leave game",
        ["leave_title"] = "Leave the game?",
        ["leave_text"] = "This game will not count:\\nits score and coins will be lost.",
        ["leave_confirm"] = "Leave",
        ["leave_stay"] = "Keep playing",
    };
}
