namespace Quirra.Model.Items.Formulas;

/// <summary>Computes the effect's duration in seconds at an upgrade level.</summary>
public interface ITimeFormula
{
    float GetTime(int level);
}
