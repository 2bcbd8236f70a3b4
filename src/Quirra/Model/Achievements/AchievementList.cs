/*
 * Resolves an achievement's index or internal name to its platform identifiers. The constructor
 * fills a name-keyed dictionary and a list of names together, and nothing changes them afterwards;
 * a lookup by index takes the name from the list, then the entry from the dictionary.
 */
namespace Quirra.Model.Achievements;

/// <summary>
/// The eleven achievements, by internal name; the insertion order gives each its index. The
/// internal name doubles as the iOS identifier.
/// </summary>
public sealed class AchievementList
{
    private readonly Dictionary<string, Achievement> dict = new(StringComparer.Ordinal);
    private readonly List<string> keyList = new(11);

    public AchievementList()
    {
        // Inserting or moving a line shifts later indexes: quirra_beginner is 0,
        // compulsive_shopper 10.
        Add("quirra_beginner", AndroidAchievementIds.Beginner);
        Add("quirra_casual", AndroidAchievementIds.Casual);
        Add("quirra_amateur", AndroidAchievementIds.Amateur);
        Add("quirra_serious", AndroidAchievementIds.Serious);
        Add("quirra_leader", AndroidAchievementIds.Leader);
        Add("quirra_boss", AndroidAchievementIds.Boss);
        Add("try_again", AndroidAchievementIds.TryAgain);
        Add("live_to_the_limit", AndroidAchievementIds.LiveToTheLimit);
        Add("sharing_is_caring", AndroidAchievementIds.SharingIsCaring);
        Add("first_purchase", AndroidAchievementIds.FirstPurchase);
        Add("compulsive_shopper", AndroidAchievementIds.CompulsiveShopper);
    }

    public int GetCount() => keyList.Count;

    /// <summary>
    /// Throws when the index is outside 0 to GetCount() - 1.
    /// </summary>
    public string GetInternalName(int index) => keyList[index];

    public string GetIosId(int index) => dict[keyList[index]].IosId;

    public string GetAndroidId(int index) => dict[keyList[index]].AndroidId;

    /// <summary>
    /// The name must match exactly, case included; an unknown one throws KeyNotFoundException.
    /// </summary>
    public string GetIosId(string name) => dict[name].IosId;

    public string GetAndroidId(string name) => dict[name].AndroidId;

    private void Add(string name, string androidId)
    {
        // Goes first because a duplicate name throws here, before the list can grow out of step.
        dict.Add(name, new Achievement(androidId, name));
        keyList.Add(name);
    }
}
