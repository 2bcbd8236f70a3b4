/*
 * Climbs 0.5 per level plus milestone steps: 1.5 at level 1, 12.5 at 15.
 */
namespace Quirra.Model.Items.Formulas;

public sealed class ImmunityFreqFormula : IFreqFormula
{
    public float GetFreq(int level) => FrequencySteps.Apply((0.5f * level) + 1f, level);
}
