namespace Quirra.Content.Localization;

/// <summary>
/// The platform services' texts: the game-services overlay, the achievements' names, and what the
/// desktop's stand-ins show (the sponsor card, the banner, the leaderboard screen, the saved picture).
/// </summary>
public static partial class ServiceTexts
{
    public static IReadOnlyDictionary<string, string> English { get; } = new Dictionary<string, string>
    {
        // The overlay while the game talks to the game services. The Play Games texts are also the
        // desktop's, whose local profile is a games profile too.
        ["logging_google_play"] = "Signing in to your\\ngames profile...",
        ["logging_game_center"] = "Signing in to\\nGame Center...",
        ["failure_google_play"] = "Your games profile could not be reached.\\nPlease try again later.",
        ["failure_game_center"] = "Game Center could not be reached.\\nPlease try again later.",
        ["posting_score"] = "Posting your best score...",

        // Achievements, by internal name.
        ["quirra_beginner"] = "Beginner",
        ["quirra_beginner_Desc"] = "Pop 1,000 bubbles.",
        ["quirra_casual"] = "Casual Popper",
        ["quirra_casual_Desc"] = "Pop 2,500 bubbles.",
        ["quirra_amateur"] = "Keen Amateur",
        ["quirra_amateur_Desc"] = "Pop 5,000 bubbles.",
        ["quirra_serious"] = "Serious Popper",
        ["quirra_serious_Desc"] = "Pop 10,000 bubbles.",
        ["quirra_leader"] = "Leader of the Pops",
        ["quirra_leader_Desc"] = "Pop 50,000 bubbles.",
        ["quirra_boss"] = "Bubble Boss",
        ["quirra_boss_Desc"] = "Pop 100,000 bubbles.",
        ["try_again"] = "Try Again",
        ["try_again_Desc"] = "Watch an advert to the end to continue a game.",
        ["live_to_the_limit"] = "Live to the Limit",
        ["live_to_the_limit_Desc"] = "A secret for the bravest poppers.",
        ["sharing_is_caring"] = "Sharing Is Caring",
        ["sharing_is_caring_Desc"] = "Share a picture of your game.",
        ["first_purchase"] = "First Purchase",
        ["first_purchase_Desc"] = "Buy your first upgrade in the shop.",
        ["compulsive_shopper"] = "Compulsive Shopper",
        ["compulsive_shopper_Desc"] = "Buy 20 upgrades in the shop.",

        // The desktop's sponsor card, which stands in for a rewarded video.
        ["sponsor_title"] = "A word from our sponsor",
        ["sponsor_message"] = "Stay to the end to go on playing\\nwith one more life.",
        ["sponsor_countdown"] = "Your reward in {0}",
        ["sponsor_skip"] = "Skip (no reward)",
        ["banner_text"] = "Ad: this space is for our sponsors",

        // The desktop's leaderboard screen.
        ["leaderboard_title"] = "Leaderboard",
        ["leaderboard_player"] = "Profile: {0}",
        ["leaderboard_empty"] = "No scores yet.\\nPlay a game and come back!",
        ["leaderboard_achievements"] = "Achievements",
        ["leaderboard_no_achievements"] = "None unlocked yet.",
        ["leaderboard_close"] = "Close",
        ["leaderboard_rank"] = "#",
        ["leaderboard_score"] = "Score",
        ["leaderboard_date"] = "Date",
        ["leaderboard_date_format"] = "d MMM yyyy",
        ["leaderboard_name"] = "Player",
        ["leaderboard_local"] = "On this computer",
        ["leaderboard_online_all_time"] = "Online: all time",
        ["leaderboard_online_week"] = "Online: this week",
        ["leaderboard_asking"] = "On this computer (asking the score server...)",
        ["leaderboard_not_answering"] = "On this computer (the score server is not answering)",
        ["leaderboard_switch"] = "Other board",
        ["leaderboard_empty_place"] = "Play a game to set a score here",
        ["player_default_name"] = "Player",

        // Where the desktop keeps a shared picture.
        ["share_saved"] = "Picture saved in {0}",
        ["share_failed"] = "The picture could not be saved.",
    };
}
