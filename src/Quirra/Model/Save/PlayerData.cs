namespace Quirra.Model.Save;

/// <summary>
/// Everything the game remembers about the player: coins, statistics and records, item levels
/// and use counts, unlocked achievements and bought perks. Field order is the save file's order.
/// Absent keys read as defaults: item level 1, use count 0, achievement and perk false.
/// </summary>
public sealed class PlayerData
{
    /// <summary>One statistic slot per <see cref="PlayerStats"/> member.</summary>
    public static readonly int StatCount = Enum.GetValues<PlayerStats>().Length;

    internal int saveVersion;
    internal int coins;
    internal ExpandableList stats;
    internal SerializableDictionary<string, int> itemLevels;
    internal SerializableDictionary<string, int> itemUseStats;
    internal SerializableDictionary<string, bool> achievements;
    internal SerializableDictionary<string, bool> perks;

    public PlayerData(int saveVersion)
    {
        this.saveVersion = saveVersion;
        coins = 0;
        stats = new ExpandableList(StatCount, 0);
        itemLevels = new SerializableDictionary<string, int>();
        itemUseStats = new SerializableDictionary<string, int>();
        achievements = new SerializableDictionary<string, bool>();
        perks = new SerializableDictionary<string, bool>();
    }

    /// <summary>A record as read from a save file: every member the file carried, empty containers for the rest.</summary>
    internal PlayerData(
        int saveVersion,
        int coins,
        ExpandableList stats,
        SerializableDictionary<string, int> itemLevels,
        SerializableDictionary<string, int> itemUseStats,
        SerializableDictionary<string, bool> achievements,
        SerializableDictionary<string, bool> perks)
    {
        this.saveVersion = saveVersion;
        this.coins = coins;
        this.stats = stats;
        this.itemLevels = itemLevels;
        this.itemUseStats = itemUseStats;
        this.achievements = achievements;
        this.perks = perks;
    }

    public int SaveVersion => saveVersion;

    public void InitializeAchievements() => achievements = new SerializableDictionary<string, bool>();

    public void InitializePerks() => perks = new SerializableDictionary<string, bool>();

    public int GetCoins() => coins;

    public void SetCoins(int coins) => this.coins = coins;

    /// <summary>
    /// Adds to the balance; a negative amount spends. The shop checks the price first; the sum
    /// stops at the ends of the integer range rather than wrapping.
    /// </summary>
    public void IncreaseCoins(int coins) => this.coins = SaturatingInt.Add(this.coins, coins);

    public int GetStat(PlayerStats stat) => stats.Get((int)stat);

    public void SetStat(PlayerStats stat, int value) => stats.Set((int)stat, value);

    public void IncreaseStat(PlayerStats stat, int value) => stats.Set((int)stat, SaturatingInt.Add(GetStat(stat), value));

    public void SetAchievement(string name) => achievements[name] = true;

    public bool GetAchievement(string name) => achievements.TryGetValue(name, out var unlocked) && unlocked;

    public int GetItemLevel(string name) => itemLevels.TryGetValue(name, out var level) ? level : 1;

    public void SetItemLevel(string name, int value) => itemLevels[name] = value;

    /// <summary>
    /// Adds to a stored level; an item never stored gets the increment itself, not 1 plus it,
    /// as the shipped game has always done.
    /// </summary>
    public void IncreaseItemLevel(string name, int value) =>
        itemLevels[name] = itemLevels.TryGetValue(name, out var old) ? SaturatingInt.Add(old, value) : value;

    public int GetItemUseStat(string name) => itemUseStats.TryGetValue(name, out var count) ? count : 0;

    public void IncreaseItemUseStat(string name, int value) =>
        itemUseStats[name] = itemUseStats.TryGetValue(name, out var old) ? SaturatingInt.Add(old, value) : value;

    public void SetPerk(string perk, bool active) => perks[perk] = active;

    public bool GetPerk(string perk) => perks.TryGetValue(perk, out var active) && active;

    /// <summary>The names of the perks stored as bought, in the order they were first stored.</summary>
    public List<string> GetActivePerks()
    {
        var active = new List<string>(perks.Count);
        foreach (var (name, bought) in perks)
        {
            if (bought)
            {
                active.Add(name);
            }
        }

        return active;
    }
}
