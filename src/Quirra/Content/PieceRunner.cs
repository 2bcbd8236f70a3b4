namespace Quirra.Content;

/// <summary>
/// Runs a batch of pieces of work and returns when all are done. Each piece of a batch is a pure
/// function that writes only its own result, so the pieces may run in any order or side by side: the
/// game runs them one after another (<see cref="Pieces.InTurn"/>), and a host with threads to spare
/// may hand them to several at once.
/// </summary>
public delegate void PieceRunner(IReadOnlyList<Action> pieces);

/// <summary>The game's own way to run a batch of pieces.</summary>
public static class Pieces
{
    /// <summary>One after another, in order.</summary>
    public static readonly PieceRunner InTurn = pieces =>
    {
        foreach (var piece in pieces)
        {
            piece();
        }
    };
}
