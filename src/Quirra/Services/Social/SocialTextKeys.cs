namespace Quirra.Services.Social;

/// <summary>The translation keys of the game-services overlay.</summary>
public static class SocialTextKeys
{
    public const string LoggingGooglePlay = "logging_google_play";
    public const string LoggingGameCenter = "logging_game_center";
    public const string FailureGooglePlay = "failure_google_play";
    public const string FailureGameCenter = "failure_game_center";

    /// <summary>The posting text, which the overlay's template carries.</summary>
    public const string PostingScore = "posting_score";

    public static IReadOnlyList<string> All { get; } =
        [LoggingGooglePlay, LoggingGameCenter, FailureGooglePlay, FailureGameCenter, PostingScore];
}
