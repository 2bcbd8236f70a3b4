/*
 * Holds lookup keys, not the words a player reads. ScreenElements.Text hands such a key to the
 * localization service and turns the written line breaks of the answer into real ones. The
 * constants serve code that wants one text, while All offers the same keys as a list to walk
 * through.
 */
namespace Quirra.Content.Screens;

/// <summary>The translation keys of the game-over and pause screens.</summary>
public static class ScreenTextKeys
{
    /// <summary>
    /// The value has to match the key in the translations. Renaming a constant changes nothing at
    /// run time, but changing its string makes the lookup ask for another entry.
    /// </summary>
    public const string GameOverTitle = "gameover_title";
    public const string NewHighScore = "gameover_new_record";
    public const string Continue = "gameover_continue";
    public const string Share = "gameover_share";
    public const string Leaderboard = "gameover_leaderboard";
    public const string Menu = "gameover_menu";

    public const string Score = "results_score";
    public const string Coins = "results_coins";
    public const string TotalPops = "results_total_pops";
    public const string PopStrike = "results_pop_strike";
    public const string TimePlayed = "results_time_played";
    public const string RecordBadge = "results_record_badge";

    /// <summary>Under the title of a relaxed game's results, with the pace in percent for {0}.</summary>
    public const string RelaxedPace = "results_relaxed_pace";

    public const string WrongBubbleTitle = "info_wrong_title";
    public const string WrongBubbleText = "info_wrong_text";
    public const string BubbleToMatch = "info_to_match";
    public const string BubblePopped = "info_popped";
    public const string CountdownTitle = "info_countdown_title";
    public const string CountdownText = "info_countdown_text";
    public const string Offer = "info_offer";
    public const string WatchVideo = "info_watch";
    public const string NoThanks = "info_no_thanks";
    public const string Ok = "info_ok";

    public const string PauseTitle = "pause_title";
    public const string PauseRecords = "pause_records";
    public const string Resume = "pause_resume";
    public const string Leave = "pause_leave";
    public const string LeaveTitle = "leave_title";
    public const string LeaveText = "leave_text";
    public const string LeaveConfirm = "leave_confirm";
    public const string Stay = "leave_stay";

    /// <summary>
    /// Holds each constant above once, in the order of declaration. Nothing ties the list to the
    /// constants, so a new key must be added here by hand, or code that walks the list will miss
    /// it.
    /// </summary>
    public static IReadOnlyList<string> All { get; } =
    [
        GameOverTitle, NewHighScore, Continue, Share, Leaderboard, Menu,
        Score, Coins, TotalPops, PopStrike, TimePlayed, RecordBadge, RelaxedPace,
        WrongBubbleTitle, WrongBubbleText, BubbleToMatch, BubblePopped, CountdownTitle, CountdownText,
        Offer, WatchVideo, NoThanks, Ok,
        PauseTitle, PauseRecords, Resume, Leave, LeaveTitle, LeaveText, LeaveConfirm, Stay,
    ];
}
