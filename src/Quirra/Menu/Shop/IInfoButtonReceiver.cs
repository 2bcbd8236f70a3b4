namespace Quirra.Menu.Shop;

/// <summary>Told when an item panel's info button is clicked.</summary>
public interface IInfoButtonReceiver
{
    /// <param name="id">The item's index in the catalogue.</param>
    void OnInfoButtonClick(int id);
}
