/*
 * Names the text lookup keys for three groups of labels, shop, statistics and credits, as
 * constants, and gathers them in one list so that code can walk the whole set without reflection.
 */
namespace Quirra.Content.Shop;

/// <summary>The translation keys of the shop and of the information card.</summary>
public static class ShopTextKeys
{
    /// <summary>
    /// The value is the lookup key, not display text, so changing it means changing the matching
    /// translation entry too. Constants are also copied into calling assemblies, which must be
    /// rebuilt to see a new value.
    /// </summary>
    public const string ShopTitle = "shop_title";
    public const string ItemsTab = "shop_items";
    public const string PerksTab = "shop_perks";
    public const string Level = "shop_level";
    public const string InfoHint = "shop_info_hint";
    public const string MoreBelow = "shop_more_below";

    public const string StatsTitle = "stats_title";
    public const string RecordScore = "stats_record_score";
    /// <summary>
    /// Easily confused with TotalPops, whose key is "stats_total_pops"; the two are separate
    /// entries.
    /// </summary>
    public const string RecordTotalPops = "stats_record_pops";
    public const string RecordPopStrike = "stats_record_strike";
    public const string RecordTime = "stats_record_time";
    public const string GamesPlayed = "stats_games";
    public const string TotalTimePlayed = "stats_total_time";
    public const string TotalPops = "stats_total_pops";
    public const string StatsRecords = "stats_records";
    public const string StatsTotals = "stats_totals";
    public const string Share = "stats_share";

    public const string CreditsTitle = "credits_title";
    public const string CreditsGame = "credits_game";
    public const string CreditsVersion = "credits_version";
    public const string CreditsUses = "credits_uses";
    public const string CreditsFont = "credits_font";
    public const string CreditsRaylib = "credits_raylib";
    public const string CreditsRaylibCs = "credits_raylib_cs";
    public const string CreditsDotnet = "credits_dotnet";

    /// <summary>
    /// Filled by hand, once, when the type is initialised. A constant added above stays out of the
    /// list until it is also named here, and nothing at compile time reports the omission.
    /// </summary>
    public static IReadOnlyList<string> All { get; } =
    [
        ShopTitle, ItemsTab, PerksTab, Level, InfoHint, MoreBelow,
        StatsTitle, RecordScore, RecordTotalPops, RecordPopStrike, RecordTime, GamesPlayed, TotalTimePlayed, TotalPops,
        StatsRecords, StatsTotals, Share,
        CreditsTitle, CreditsGame, CreditsVersion, CreditsUses, CreditsFont, CreditsRaylib, CreditsRaylibCs, CreditsDotnet,
    ];
}
