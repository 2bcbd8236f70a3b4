namespace Quirra.Model.Items.Formulas;

/// <summary>
/// Upgrade prices: entry i is the price of upgrading from level i + 1. Six items go up to level
/// 15; "Extra Luck" only to level 3.
/// </summary>
internal static class PriceTables
{
    public static ReadOnlySpan<int> Heart => [25, 50, 75, 100, 200, 500, 750, 1000, 1250, 1500, 1750, 2000, 2250, 2500];

    public static ReadOnlySpan<int> Common => [25, 50, 100, 150, 200, 500, 1000, 1250, 1500, 1750, 2000, 2500, 3000, 5000];

    public static ReadOnlySpan<int> ScoreMultiplier => [50, 100, 150, 250, 500, 1000, 1250, 1500, 1750, 2000, 2500, 3000, 4000, 8000];

    public static ReadOnlySpan<int> ExtraLuck => [5000, 10000];

    /// <summary>The price of upgrading from <paramref name="level"/>, or 0 once the table is exhausted.</summary>
    public static int Lookup(ReadOnlySpan<int> table, int level)
    {
        var index = level - 1;
        return index >= 0 && index < table.Length ? table[index] : 0;
    }
}
