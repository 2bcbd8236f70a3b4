namespace Quirra.Platform.Services;

/// <summary>How a shown advert ended.</summary>
public enum ShowResult
{
    /// <summary>Watched to its end.</summary>
    Finished,

    /// <summary>Closed by the player before its end.</summary>
    Skipped,

    /// <summary>Could not be played.</summary>
    Failed,
}
