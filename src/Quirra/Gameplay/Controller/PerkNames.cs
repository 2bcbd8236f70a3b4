/*
 * Holds the keys the controller passes to Player.GetPerk; the coin names alias the model's
 * constants, so the two cannot drift apart.
 */
using Quirra.Model;

namespace Quirra.Gameplay.Controller;

/// <summary>The perks whose effects the game controller applies, by internal name.</summary>
public static class PerkNames
{
    public const string Coins10 = PlayerModel.Coins10Perk;
    public const string Coins20 = PlayerModel.Coins20Perk;
    public const string Coins30 = PlayerModel.Coins30Perk;
    public const string Coins50 = PlayerModel.Coins50Perk;
    public const string CountdownItem1 = "Countdown Item 1";
    /// <summary>
    /// Has no effect without "Countdown Item 1", which is tested first.
    /// </summary>
    public const string CountdownItem2 = "Countdown Item 2";
    public const string BetterStart1 = "Better Start 1";
    /// <summary>
    /// Tested before "Better Start 1", so owning both gives 60 extra seconds, not 90.
    /// </summary>
    public const string BetterStart2 = "Better Start 2";
}
