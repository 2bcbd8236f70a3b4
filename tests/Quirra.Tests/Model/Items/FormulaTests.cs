/*
 * These tests fix the numbers behind item upgrades: frequency, strength, duration and the price of
 * the next level. Each case asks FormulaFactory for a formula by item name and evaluates it at one
 * level. The factory returns null for a kind of formula the item lacks and for an unknown name, so
 * the value tests use the null-forgiving operator and would fail with an exception if a name
 * stopped resolving. Prices are checked twice, by a few chosen rows and by a full table kept here.
 */
using Quirra.Model.Items.Formulas;

namespace Quirra.Tests.Model.Items;

public class FormulaTests
{
    /// <summary>
    /// The Freeze rows sit on both sides of each step. Within a band the value grows 0.5 per level
    /// (6 at level 6, 8 at level 10), but 5 to 6 and 10 to 11 add 1.5, and 14 to 15 adds 2.5. The
    /// Extra Luck rows fit a straight 2 per level: 5 + 5 × 2 = 15 and 5 + 14 × 2 = 33.
    /// </summary>
    [Theory]
    [InlineData("Bomb", 1, 2.4f)]
    [InlineData("Bomb", 6, 5.4f)]
    [InlineData("Bomb", 11, 8.4f)]
    [InlineData("Bomb", 15, 12f)]
    [InlineData("Heart", 15, 9.75f)]
    [InlineData("Freeze", 5, 4.5f)]
    [InlineData("Freeze", 6, 6f)]
    [InlineData("Freeze", 10, 8f)]
    [InlineData("Freeze", 11, 9.5f)]
    [InlineData("Freeze", 14, 11f)]
    [InlineData("Freeze", 15, 13.5f)]
    [InlineData("Immunity", 1, 1.5f)]
    [InlineData("Score Multiplier", 1, 4.5f)]
    [InlineData("Slow Time", 6, 6f)]
    [InlineData("Extra Luck", 1, 5f)]
    [InlineData("Extra Luck", 6, 15f)]
    [InlineData("Extra Luck", 15, 33f)]
    public void FrequencyRisesLinearlyWithStepsAtLevels6And11And15(string item, int level, float expected)
    {
        // Compared to four decimals, because the float arithmetic need not land exactly on the
        // literal.
        Assert.Equal(expected, FormulaFactory.GetFreqFormula(item)!.GetFreq(level), 4);
    }

    /// <summary>
    /// Bomb gains 1 per level (5 + 9 = 14 at level 10) and Slow Time 0.1 per level (1.6 + 1.4 = 3
    /// at level 15), while Score Multiplier has the same strength at both ends.
    /// </summary>
    [Theory]
    [InlineData("Bomb", 1, 5f)]
    [InlineData("Bomb", 10, 14f)]
    [InlineData("Score Multiplier", 1, 2f)]
    [InlineData("Score Multiplier", 15, 2f)]
    [InlineData("Slow Time", 1, 1.6f)]
    [InlineData("Slow Time", 15, 3f)]
    [InlineData("Extra Luck", 2, 3f)]
    public void StrengthAtALevel(string item, int level, float expected)
    {
        Assert.Equal(expected, FormulaFactory.GetMultFormula(item)!.GetMult(level), 4);
    }

    /// <summary>
    /// Slow Time gains 0.6 s per level between its two rows: 5 + 14 × 0.6 = 13.4.
    /// </summary>
    [Theory]
    [InlineData("Score Multiplier", 1, 11f)]
    [InlineData("Slow Time", 1, 5f)]
    [InlineData("Slow Time", 15, 13.4f)]
    [InlineData("Freeze", 3, 6f)]
    [InlineData("Immunity", 15, 12f)]
    public void DurationAtALevel(string item, int level, float expected)
    {
        Assert.Equal(expected, FormulaFactory.GetTimeFormula(item)!.GetTime(level), 4);
    }

