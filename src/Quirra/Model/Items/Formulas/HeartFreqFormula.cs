/*
 * Climbs 0.25 per level plus milestone steps: 2.25 at level 1, 9.75 at 15.
 */
namespace Quirra.Model.Items.Formulas;

public sealed class HeartFreqFormula : IFreqFormula
{
    public float GetFreq(int level) => FrequencySteps.Apply((0.25f * level) + 2f, level);
}
