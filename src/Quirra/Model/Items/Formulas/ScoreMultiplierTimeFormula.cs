/*
 * Adds one second per level: 11 at level 1, 25 at 15.
 */
namespace Quirra.Model.Items.Formulas;

public sealed class ScoreMultiplierTimeFormula : ITimeFormula
{
    public float GetTime(int level) => level + 10;
}
