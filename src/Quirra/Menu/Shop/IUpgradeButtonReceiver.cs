namespace Quirra.Menu.Shop;

/// <summary>Told when an item panel's buy button is clicked.</summary>
public interface IUpgradeButtonReceiver
{
    /// <param name="id">The item's index in the catalogue.</param>
    void OnUpgradeButtonClick(int id);
}
