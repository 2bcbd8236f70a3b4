/*
 * Supplies the English wording for three groups told apart by key prefix: shop_ for the shop,
 * stats_ for the player's records and credits_ for the attributions. The names of items and perks
 * are not among them, since those are looked up by internal names that TextKeys gathers
 * separately.
 */
namespace Quirra.Content.Localization;

/// <summary>The shop's and the information card's labels, and the card's attributions.</summary>
public static partial class ShopTexts
{
    /// <summary>
    /// Only credits_version has a {0} slot, to be filled with the version. Attribution entries put
    /// name, holder and licence in one value, parted by a backslash and an n, so an edit must keep
    /// all three pieces.
    /// </summary>
    public static IReadOnlyDictionary<string, string> English { get; } = new Dictionary<string, string>
    {
        ["shop_title"] = "Shop",
        ["shop_items"] = "Items",
        ["shop_perks"] = "Perks",
        ["shop_level"] = "Lv.",
        ["shop_info_hint"] = "Click anywhere to close",
        ["shop_more_below"] = "More below",
        ["stats_title"] = "Your records",
        ["stats_records"] = "Best in one game",
        ["stats_totals"] = "All games together",
        ["stats_record_score"] = "Score",
        ["stats_record_pops"] = "Bubbles",
        ["stats_record_strike"] = "Chain",
        ["stats_record_time"] = "Time",
        ["stats_games"] = "Games played",
        ["stats_total_time"] = "Time played",
        ["stats_total_pops"] = "Bubbles popped",
        ["stats_share"] = "Share",
        ["credits_title"] = "Credits",
        ["credits_game"] = "Quirra\\nDesign, code, pictures, sounds and music\\nmade for this game by the Quirra team.",
        ["credits_version"] = "Version {0}",
        ["credits_uses"] = "Made with",
        ["credits_font"] = "Comfortaa typeface\\n© 2011 The Comfortaa Project Authors\\nSIL Open Font License 1.1",
        ["credits_raylib"] = "raylib\\n© Ramon Santamaria and contributors\\nzlib License",
        ["credits_raylib_cs"] = "Raylib-cs\\n© Chris Dill and contributors\\nzlib License",
        ["credits_dotnet"] = ".NET\\n© .NET Foundation and contributors\\nMIT License",
    };
}
