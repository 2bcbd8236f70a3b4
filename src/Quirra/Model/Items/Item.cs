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
        this.id = id;
        this.data = data;
        this.localization = localization;
        priceFormula = FormulaFactory.GetPriceFormula(data.iName)!;
        freqFormula = FormulaFactory.GetFreqFormula(data.iName)!;
        multFormula = data.hasMult ? FormulaFactory.GetMultFormula(data.iName) : null;
        timeFormula = data.hasTime ? FormulaFactory.GetTimeFormula(data.iName) : null;
    }

    public int id { get; }

    /// <summary>The content layer's entry, shared rather than copied.</summary>
    public ItemData data { get; }

    public IPriceFormula priceFormula { get; }

    public IFreqFormula freqFormula { get; }

    public IMultFormula? multFormula { get; }

    public ITimeFormula? timeFormula { get; }

    public string GetInternalName() => data.iName;

    public string GetTranslatedName() => localization.GetText(data.iName);

    public string GetDescription() => localization.GetText(data.iName + "_Desc");

    public int GetMaxLevel() => data.maxLevel;

    public Sprite? GetSprite() => data.sprite;

    public float GetFreq(int level) => freqFormula.GetFreq(level);

    /// <summary>Only for items with a multiplier: callers check <see cref="HasMult"/> or use a fixed item name.</summary>
    public float GetMult(int level) => multFormula!.GetMult(level);

    /// <summary>Only for items with a duration: callers check <see cref="HasTime"/> or use a fixed item name.</summary>
    public float GetTime(int level) => timeFormula!.GetTime(level);

    public int GetPrice(int level) => priceFormula.GetPrice(level);

    public bool HasFreq() => true;

    public bool HasMult() => data.hasMult;

    public bool HasTime() => data.hasTime;

    public string GetFreqText() => localization.GetText("Frequency");

    public string GetTimeText() => localization.GetText("Time");

    public string GetMultText() => data.hasMult ? localization.GetText(data.iName + "_Mult") : string.Empty;
}
