namespace Quirra.Model.Items.Formulas;

/// <summary>Computes the appearance frequency at an upgrade level, a percentage the spawner turns into a chance per time level.</summary>
public interface IFreqFormula
{
    float GetFreq(int level);
}
