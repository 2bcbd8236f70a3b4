/*
 * Returns 2 at every level, so upgrades change only frequency and duration.
 */
namespace Quirra.Model.Items.Formulas;

public sealed class ScoreMultiplierMultFormula : IMultFormula
{
    public float GetMult(int level) => 2f;
}
