/*
 * Reads the price table shared with Immunity, so editing it changes both.
 */
namespace Quirra.Model.Items.Formulas;

public sealed class FreezePriceFormula : IPriceFormula
{
    public int GetPrice(int level) => PriceTables.Lookup(PriceTables.Common, level);
}
