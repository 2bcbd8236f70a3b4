namespace Quirra.Gameplay.Controller;

/// <summary>The perks whose effects the game controller applies, by internal name.</summary>
public static class PerkNames
{
    public const string Coins10 = "10 Coins";
    public const string Coins20 = "20 Coins";
    public const string Coins30 = "30 Coins";
    public const string Coins50 = "50 Coins";
    public const string CountdownItem1 = "Countdown Item 1";
    public const string CountdownItem2 = "Countdown Item 2";
    public const string BetterStart1 = "Better Start 1";
    public const string BetterStart2 = "Better Start 2";
}
