/*
 * Reads the price table shared with Freeze: 5000 from level 14, then 0.
 */
namespace Quirra.Model.Items.Formulas;

public sealed class ImmunityPriceFormula : IPriceFormula
{
    public int GetPrice(int level) => PriceTables.Lookup(PriceTables.Common, level);
}
