/*
 * Reads stored save files from the fixtures folder beside the test assembly. Each name stands for
 * a pair: a .pea file with the raw bytes and a .json file with the values those bytes should
 * decode to. A theory takes its cases from Names and passes the same name to Bytes and Expected.
 */
using System.Text.Json;

namespace Quirra.Tests.Model.Support;

/// <summary>Save files written on devices, and what each holds.</summary>
public static class SaveFixtures
{
    public const string FreshV5 = "fresh-v5";
    public const string PlayedV5 = "played-v5";
    public const string PlayedV6 = "played-v6";
    public const string PlayedV4 = "played-v4-without-perks";
    public const string PlayedV3 = "played-v3-without-achievements-and-perks";
    public const string ShortStatsV5 = "short-stats-v5";
    public const string StaleTailV5 = "stale-tail-v5";

    /// <summary>
    /// Names is built from this list, so a fixture left out of it is not run by theories that use
    /// Names.
    /// </summary>
    public static readonly string[] All = [FreshV5, PlayedV5, PlayedV6, PlayedV4, PlayedV3, ShortStatsV5, StaleTailV5];

    public static TheoryData<string> Names => [.. All];

    public static byte[] Bytes(string name) => File.ReadAllBytes(PathOf(name + ".pea"));

    public static FixtureRecord Expected(string name)
    {
        // The document is disposed on return, so the values are read out into arrays before that.
        using var json = JsonDocument.Parse(File.ReadAllText(PathOf(name + ".json")));
        var root = json.RootElement;
        return new FixtureRecord(
            root.GetProperty("saveVersion").GetInt32(),
            root.GetProperty("coins").GetInt32(),
            [.. root.GetProperty("stats").EnumerateArray().Select(e => e.GetInt32())],
            Entries(root, "itemLevels", e => e.GetInt32()),
            Entries(root, "itemUseStats", e => e.GetInt32()),
            Entries(root, "achievements", e => e.GetBoolean()),
            Entries(root, "perks", e => e.GetBoolean()),
            root.GetProperty("trailingBytes").GetInt32());
    }

    private static string PathOf(string file) => Path.Combine(AppContext.BaseDirectory, "Model", "Save", "Fixtures", file);

    /// <summary>
    /// A member absent from the JSON gives an empty array, not an error.
    /// </summary>
    private static KeyValuePair<string, T>[] Entries<T>(JsonElement root, string member, Func<JsonElement, T> read) =>
        root.TryGetProperty(member, out var entries)
            ? [.. entries.EnumerateObject().Select(p => KeyValuePair.Create(p.Name, read(p.Value)))]
            : [];
}
