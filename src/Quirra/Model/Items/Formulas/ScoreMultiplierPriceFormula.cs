/*
 * Looks up its own table: 50 from level 1, 8000 from 14, then 0.
 */
namespace Quirra.Model.Items.Formulas;

public sealed class ScoreMultiplierPriceFormula : IPriceFormula
{
    public int GetPrice(int level) => PriceTables.Lookup(PriceTables.ScoreMultiplier, level);
}
