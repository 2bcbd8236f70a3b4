using Quirra.Platform.Services;

namespace Quirra.Model.Perks;

/// <summary>
/// The nine perks the shop sells, in shop order. Each prerequisite is listed before the perks
/// that need it, so it can be looked up while the catalogue is filled.
/// </summary>
public sealed class PerkList
{
    private readonly List<Perk> list = new(9);
    private readonly ILocalization localization;

    public PerkList(ILocalization localization)
    {
        this.localization = localization;
        AddPerk("10 Coins", 50);
        AddPerk("20 Coins", 2000, ["10 Coins"]);
        AddPerk("30 Coins", 5000, ["20 Coins"]);
        AddPerk("50 Coins", 10000, ["30 Coins"]);
        AddPerk("Transparent Item", 1000);
        AddPerk("Countdown Item 1", 5000);
        AddPerk("Countdown Item 2", 10000, ["Transparent Item", "Countdown Item 1"]);
        AddPerk("Better Start 1", 500);
        AddPerk("Better Start 2", 5000, ["Better Start 1"]);
    }

    public void AddPerk(string name, int price) => list.Add(new Perk(name, price, localization));

    public void AddPerk(string name, int price, string[] requirements)
    {
        var required = new Perk[requirements.Length];
        for (var i = 0; i < requirements.Length; i++)
        {
            required[i] = GetPerk(requirements[i])!;
        }

        list.Add(new Perk(name, price, required, localization));
    }

    /// <summary>The perk of that exact name, or null.</summary>
    public Perk? GetPerk(string internalName)
    {
        foreach (var perk in list)
        {
            if (string.Equals(perk.InternalName, internalName, StringComparison.Ordinal))
            {
                return perk;
            }
        }

        return null;
    }

    public int GetCount() => list.Count;

    public string GetInternalName(int index) => list[index].GetInternalName();

    public string GetTranslatedName(int index) => list[index].GetTranslatedName();

    public string GetDescription(int index) => list[index].GetDescription();

    public int GetPrice(int index) => list[index].GetPrice();

    /// <summary>
    /// Whether every prerequisite of the perk at <paramref name="index"/> is among the owned
    /// names. Names outside the catalogue match nothing.
    /// </summary>
    public bool HasRequirements(int index, IReadOnlyList<string> internalNames)
    {
        var owned = new Perk?[internalNames.Count];
        for (var i = 0; i < owned.Length; i++)
        {
            owned[i] = GetPerk(internalNames[i]);
        }

        return list[index].HasRequirements(owned);
    }
}
