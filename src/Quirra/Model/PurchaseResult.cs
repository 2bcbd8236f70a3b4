namespace Quirra.Model;

/// <summary>What a purchase in the shop came to, for the shop to show.</summary>
/// <param name="Bought">False when the rules refused it: too dear, already at the top, already owned or not yet on sale.</param>
/// <param name="LevelBefore">An upgrade's item level before it was bought (its sound rises with it); 0 for a perk.</param>
/// <param name="MaxLevel">The upgraded item's highest level; 0 for a perk.</param>
/// <param name="CoinsLeft">The player's coins after the purchase, or as they are when it was refused.</param>
public readonly record struct PurchaseResult(bool Bought, int LevelBefore, int MaxLevel, int CoinsLeft)
{
    public static PurchaseResult Refused(int coins) => new(false, 0, 0, coins);
}
