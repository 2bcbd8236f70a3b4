namespace Quirra.Services.Desktop;

/// <summary>
/// One answer to a refresh of the online boards: both boards, or none when the server did not answer.
/// Each answer has a higher <see cref="Serial"/> than the one before, so a screen tells a new one from one it has shown.
/// </summary>
public sealed record OnlineBoardsAnswer(int Serial, OnlineBoard? AllTime, OnlineBoard? Week)
{
    public bool Answered => AllTime is not null && Week is not null;

    public static OnlineBoardsAnswer NotAnswering(int serial) => new(serial, null, null);
}
