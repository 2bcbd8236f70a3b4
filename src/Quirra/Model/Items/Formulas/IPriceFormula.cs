namespace Quirra.Model.Items.Formulas;

/// <summary>Computes the coin price of upgrading from a level to the next; 0 past the price table.</summary>
public interface IPriceFormula
{
    int GetPrice(int level);
}
