namespace Quirra.Model.Items.Formulas;

/// <summary>Computes the strength of the item's effect at an upgrade level.</summary>
public interface IMultFormula
{
    float GetMult(int level);
}
