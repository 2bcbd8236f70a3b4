namespace Quirra.Services.Desktop;

/// <summary>A board of the score server: its top rows, and the player's own row with its neighbours (empty when the player has no score there).</summary>
public sealed record OnlineBoard(IReadOnlyList<OnlineBoardRow> Top, IReadOnlyList<OnlineBoardRow> Around);
