/*
 * Climbs linearly without milestone steps: 5, 7 and 9 at levels 1 to 3.
 */
namespace Quirra.Model.Items.Formulas;

public sealed class ExtraLuckFreqFormula : IFreqFormula
{
    public float GetFreq(int level) => 3f + (2f * level);
}
