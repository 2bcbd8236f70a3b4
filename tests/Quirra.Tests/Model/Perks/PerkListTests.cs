/*
 * These tests pin the perk catalogue and its purchase prerequisites. HasRequirements takes a perk
 * index and the names already owned, and the tests filter all nine indexes through it to see which
 * perks are open. It answers only for prerequisites: price and existing ownership play no part.
 */
using Quirra.Model.Perks;
using Quirra.Tests.Model.Support;

namespace Quirra.Tests.Model.Perks;

public class PerkListTests
{
    /// <summary>
    /// The echoing localization returns each key in square brackets, so the assertions show which
    /// key was looked up.
    /// </summary>
    private readonly PerkList perks = new(new KeyEchoLocalization());

    [Fact]
    public void TheCatalogueHoldsNinePerksWithTheirPrices()
    {
        Assert.Equal(9, perks.GetCount());
        Assert.Equal(
            [("10 Coins", 50), ("20 Coins", 2000), ("30 Coins", 5000), ("50 Coins", 10000), ("Transparent Item", 1000),
             ("Countdown Item 1", 5000), ("Countdown Item 2", 10000), ("Better Start 1", 500), ("Better Start 2", 5000)],
            Enumerable.Range(0, 9).Select(i => (perks.GetInternalName(i), perks.GetPrice(i))));
        Assert.Equal("[Better Start 1]", perks.GetTranslatedName(7));
        Assert.Equal("[Better Start 1_Desc]", perks.GetDescription(7));
    }

    [Fact]
    public void WithNothingOwnedOnlyPerksWithoutPrerequisitesMayBeBought()
    {
        Assert.Equal([0, 4, 5, 7], Enumerable.Range(0, 9).Where(i => perks.HasRequirements(i, [])));
    }

    /// <summary>
    /// Each row gives the owned names and the indexes then open. An owned perk stays in the result,
    /// as index 0 does once "10 Coins" is owned. Countdown Item 2 (index 6) needs two perks, so
    /// either one alone does not open it. Names outside the catalogue, such as "Gold Rush", change
    /// nothing.
    /// </summary>
    public static TheoryData<string[], int[]> Owned => new()
    {
        { ["10 Coins"], [0, 1, 4, 5, 7] },
        { ["10 Coins", "20 Coins", "30 Coins"], [0, 1, 2, 3, 4, 5, 7] },
        { ["Transparent Item"], [0, 4, 5, 7] },
        { ["Countdown Item 1"], [0, 4, 5, 7] },
        { ["Countdown Item 1", "Transparent Item"], [0, 4, 5, 6, 7] },
        { ["Better Start 1", "Gold Rush", "better start 1"], [0, 4, 5, 7, 8] },
    };

    [Theory]
    [MemberData(nameof(Owned))]
    public void APerkMayBeBoughtOnceAllItsPrerequisitesAreOwned(string[] owned, int[] purchasable)
    {
        Assert.Equal(purchasable, Enumerable.Range(0, 9).Where(i => perks.HasRequirements(i, owned)));
    }

    [Fact]
    public void PrerequisitesAreTheCataloguesOwnPerkObjects()
    {
        var countdown2 = perks.GetPerk("Countdown Item 2")!;

        Assert.Equal(2, countdown2.Requirements.Length);
        // Same object, not just an equal one: requirements point into the catalogue itself.
        Assert.Same(perks.GetPerk("Transparent Item"), countdown2.Requirements[0]);
        Assert.Same(perks.GetPerk("Countdown Item 1"), countdown2.Requirements[1]);
        // The lower-case c makes this a different name, so nothing is found.
        Assert.Null(perks.GetPerk("10 coins"));
    }
}
