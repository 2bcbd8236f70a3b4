/*
 * Gives a strength one above the level: 2 at level 1.
 */
namespace Quirra.Model.Items.Formulas;

public sealed class ExtraLuckMultFormula : IMultFormula
{
    public float GetMult(int level) => level + 1;
}
