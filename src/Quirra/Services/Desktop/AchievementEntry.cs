namespace Quirra.Services.Desktop;

/// <summary>An achievement's progress on the local profile (percent) and when it was first reported (UTC).</summary>
public sealed record AchievementEntry(string Id, double Percent, DateTime FirstReportedUtc)
{
    public bool Unlocked => Percent >= 100.0;
}
