/*
 * Grows by 0.1 per level: about 1.6 at level 1, 3 at 15.
 */
namespace Quirra.Model.Items.Formulas;

public sealed class SlowTimeMultFormula : IMultFormula
{
    public float GetMult(int level) => 1.5f + (0.1f * level);
}
