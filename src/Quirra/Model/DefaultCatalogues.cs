using Quirra.Platform.Rendering;
using Quirra.Model.Items;

namespace Quirra.Model;

/// <summary>
/// The item catalogue the game ships with. The price tables go up to level 15 for six items and
/// to level 3 for "Extra Luck", so those are the highest levels. Icons are left to the content
/// layer, which sets them when it builds its own list from this one.
/// </summary>
public static class DefaultCatalogues
{
    public const string Heart = "Heart";
    public const string Bomb = "Bomb";
    public const string ScoreMultiplier = "Score Multiplier";
    public const string SlowTime = "Slow Time";
    public const string Freeze = "Freeze";
    public const string Immunity = "Immunity";
    public const string ExtraLuck = "Extra Luck";

    /// <summary>A new list each call, so a caller can fill in icons without touching anyone else's.</summary>
    public static ItemDataList CreateItemDataList(Func<string, Sprite?>? icons = null) => new()
    {
        Items =
        [
            Item(Heart, 15, hasMult: false, hasTime: false, icons),
            Item(Bomb, 15, hasMult: true, hasTime: false, icons),
            Item(ScoreMultiplier, 15, hasMult: true, hasTime: true, icons),
            Item(SlowTime, 15, hasMult: true, hasTime: true, icons),
            Item(Freeze, 15, hasMult: false, hasTime: true, icons),
            Item(Immunity, 15, hasMult: false, hasTime: true, icons),
            Item(ExtraLuck, 3, hasMult: true, hasTime: false, icons),
        ],
    };

    private static ItemData Item(string name, int maxLevel, bool hasMult, bool hasTime, Func<string, Sprite?>? icons) => new()
    {
        InternalName = name,
        Icon = icons?.Invoke(name),
        MaxLevel = maxLevel,
        HasMult = hasMult,
        HasTime = hasTime,
    };
}
