namespace Quirra.Tests.Architecture;

/// <summary>
/// The library's layers, lowest first, and which namespaces belong to each. A type may use types of its
/// own subsystem and of any lower layer; two subsystems of one layer (two features, say) do not use each
/// other, so what both need goes down a layer. The longest matching prefix decides, so a folder that is
/// moving to another layer can be placed there before its namespace changes. Only the features and the
/// screens are layers of several subsystems; every other layer is one.
/// </summary>
internal static class GameLayers
{
    private const int FeaturesRank = 4;
    private const int ScreensRank = 5;

    /// <summary>(namespace prefix, layer rank, layer name), the rank counting up from the runtime.</summary>
    private static readonly (string Prefix, int Rank, string Layer)[] Table =
    [
        ("Quirra.Platform", 0, "runtime"),
        ("Quirra.Model", 1, "player model"),
        // Shared values and events, and the buff timers every screen watches.
        ("Quirra.GameState", 2, "game state"),
        // What several screens draw with: buttons, pop-ups, tap hints, formatters, item information,
        // screen fitting, the self-playing hook.
        ("Quirra.Widgets", 3, "widgets"),
        ("Quirra.Gameplay", 4, "features"),
        ("Quirra.Services", 4, "features"),
        ("Quirra.Backgrounds", 4, "features"),
        // The screens may show what the rules and services hold; the rules reach them only through ports.
        ("Quirra.InGameUI", 5, "screens"),
        ("Quirra.Menu", 5, "screens"),
        ("Quirra.Shell", 6, "application"),
        ("Quirra.Content", 7, "content"),
    ];

    public readonly record struct Place(string Subsystem, int Rank, string Layer);

    /// <summary>Where a namespace stands, or null for one outside the table (compiler-made types).</summary>
    public static Place? Of(string? space)
    {
        if (space is null)
        {
            return null;
        }

        var best = Table
            .Where(row => space == row.Prefix || space.StartsWith(row.Prefix + ".", StringComparison.Ordinal))
            .OrderByDescending(row => row.Prefix.Length)
            .Select(row => (Place?)new Place(row.Rank is FeaturesRank or ScreensRank ? row.Prefix : row.Layer, row.Rank, row.Layer))
            .FirstOrDefault();
        return best;
    }

    /// <summary>Whether a type in <paramref name="user"/> may use one in <paramref name="used"/>.</summary>
    public static bool Allows(Place user, Place used) =>
        user.Subsystem == used.Subsystem || used.Rank < user.Rank;
}
