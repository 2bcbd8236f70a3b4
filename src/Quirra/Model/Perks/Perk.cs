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
        InternalName = internalName;
        Price = price;
        Requirements = requirements;
        this.localization = localization;
    }

    /// <summary>The record key, and the translation key of the perk's name.</summary>
    public string InternalName { get; }

    public int Price { get; }

    /// <summary>The catalogue's own perk objects; the check compares them by identity.</summary>
    public Perk[] Requirements { get; }

    public string GetInternalName() => InternalName;

    public int GetPrice() => Price;

    public string GetTranslatedName() => localization.GetText(InternalName);

    public string GetDescription() => localization.GetText(InternalName + "_Desc");

    /// <summary>True when every required perk is among <paramref name="perks"/>; always true without requirements.</summary>
    public bool HasRequirements(IReadOnlyList<Perk?> perks)
    {
        foreach (var required in Requirements)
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
