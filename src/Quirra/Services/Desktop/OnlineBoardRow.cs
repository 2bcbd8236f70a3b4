namespace Quirra.Services.Desktop;

/// <summary>A player's best checked score on an online board; <paramref name="Own"/> marks this computer's player.</summary>
public sealed record OnlineBoardRow(int Rank, string Name, long Score, bool Own);
