namespace Quirra.Services.Desktop;

/// <summary>
/// The score server's boards as the leaderboard screen sees them. The host fills it: <see cref="Refresh"/>
/// asks the server off the game's thread and returns at once, and the answer lands in <see cref="Latest"/>
/// whenever it comes, so the screen never waits on the network.
/// </summary>
public interface IOnlineBoards
{
    /// <summary>Asks for the boards again; a question already on its way is not asked twice.</summary>
    void Refresh();

    /// <summary>The last answer (the boards, or that the server did not answer); none before the first.</summary>
    OnlineBoardsAnswer? Latest { get; }
}
