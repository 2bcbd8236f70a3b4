/*
 * Grows by one per level from 5 at level 1.
 */
namespace Quirra.Model.Items.Formulas;

public sealed class BombMultFormula : IMultFormula
{
    public float GetMult(int level) => level + 4;
}
