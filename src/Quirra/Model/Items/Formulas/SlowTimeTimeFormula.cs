/*
 * Starts at 5 seconds and adds 0.6 per further level, about 13.4 at 15.
 */
namespace Quirra.Model.Items.Formulas;

public sealed class SlowTimeTimeFormula : ITimeFormula
{
    public float GetTime(int level) => 5f + (0.6f * (level - 1));
}
