namespace Quirra.Server.Verification;

/// <summary>What playing a replay again found: the score it produced, or why it is refused.</summary>
public sealed record ReplayVerdict(bool Accepted, int Score, string Reason, TimeSpan Took, int Frames)
{
    public static ReplayVerdict Accept(int score, TimeSpan took, int frames) => new(true, score, string.Empty, took, frames);

    public static ReplayVerdict Refuse(string reason, TimeSpan took, int frames = 0) => new(false, 0, reason, took, frames);
}
