/*
 * Climbs 0.4 per level plus milestone steps: 2.4 at level 1, 12 at 15.
 */
namespace Quirra.Model.Items.Formulas;

public sealed class BombFreqFormula : IFreqFormula
{
    public float GetFreq(int level) => FrequencySteps.Apply((0.4f * level) + 2f, level);
}
