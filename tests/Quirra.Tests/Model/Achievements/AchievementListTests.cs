/*
 * These tests pin the achievement catalogue: its order, its names and the store identifiers
 * derived from them. Other code addresses achievements by index as well as by name, so inserting
 * or moving an entry shifts what an index means and breaks the first test.
 */
using Quirra.Model.Achievements;

namespace Quirra.Tests.Model.Achievements;

public class AchievementListTests
{
    private readonly AchievementList achievements = new();

    [Fact]
    public void ElevenAchievementsInOrderWithTheirNameAsIosIdentifier()
    {
        Assert.Equal(11, achievements.GetCount());
        Assert.Equal(
            ["quirra_beginner", "quirra_casual", "quirra_amateur", "quirra_serious", "quirra_leader", "quirra_boss",
             "try_again", "live_to_the_limit", "sharing_is_caring", "first_purchase", "compulsive_shopper"],
            Enumerable.Range(0, 11).Select(achievements.GetInternalName));
        Assert.All(Enumerable.Range(0, 11), i => Assert.Equal(achievements.GetInternalName(i), achievements.GetIosId(i)));
        // The name overload must give the same identifier as the index overload used above.
        Assert.Equal("sharing_is_caring", achievements.GetIosId("sharing_is_caring"));
    }

    [Fact]
    public void AndroidIdentifiersAreEighteenCharactersAndAllDifferent()
    {
        var ids = Enumerable.Range(0, 11).Select(achievements.GetAndroidId).ToArray();

        Assert.All(ids, id => Assert.Equal(18, id.Length));
        Assert.Equal(11, ids.Distinct(StringComparer.Ordinal).Count());
        // Index 6 is try_again in the ordered list above.
        Assert.Equal(achievements.GetAndroidId(6), achievements.GetAndroidId("try_again"));
    }
}
