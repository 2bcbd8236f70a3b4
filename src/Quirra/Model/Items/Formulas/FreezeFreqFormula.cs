/*
 * Climbs 0.5 per level plus milestone steps: 2.5 at level 1, 13.5 at 15.
 */
namespace Quirra.Model.Items.Formulas;

public sealed class FreezeFreqFormula : IFreqFormula
{
    public float GetFreq(int level) => FrequencySteps.Apply((0.5f * level) + 2f, level);
}
