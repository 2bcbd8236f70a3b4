namespace Quirra.Menu.Shop;

/// <summary>Told when a perk panel's buy button is clicked.</summary>
public interface IBuyPerkButtonReceiver
{
    /// <param name="id">The perk's index in the perk catalogue.</param>
    void OnBuyButtonClick(int id);
}
