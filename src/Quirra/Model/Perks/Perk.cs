using Quirra.Platform.Services;

namespace Quirra.Model.Perks;

/// <summary>A one-off purchase of the shop, with the perks that must be owned before it.</summary>
public sealed class Perk
{
    private readonly ILocalization localization;

    public Perk(string internalName, int price, ILocalization localization)
        : this(internalName, price, [], localization)
    {
    }

    public Perk(string internalName, int price, Perk[] requirements, ILocalization localization)
    {
        this.internalName = internalName;
        this.price = price;
        this.requirements = requirements;
        this.localization = localization;
    }

    /// <summary>The record key, and the translation key of the perk's name.</summary>
    public string internalName { get; }

    public int price { get; }

    /// <summary>The catalogue's own perk objects; the check compares them by identity.</summary>
    public Perk[] requirements { get; }

    public string GetInternalName() => internalName;

    public int GetPrice() => price;

    public string GetTranslatedName() => localization.GetText(internalName);

    public string GetDesc() => localization.GetText(internalName + "_Desc");

    /// <summary>True when every required perk is among <paramref name="perks"/>; always true without requirements.</summary>
    public bool HasRequirements(IReadOnlyList<Perk?> perks)
    {
        foreach (var required in requirements)
        {
            var owned = false;
            foreach (var perk in perks)
            {
                if (ReferenceEquals(perk, required))
                {
                    owned = true;
                    break;
                }
            }

            if (!owned)
            {
                return false;
            }
        }

        return true;
    }
}
