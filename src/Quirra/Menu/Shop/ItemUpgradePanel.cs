using System.Globalization;
using Quirra.Platform.Rendering;
using Quirra.Platform.Scene;
using Quirra.Platform.UI;

namespace Quirra.Menu.Shop;

/// <summary>
/// One item in the shop: its Icon and name, its level as a number and as coloured bars (five bars, each
/// block of five levels in a colour of its own), a row per effect value with the value now and after the
/// next upgrade, the price of that upgrade (or "MAX") on the buy button, and an info button. The panel
/// grows by one row height for each value row it is given.
/// </summary>
public sealed class ItemUpgradePanel : Component
{
    /// <summary>The most level bars shown.</summary>
    public const int BarCount = 5;

    /// <summary>Height of a value row: the panel grows by it and the rows are spaced by it.</summary>
    public const float RowHeight = 45f;

    /// <summary>Distance between two level bars.</summary>
    public const float BarSpacing = 35f;

    public const string ValueFormat = "0.00";

    public const string MaxedPrice = "MAX";

    public Text NameText { get; init; } = null!;

    /// <summary>Parent of the value rows, which hang from its top.</summary>
    public RectTransform ValueRows { get; init; } = null!;

    /// <summary>Parent of the level bars, which run from its left.</summary>
    public RectTransform LevelBarContainer { get; init; } = null!;

    public Image Icon { get; init; } = null!;
    public Text LevelText { get; init; } = null!;
    public Text PriceText { get; init; } = null!;
    public Template LevelBarTemplate { get; init; } = null!;

    /// <summary>Entry 0 colours an empty bar; entry k the bars of the k-th block of five levels.</summary>
    public ColorF[] LevelColors { get; init; } = [];

    public Template FrequencyRowTemplate { get; init; } = null!;
    public Template TimeRowTemplate { get; init; } = null!;
    public Template MultiplierRowTemplate { get; init; } = null!;
    public Button BuyButton { get; init; } = null!;
    public Button InfoButton { get; init; } = null!;

    private IInfoButtonReceiver? infoReceiver;
    private IUpgradeButtonReceiver? upgradeReceiver;
    public int Id { get; private set; }
    public RectTransform Rect { get; private set; } = null!;
    public int MaxLevel { get; private set; }
    public Image[] LevelBars { get; private set; } = [];

    /// <summary>Value rows added so far.</summary>
    public int ValueRowCount { get; private set; }

    public bool HasFrequency { get; private set; }
    public bool HasTime { get; private set; }
    public bool HasMultiplier { get; private set; }
    public Text? CurrentFrequencyText { get; private set; }
    public Text? CurrentTimeText { get; private set; }
    public Text? CurrentMultiplierText { get; private set; }
    public SceneObject? FrequencyUpgrade { get; private set; }
    public SceneObject? TimeUpgrade { get; private set; }
    public SceneObject? MultiplierUpgrade { get; private set; }
    public Text? UpgradedFrequencyText { get; private set; }
    public Text? UpgradedTimeText { get; private set; }
    public Text? UpgradedMultiplierText { get; private set; }

    public void SetId(int value) => Id = value;

    public void SetName(string text) => NameText.Value = text;

    public void SetSprite(Sprite? sprite) => Icon.Sprite = sprite;

    public void SetPrice(int price) => PriceText.Value = price.ToString(CultureInfo.InvariantCulture);

    public void ShowMaxedPrice() => PriceText.Value = MaxedPrice;

    public void EnableBuyButton() => BuyButton.Interactable = true;

    public void DisableBuyButton() => BuyButton.Interactable = false;

    /// <summary>Lays out one bar per level up to five, all empty.</summary>
    public void SetMaxLevel(int level)
    {
        MaxLevel = level;
        var count = Math.Min(level, BarCount);
        LevelBars = new Image[Math.Max(0, count)];
        for (var i = 0; i < LevelBars.Length; i++)
        {
            var bar = World.Instantiate(LevelBarTemplate, LevelBarContainer.SceneObject);
            var rect = bar.GetComponent<RectTransform>()!;
            rect.AnchoredPosition = rect.AnchoredPosition with { X = i * BarSpacing };
            LevelBars[i] = bar.GetComponent<Image>()!;
            LevelBars[i].Color = LevelColor(0);
        }
    }

    /// <summary>
    /// Shows the level: the bars of the current block of five carry its colour, the rest the colour of the
    /// block before, so level 7 shows two bars in the third colour and three in the second.
    /// </summary>
    public void SetLevel(int level)
    {
        LevelText.Value = level.ToString(CultureInfo.InvariantCulture);
        var filled = level % BarCount;
        var block = level / BarCount;
        var shown = Math.Min(MaxLevel, BarCount);
        for (var i = 0; i < shown && i < LevelBars.Length; i++)
        {
            LevelBars[i].Color = LevelColor(i < filled ? block + 1 : block);
        }
    }

    public void SetFrequencyText(string label) => Label(RowKind.Frequency, label);

    public void SetTimeText(string label) => Label(RowKind.Time, label);

    public void SetMultiplierText(string label) => Label(RowKind.Multiplier, label);

    public void SetFrequency(float current, float upgrade)
    {
        SetFrequency(current);
        if (UpgradedFrequencyText is not null)
        {
            UpgradedFrequencyText.Value = "(" + Format(upgrade) + ")";
        }
    }

