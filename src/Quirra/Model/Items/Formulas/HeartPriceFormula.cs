/*
 * Looks up its own table: 25 from level 1, 0 from level 15.
 */
namespace Quirra.Model.Items.Formulas;

public sealed class HeartPriceFormula : IPriceFormula
{
    public int GetPrice(int level) => PriceTables.Lookup(PriceTables.Heart, level);
}