    /// <summary>
    /// The level is the one the player has now, so Bomb at 14 gives the price of reaching 15. Zero
    /// means there is nothing left to buy; Extra Luck at 20 shows that a level far past the table
    /// also gives zero rather than an index error.
    /// </summary>
    [Theory]
    [InlineData("Heart", 1, 25)]
    [InlineData("Heart", 14, 2500)]
    [InlineData("Bomb", 1, 25)]
    [InlineData("Bomb", 14, 5000)]
    [InlineData("Bomb", 15, 0)]
    [InlineData("Freeze", 7, 1000)]
    [InlineData("Score Multiplier", 14, 8000)]
    [InlineData("Extra Luck", 1, 5000)]
    [InlineData("Extra Luck", 2, 10000)]
    [InlineData("Extra Luck", 3, 0)]
    [InlineData("Extra Luck", 20, 0)]
    public void PriceOfTheNextUpgradeAndZeroPastTheTable(string item, int level, int expected)
    {
        Assert.Equal(expected, FormulaFactory.GetPriceFormula(item)!.GetPrice(level));
    }

    // The shop's price list, written out here on its own so a wrong entry anywhere in a table shows.
    private static readonly int[] HeartPrices = [25, 50, 75, 100, 200, 500, 750, 1000, 1250, 1500, 1750, 2000, 2250, 2500];
    /// <summary>
    /// Shared by Bomb, Slow Time, Freeze and Immunity, so a price change for just one of them needs
    /// its own array.
    /// </summary>
    private static readonly int[] CommonPrices = [25, 50, 100, 150, 200, 500, 1000, 1250, 1500, 1750, 2000, 2500, 3000, 5000];
    private static readonly int[] ScoreMultiplierPrices = [50, 100, 150, 250, 500, 1000, 1250, 1500, 1750, 2000, 2500, 3000, 4000, 8000];
    private static readonly int[] ExtraLuckPrices = [5000, 10000];

    /// <summary>
    /// Builds one row per level from 1 to one past the table: 15 rows for each of the six items
    /// with 14 prices and 3 for Extra Luck, 93 in all.
    /// </summary>
    public static TheoryData<string, int, int> EveryPrice()
    {
        var rows = new TheoryData<string, int, int>();
        void Add(string item, int[] prices)
        {
            // One past the table too: that level has nothing left to buy.
            for (var level = 1; level <= prices.Length + 1; level++)
            {
                // Levels start at 1 and the array at 0, so level 1 reads prices[0]; the extra
                // level expects zero.
                rows.Add(item, level, level <= prices.Length ? prices[level - 1] : 0);
            }
        }
        Add("Heart", HeartPrices);
        Add("Bomb", CommonPrices);
        Add("Slow Time", CommonPrices);
        Add("Freeze", CommonPrices);
        Add("Immunity", CommonPrices);
        Add("Score Multiplier", ScoreMultiplierPrices);
        Add("Extra Luck", ExtraLuckPrices);
        return rows;
    }

    [Theory]
    [MemberData(nameof(EveryPrice))]
    public void EveryLevelOfEveryPriceTable(string item, int level, int expected)
    {
        Assert.Equal(expected, FormulaFactory.GetPriceFormula(item)!.GetPrice(level));
    }

    [Fact]
    public void NamesResolveWithTheirWhiteSpaceRemoved()
    {
        Assert.IsType<ScoreMultiplierFreqFormula>(FormulaFactory.GetFreqFormula("Score Multiplier"));
        // The tab shows that other white space is dropped too, not just the space character.
        Assert.IsType<SlowTimeFreqFormula>(FormulaFactory.GetFreqFormula("Slow\tTime"));
        Assert.IsType<ExtraLuckFreqFormula>(FormulaFactory.GetFreqFormula("Extra Luck"));
    }

    [Theory]
    [InlineData("Heart")]
    [InlineData("Freeze")]
    [InlineData("Immunity")]
    public void ItemsWithoutAStrengthHaveNoMultFormula(string item) => Assert.Null(FormulaFactory.GetMultFormula(item));

    [Theory]
    [InlineData("Heart")]
    [InlineData("Bomb")]
    [InlineData("Extra Luck")]
    public void ItemsWithoutADurationHaveNoTimeFormula(string item) => Assert.Null(FormulaFactory.GetTimeFormula(item));

    /// <summary>
    /// Lookup is case-sensitive, so "heart" finds nothing, and an empty name gives null instead of
    /// throwing.
    /// </summary>
    [Theory]
    [InlineData("None")]
    [InlineData("heart")]
    [InlineData("")]
    public void AnUnknownNameHasNoFormulas(string item)
    {
        Assert.Null(FormulaFactory.GetFreqFormula(item));
        Assert.Null(FormulaFactory.GetPriceFormula(item));
    }
}