    public void SetFrequency(float current) => Current(RowKind.Frequency).Value = Format(current);

    /// <summary>The duration's next value opens its parenthesis; the row itself carries what follows it.</summary>
    public void SetTime(float current, float upgrade)
    {
        SetTime(current);
        if (UpgradedTimeText is not null)
        {
            UpgradedTimeText.Value = "(" + Format(upgrade);
        }
    }

    public void SetTime(float current) => Current(RowKind.Time).Value = Format(current);

    public void SetMultiplier(float current, float upgrade)
    {
        SetMultiplier(current);
        if (UpgradedMultiplierText is not null)
        {
            UpgradedMultiplierText.Value = "(" + Format(upgrade) + ")";
        }
    }

    public void SetMultiplier(float current) => Current(RowKind.Multiplier).Value = Format(current);

    /// <summary>At the last level there is no next value: the three upgrade values go, absent ones skipped.</summary>
    public void DeleteUpgradeInfo()
    {
        Destroy(FrequencyUpgrade);
        Destroy(TimeUpgrade);
        Destroy(MultiplierUpgrade);
        (FrequencyUpgrade, UpgradedFrequencyText) = (null, null);
        (TimeUpgrade, UpgradedTimeText) = (null, null);
        (MultiplierUpgrade, UpgradedMultiplierText) = (null, null);
    }

    public void SetUpgradeButtonReceiver(IUpgradeButtonReceiver receiver)
    {
        upgradeReceiver = receiver;
        BuyButton.OnClick.Add(() => upgradeReceiver.OnUpgradeButtonClick(Id));

        // A tap while the price is out of reach asks too, and hears the refusal.
        BuyButton.OnRefused.Add(() => upgradeReceiver.OnUpgradeButtonClick(Id));
    }

    public void SetInfoButtonReceiver(IInfoButtonReceiver receiver)
    {
        infoReceiver = receiver;
        InfoButton.OnClick.Add(() => infoReceiver.OnInfoButtonClick(Id));
    }

    public float GetHeight() => Rect.Size.Y;

    public float GetYPosition() => Rect.AnchoredPosition.Y;

    protected internal override void OnCreate() => Rect = GetComponent<RectTransform>()!;

    private static string Format(float value) => value.ToString(ValueFormat, CultureInfo.InvariantCulture);

    private ColorF LevelColor(int entry) =>
        LevelColors.Length == 0 ? ColorF.White : LevelColors[Math.Clamp(entry, 0, LevelColors.Length - 1)];

    private void Label(RowKind kind, string label)
    {
        var row = Row(kind);
        row.Value = label + ":";
    }

    private Text Current(RowKind kind)
    {
        Row(kind);
        return kind switch
        {
            RowKind.Frequency => CurrentFrequencyText!,
            RowKind.Time => CurrentTimeText!,
            _ => CurrentMultiplierText!,
        };
    }

    /// <summary>
    /// The row of a kind, added below the others the first time the kind is used. Its label is the row's
    /// own text; the current value is its first child; the next value is the current value's first child,
    /// or in the duration row that child's first child.
    /// </summary>
    private Text Row(RowKind kind)
    {
        var existing = kind switch
        {
            RowKind.Frequency => HasFrequency ? CurrentFrequencyText : null,
            RowKind.Time => HasTime ? CurrentTimeText : null,
            _ => HasMultiplier ? CurrentMultiplierText : null,
        };
        if (existing is not null)
        {
            return existing.SceneObject.Parent!.GetComponent<Text>()!;
        }

        Rect.SetSizeWithCurrentAnchors(RectAxis.Vertical, Rect.Size.Y + RowHeight);
        var template = kind switch
        {
            RowKind.Frequency => FrequencyRowTemplate,
            RowKind.Time => TimeRowTemplate,
            _ => MultiplierRowTemplate,
        };
        var row = World.Instantiate(template, ValueRows.SceneObject);
        var rowRect = row.GetComponent<RectTransform>()!;
        rowRect.AnchoredPosition = new System.Numerics.Vector2(0f, -RowHeight * ValueRowCount);
        ValueRowCount++;

        var current = row.Children[0].GetComponent<Text>()!;
        var upgradeObject = current.SceneObject.Children[0];
        var upgrade = (kind == RowKind.Time ? upgradeObject.Children[0] : upgradeObject).GetComponent<Text>()!;
        switch (kind)
        {
            case RowKind.Frequency:
                (HasFrequency, CurrentFrequencyText, FrequencyUpgrade, UpgradedFrequencyText) = (true, current, upgradeObject, upgrade);
                break;
            case RowKind.Time:
                (HasTime, CurrentTimeText, TimeUpgrade, UpgradedTimeText) = (true, current, upgradeObject, upgrade);
                break;
            default:
                (HasMultiplier, CurrentMultiplierText, MultiplierUpgrade, UpgradedMultiplierText) = (true, current, upgradeObject, upgrade);
                break;
        }

        return row.GetComponent<Text>()!;
    }

    private void Destroy(SceneObject? upgradeObject)
    {
        if (upgradeObject is not null)
        {
            World.Destroy(upgradeObject);
        }
    }

    private enum RowKind
    {
        Frequency,
        Time,
        Multiplier,
    }
}
