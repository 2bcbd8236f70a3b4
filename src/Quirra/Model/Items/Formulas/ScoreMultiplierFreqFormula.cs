/*
 * Climbs 0.5 per level plus milestone steps: 4.5 at level 1, 15.5 at 15.
 */
namespace Quirra.Model.Items.Formulas;

public sealed class ScoreMultiplierFreqFormula : IFreqFormula
{
    public float GetFreq(int level) => FrequencySteps.Apply((0.5f * level) + 4f, level);
}
