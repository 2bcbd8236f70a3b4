namespace Quirra.Desktop.Online;

/// <summary>What became of one post: taken (or already there), refused for good, or to be tried again later.</summary>
public enum ServerAnswer
{
    Taken,
    Refused,
    TryLater,
}
