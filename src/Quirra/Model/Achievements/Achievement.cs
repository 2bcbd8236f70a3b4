namespace Quirra.Model.Achievements;

/// <summary>An achievement's identifiers at the two game-services platforms.</summary>
public sealed class Achievement
{
    public Achievement(string androidID, string iosID)
    {
        this.androidID = androidID;
        IOSID = iosID;
    }

    public string androidID { get; }

    public string IOSID { get; }
}
