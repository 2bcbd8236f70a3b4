/*
 * Looks up a two-entry table: 5000 from level 1, 10000 from 2, then 0.
 */
namespace Quirra.Model.Items.Formulas;

public sealed class ExtraLuckPriceFormula : IPriceFormula
{
    public int GetPrice(int level) => PriceTables.Lookup(PriceTables.ExtraLuck, level);
}
