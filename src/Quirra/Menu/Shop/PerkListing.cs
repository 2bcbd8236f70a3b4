using Quirra.Model;

namespace Quirra.Menu.Shop;

/// <summary>
/// Which perks the shop lists: a perk whose requirements are all owned, unless a later perk of its chain
/// is owned (then that one stands for the chain). So an owned chain shows its last owned step in green
/// and, once its requirements are met, the next step to buy.
/// </summary>
public static class PerkListing
{
    /// <summary>Each perk that drops out of the list, with the later perk of its chain that replaces it.</summary>
    public static readonly IReadOnlyList<(string Perk, string Successor)> Chains =
    [
        ("10 Coins", "20 Coins"),
        ("20 Coins", "30 Coins"),
        ("30 Coins", "50 Coins"),
        ("Better Start 1", "Better Start 2"),
        ("Countdown Item 1", "Countdown Item 2"),
    ];

    public static bool IsListed(PlayerModel player, int index)
    {
        var name = player.Perks.GetInternalName(index);
        foreach (var (perk, successor) in Chains)
        {
            if (perk == name && player.GetPerk(successor))
            {
                return false;
            }
        }

        return player.HasPerkPrerequisites(index);
    }
}
