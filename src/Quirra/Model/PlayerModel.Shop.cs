namespace Quirra.Model;

/// <summary>
/// The shop's purchases. Each one checks the price, spends the coins, counts them towards the coins
/// spent and records what the purchase earns, all saved in one write.
/// </summary>
public sealed partial class PlayerModel
{
    /// <summary>Earned by every upgrade bought; perks do not earn it.</summary>
    public const string FirstPurchaseAchievement = "first_purchase";

    /// <summary>Earned once <see cref="UpgradesForCompulsiveShopper"/> upgrades were bought over all items.</summary>
    public const string CompulsiveShopperAchievement = "compulsive_shopper";

    public const int UpgradesForCompulsiveShopper = 20;

    /// <summary>Whether the item's next level is for sale to the player: affordable, and the item not at its top.</summary>
    public bool CanUpgrade(int item)
    {
        var level = GetPlayerItemLevel(item);
        return level < Items.GetItemMaxLevel(item) && record.GetCoins() >= Items.GetPrice(item, level);
    }

    /// <summary>Whether the perk is for sale to the player: affordable, not owned yet, and all it requires owned.</summary>
    public bool CanBuyPerk(int perk) =>
        record.GetCoins() >= Perks.GetPrice(perk) && !GetPerk(perk) && HasPerkPrerequisites(perk);

    /// <summary>Buys the item's next level, while it is affordable and the item is not at its top.</summary>
    public PurchaseResult TryUpgrade(int item)
    {
        if (!CanUpgrade(item))
        {
            return PurchaseResult.Refused(record.GetCoins());
        }

        var level = GetPlayerItemLevel(item);
        var max = Items.GetItemMaxLevel(item);
        var price = Items.GetPrice(item, level);

        record.SetItemLevel(Items.GetItemInternalName(item), level + 1);
        Spend(price);
        record.SetAchievement(FirstPurchaseAchievement);
        if (UpgradesBought() >= UpgradesForCompulsiveShopper)
        {
            record.SetAchievement(CompulsiveShopperAchievement);
        }

        saveFile.RequestSave();
        return new PurchaseResult(true, level, max, record.GetCoins());
    }

    /// <summary>Buys the perk, while it is affordable, not owned yet and all it requires is owned.</summary>
    public PurchaseResult TryBuyPerk(int perk)
    {
        if (!CanBuyPerk(perk))
        {
            return PurchaseResult.Refused(record.GetCoins());
        }

        Spend(Perks.GetPrice(perk));
        record.SetPerk(Perks.GetInternalName(perk), true);
        saveFile.RequestSave();
        return new PurchaseResult(true, 0, 0, record.GetCoins());
    }

    /// <summary>The coins leave the balance and count towards the coins spent, a sum that stops at the largest integer.</summary>
    private void Spend(int price)
    {
        record.IncreaseCoins(-price);
        record.IncreaseStat(PlayerStats.SpentCoins, price);
    }

    /// <summary>Every item starts at level 1, so the levels above it are the upgrades bought.</summary>
    private int UpgradesBought()
    {
        var bought = 0;
        for (var i = 0; i < Items.GetCount(); i++)
        {
            bought += GetPlayerItemLevel(i) - 1;
        }

        return bought;
    }
}
