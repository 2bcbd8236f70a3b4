namespace Quirra.Model.Achievements;

/// <summary>An achievement's identifiers at the two game-services platforms.</summary>
public sealed class Achievement
{
    public Achievement(string androidId, string iosId)
    {
        AndroidId = androidId;
        IosId = iosId;
    }

    public string AndroidId { get; }

    public string IosId { get; }
}
