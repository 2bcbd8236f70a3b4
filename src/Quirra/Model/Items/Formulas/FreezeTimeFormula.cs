/*
 * Starts at 5 seconds, since level 1 adds nothing; level 15 gives 12.
 */
namespace Quirra.Model.Items.Formulas;

public sealed class FreezeTimeFormula : ITimeFormula
{
    public float GetTime(int level) => 5f + (0.5f * (level - 1));
}
