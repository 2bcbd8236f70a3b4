namespace Quirra.Model.Items.Formulas;

/// <summary>
/// Finds an item's formulas by name: the internal name without white space, followed by the
/// kind ("Score Multiplier" gives "ScoreMultiplierTimeFormula"). An item without such a class has
/// no formula of that kind (null). The table below is the set of classes the rule can find.
/// </summary>
public static class FormulaFactory
{
    private static readonly Dictionary<string, Func<object>> Formulas = new(StringComparer.Ordinal)
    {
        [nameof(HeartFreqFormula)] = () => new HeartFreqFormula(),
        [nameof(HeartPriceFormula)] = () => new HeartPriceFormula(),
        [nameof(BombFreqFormula)] = () => new BombFreqFormula(),
        [nameof(BombMultFormula)] = () => new BombMultFormula(),
        [nameof(BombPriceFormula)] = () => new BombPriceFormula(),
        [nameof(ScoreMultiplierFreqFormula)] = () => new ScoreMultiplierFreqFormula(),
        [nameof(ScoreMultiplierMultFormula)] = () => new ScoreMultiplierMultFormula(),
        [nameof(ScoreMultiplierTimeFormula)] = () => new ScoreMultiplierTimeFormula(),
        [nameof(ScoreMultiplierPriceFormula)] = () => new ScoreMultiplierPriceFormula(),
        [nameof(SlowTimeFreqFormula)] = () => new SlowTimeFreqFormula(),
        [nameof(SlowTimeMultFormula)] = () => new SlowTimeMultFormula(),
        [nameof(SlowTimeTimeFormula)] = () => new SlowTimeTimeFormula(),
        [nameof(SlowTimePriceFormula)] = () => new SlowTimePriceFormula(),
        [nameof(FreezeFreqFormula)] = () => new FreezeFreqFormula(),
        [nameof(FreezeTimeFormula)] = () => new FreezeTimeFormula(),
        [nameof(FreezePriceFormula)] = () => new FreezePriceFormula(),
        [nameof(ImmunityFreqFormula)] = () => new ImmunityFreqFormula(),
        [nameof(ImmunityTimeFormula)] = () => new ImmunityTimeFormula(),
        [nameof(ImmunityPriceFormula)] = () => new ImmunityPriceFormula(),
        [nameof(ExtraLuckFreqFormula)] = () => new ExtraLuckFreqFormula(),
        [nameof(ExtraLuckMultFormula)] = () => new ExtraLuckMultFormula(),
        [nameof(ExtraLuckPriceFormula)] = () => new ExtraLuckPriceFormula(),
    };

    public static IFreqFormula? GetFreqFormula(string name) => Create<IFreqFormula>(name, "FreqFormula");

    public static IMultFormula? GetMultFormula(string name) => Create<IMultFormula>(name, "MultFormula");

    public static ITimeFormula? GetTimeFormula(string name) => Create<ITimeFormula>(name, "TimeFormula");

    public static IPriceFormula? GetPriceFormula(string name) => Create<IPriceFormula>(name, "PriceFormula");

    /// <summary>The class name the rule derives: every white-space character removed, then the kind.</summary>
    internal static string ClassName(string name, string kind) =>
        string.Concat(name.Where(c => !char.IsWhiteSpace(c))) + kind;

    private static T? Create<T>(string name, string kind)
        where T : class =>
        Formulas.TryGetValue(ClassName(name, kind), out var create) ? create() as T : null;
}
