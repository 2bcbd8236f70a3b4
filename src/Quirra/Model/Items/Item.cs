using Quirra.Platform.Rendering;
using Quirra.Model.Items.Formulas;
using Quirra.Platform.Services;

namespace Quirra.Model.Items;

/// <summary>One catalogue item with its formulas: the numbers an upgrade level gives.</summary>
public sealed class Item
{
    private readonly ILocalization localization;

    public Item(int id, ItemData data, ILocalization localization)
    {
        Id = id;
        Data = data;
        this.localization = localization;
        PriceFormula = FormulaFactory.GetPriceFormula(data.InternalName)!;
        FreqFormula = FormulaFactory.GetFreqFormula(data.InternalName)!;
        MultFormula = data.HasMult ? FormulaFactory.GetMultFormula(data.InternalName) : null;
        TimeFormula = data.HasTime ? FormulaFactory.GetTimeFormula(data.InternalName) : null;
    }

    public int Id { get; }

    /// <summary>The content layer's entry, shared rather than copied.</summary>
    public ItemData Data { get; }

    public IPriceFormula PriceFormula { get; }

    public IFreqFormula FreqFormula { get; }

    public IMultFormula? MultFormula { get; }

    public ITimeFormula? TimeFormula { get; }

    public string GetInternalName() => Data.InternalName;

    public string GetTranslatedName() => localization.GetText(Data.InternalName);

    public string GetDescription() => localization.GetText(Data.InternalName + "_Desc");

    public int GetMaxLevel() => Data.MaxLevel;

    public Sprite? GetSprite() => Data.Icon;

    public float GetFreq(int level) => FreqFormula.GetFreq(level);

    /// <summary>Only for items with a multiplier: callers check <see cref="HasMult"/> or use a fixed item name.</summary>
    public float GetMult(int level) => MultFormula!.GetMult(level);

    /// <summary>Only for items with a duration: callers check <see cref="HasTime"/> or use a fixed item name.</summary>
    public float GetTime(int level) => TimeFormula!.GetTime(level);

    public int GetPrice(int level) => PriceFormula.GetPrice(level);

    public bool HasFreq() => true;

    public bool HasMult() => Data.HasMult;

    public bool HasTime() => Data.HasTime;

    public string GetFreqText() => localization.GetText("Frequency");

    public string GetTimeText() => localization.GetText("Time");

    public string GetMultText() => Data.HasMult ? localization.GetText(Data.InternalName + "_Mult") : string.Empty;
}
