using Quirra.Model;
using Quirra.Model.Items;
using Quirra.Tests.Model.Support;

namespace Quirra.Tests.Model.Items;

public class ItemListTests
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test, so the list is built afresh and no
    /// state passes between tests.
    /// </summary>
    private readonly ItemList items = new(DefaultCatalogues.CreateItemDataList(name => TestArt.Sprite("icon:" + name)), new KeyEchoLocalization());

    [Fact]
    public void TheShippedCatalogueHasSevenItemsWhoseFlagsMatchTheirFormulas()
    {
        Assert.Equal(["Heart", "Bomb", "Score Multiplier", "Slow Time", "Freeze", "Immunity", "Extra Luck"], items.GetItemNames());
        // The flags are in index order: strength belongs to 1, 2, 3 and 6, duration to 2, 3, 4 and
        // 5.
        Assert.Equal(
            [false, true, true, true, false, false, true],
            Enumerable.Range(0, 7).Select(items.HasItemMult));
        Assert.Equal(
            [false, false, true, true, true, true, false],
            Enumerable.Range(0, 7).Select(items.HasItemTime));
        Assert.All(Enumerable.Range(0, 7), i => Assert.True(items.HasItemFreq(i)));
    }

    [Fact]
    public void EveryUpgradeBelowTheMaximumLevelHasAPriceAndTheMaximumHasNone()
    {
        for (var i = 0; i < items.GetCount(); i++)
        {
            var max = items.GetItemMaxLevel(i);
            // The second argument of Range is a count, so this covers levels 1 to max - 1; a
            // maximum of 3 gives levels 1 and 2.
            Assert.All(Enumerable.Range(1, max - 1), level => Assert.True(items.GetPrice(i, level) > 0));
            Assert.Equal(0, items.GetPrice(i, max));
        }
    }

    [Fact]
    public void IndexAndNameLookupsAgree()
    {
        Assert.Equal(3, items.GetItemIndex("Slow Time"));
        // Names match by exact case; a miss gives -1, and the next line shows that -1 maps back to
        // the name "None".
        Assert.Equal(-1, items.GetItemIndex("slow time"));
        Assert.Equal("None", items.GetItemInternalName(-1));
        Assert.Equal("Freeze", items.GetItemInternalName(4));
        Assert.Equal(items.GetItemTime(3, 7), items.GetItemTime("Slow Time", 7));
        Assert.Equal(items.GetItemMult(1, 2), items.GetItemMult("Bomb", 2));
        Assert.Equal(items.GetItemFreq(0, 9), items.GetItemFreq("Heart", 9));
        Assert.Equal("icon:Immunity", items.GetItemSprite("Immunity")?.Name);
        // Both calls return the same object, so callers share it and a change made by one would be
        // seen by the others.
        Assert.Same(items.GetItemNames(), items.GetItemNames());
    }

    [Fact]
    public void TextsComeFromTheTranslationKeys()
    {
        Assert.Equal("[Score Multiplier]", items.GetItemTranslatedName(2));
        Assert.Equal("[Score Multiplier_Desc]", items.GetItemDescription(2));
        Assert.Equal("[Score Multiplier_Mult]", items.GetMultText(2));
        // Heart has no strength, so its text is empty rather than a key built from its name.
        Assert.Equal(string.Empty, items.GetMultText(0));
        Assert.Equal("[Frequency]", items.GetFreqText(0));
        Assert.Equal("[Time]", items.GetTimeText(4));
    }
}
