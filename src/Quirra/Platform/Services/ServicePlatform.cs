namespace Quirra.Platform.Services;

/// <summary>
/// Which platform's configuration the advertising and game services take: their identifiers and the
/// names the game gives them on screen.
/// </summary>
public enum ServicePlatform
{
    /// <summary>
    /// A desktop computer, where the game is made and tried: it takes the Android advertising identifier
    /// and the Android game services (sign-in texts, score leaderboard, its leaderboard screen), but
    /// reports achievements by their internal names, as every platform other than Android does.
    /// </summary>
    Desktop,

    Android,

    Ios,

    /// <summary>Anything else: no advertising identifier, the game services as the platform provides them.</summary>
    Other,
}
