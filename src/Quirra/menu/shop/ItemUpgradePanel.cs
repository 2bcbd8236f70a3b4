using System.Globalization;
using Quirra.Platform.Rendering;
using Quirra.Platform.Scene;
using Quirra.Platform.UI;

namespace Quirra.Menu.Shop;

/// <summary>
/// One item in the shop: its icon and name, its level as a number and as coloured bars (five bars, each
/// block of five levels in a colour of its own), a row per effect value with the value now and after the
/// next upgrade, the price of that upgrade (or "MAX") on the buy button, and an info button. The panel
/// grows by one row height for each value row it is given.
/// </summary>
public sealed class ItemUpgradePanel : Component
{
    /// <summary>The most level bars shown.</summary>
    public const int BARS = 5;

    /// <summary>Height of a value row: the panel grows by it and the rows are spaced by it.</summary>
    public const float ROW_HEIGHT = 45f;

    /// <summary>Distance between two level bars.</summary>
    public const float BAR_SPACING = 35f;

    public const string VALUE_FORMAT = "0.00";

    public const string PRICE_MAX = "MAX";

    public Text itemNameText = null!;

    /// <summary>Parent of the value rows, which hang from its top.</summary>
    public RectTransform infoContainer = null!;

    /// <summary>Parent of the level bars, which run from its left.</summary>
    public RectTransform lvlStatusContainer = null!;

    public Image icon = null!;
    public Text curentLevelText = null!;
    public Text priceText = null!;
    public Template levelBarTemplate = null!;

    /// <summary>Entry 0 colours an empty bar; entry k the bars of the k-th block of five levels.</summary>
    public ColorF[] levelColors = [];

    public Template frequencyRowTemplate = null!;
    public Template timeRowTemplate = null!;
    public Template multRowTemplate = null!;
    public Button buyButton = null!;
    public Button infoButton = null!;

    public IInfoButtonReceiver? infoReceiver;
    public IUpgradeButtonReceiver? upgradeReceiver;
    public int id;
    public RectTransform rectTransform = null!;
    public int maxLevel;
    public Image[] levelBar = [];

    /// <summary>Value rows added so far.</summary>
    public int infoAmount;

    public bool hasFreq;
    public bool hasTime;
    public bool hasMult;
    public Text? currentFreq;
    public Text? currentTime;
    public Text? currentMult;
    public SceneObject? upgradeFreqGO;
    public SceneObject? upgradeTimeGO;
    public SceneObject? upgradeMultGO;
    public Text? upgradeFreq;
    public Text? upgradeTime;
    public Text? upgradeMult;

    public void SetId(int value) => id = value;

    public void SetName(string text) => itemNameText.Value = text;

    public void SetSprite(Sprite? sprite) => icon.Sprite = sprite;

    public void SetPrice(int price) => priceText.Value = price.ToString(CultureInfo.InvariantCulture);

    public void SetPriceMax() => priceText.Value = PRICE_MAX;

    public void EnableBuyButton() => buyButton.Interactable = true;

    public void DisableBuyButton() => buyButton.Interactable = false;

    /// <summary>Lays out one bar per level up to five, all empty.</summary>
    public void SetMaxLevel(int level)
    {
        maxLevel = level;
        var count = Math.Min(level, BARS);
        levelBar = new Image[Math.Max(0, count)];
        for (var i = 0; i < levelBar.Length; i++)
        {
            var bar = World.Instantiate(levelBarTemplate, lvlStatusContainer.SceneObject);
            var rect = bar.GetComponent<RectTransform>()!;
            rect.AnchoredPosition = rect.AnchoredPosition with { X = i * BAR_SPACING };
            levelBar[i] = bar.GetComponent<Image>()!;
            levelBar[i].Color = LevelColor(0);
        }
    }

    /// <summary>
    /// Shows the level: the bars of the current block of five carry its colour, the rest the colour of the
    /// block before, so level 7 shows two bars in the third colour and three in the second.
    /// </summary>
    public void SetLevel(int level)
    {
        curentLevelText.Value = level.ToString(CultureInfo.InvariantCulture);
        var filled = level % BARS;
        var block = level / BARS;
        var shown = Math.Min(maxLevel, BARS);
        for (var i = 0; i < shown && i < levelBar.Length; i++)
        {
            levelBar[i].Color = LevelColor(i < filled ? block + 1 : block);
        }
    }

    public void SetFrequencyText(string label) => Label(RowKind.Frequency, label);

    public void SetTimeText(string label) => Label(RowKind.Time, label);

    public void SetMultText(string label) => Label(RowKind.Mult, label);

    public void SetFrequency(float current, float upgrade)
    {
        SetFrequency(current);
        if (upgradeFreq is not null)
        {
            upgradeFreq.Value = "(" + Format(upgrade) + ")";
        }
    }

    public void SetFrequency(float current) => Current(RowKind.Frequency).Value = Format(current);

    /// <summary>The duration's next value opens its parenthesis; the row itself carries what follows it.</summary>
    public void SetTime(float current, float upgrade)
    {
        SetTime(current);
        if (upgradeTime is not null)
        {
            upgradeTime.Value = "(" + Format(upgrade);
        }
    }

    public void SetTime(float current) => Current(RowKind.Time).Value = Format(current);

    public void SetMult(float current, float upgrade)
    {
        SetMult(current);
        if (upgradeMult is not null)
        {
            upgradeMult.Value = "(" + Format(upgrade) + ")";
        }
    }

    public void SetMult(float current) => Current(RowKind.Mult).Value = Format(current);

    /// <summary>At the last level there is no next value: the three upgrade values go, absent ones skipped.</summary>
    public void DeleteUpgradeInfo()
    {
        Delete(ref upgradeFreqGO, ref upgradeFreq);
        Delete(ref upgradeTimeGO, ref upgradeTime);
        Delete(ref upgradeMultGO, ref upgradeMult);
    }

    public void SetUpgradeButtonReceiver(IUpgradeButtonReceiver receiver)
    {
        upgradeReceiver = receiver;
        buyButton.OnClick.Add(() => upgradeReceiver.OnUpgradeButtonClick(id));
    }

    public void SetInfoButtonReceiver(IInfoButtonReceiver receiver)
    {
        infoReceiver = receiver;
        infoButton.OnClick.Add(() => infoReceiver.OnInfoButtonClick(id));
    }

    public float GetHeight() => rectTransform.Size.Y;

    public float GetYPosition() => rectTransform.AnchoredPosition.Y;

    protected internal override void OnCreate() => rectTransform = GetComponent<RectTransform>()!;

    private static string Format(float value) => value.ToString(VALUE_FORMAT, CultureInfo.InvariantCulture);

    private ColorF LevelColor(int entry) =>
        levelColors.Length == 0 ? ColorF.White : levelColors[Math.Clamp(entry, 0, levelColors.Length - 1)];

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
            RowKind.Frequency => currentFreq!,
            RowKind.Time => currentTime!,
            _ => currentMult!,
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
            RowKind.Frequency => hasFreq ? currentFreq : null,
            RowKind.Time => hasTime ? currentTime : null,
            _ => hasMult ? currentMult : null,
        };
        if (existing is not null)
        {
            return existing.SceneObject.Parent!.GetComponent<Text>()!;
        }

        rectTransform.SetSizeWithCurrentAnchors(RectAxis.Vertical, rectTransform.Size.Y + ROW_HEIGHT);
        var template = kind switch
        {
            RowKind.Frequency => frequencyRowTemplate,
            RowKind.Time => timeRowTemplate,
            _ => multRowTemplate,
        };
        var row = World.Instantiate(template, infoContainer.SceneObject);
        var rowRect = row.GetComponent<RectTransform>()!;
        rowRect.AnchoredPosition = new System.Numerics.Vector2(0f, -ROW_HEIGHT * infoAmount);
        infoAmount++;

        var current = row.Children[0].GetComponent<Text>()!;
        var upgradeObject = current.SceneObject.Children[0];
        var upgrade = (kind == RowKind.Time ? upgradeObject.Children[0] : upgradeObject).GetComponent<Text>()!;
        switch (kind)
        {
            case RowKind.Frequency:
                (hasFreq, currentFreq, upgradeFreqGO, upgradeFreq) = (true, current, upgradeObject, upgrade);
                break;
            case RowKind.Time:
                (hasTime, currentTime, upgradeTimeGO, upgradeTime) = (true, current, upgradeObject, upgrade);
                break;
            default:
                (hasMult, currentMult, upgradeMultGO, upgradeMult) = (true, current, upgradeObject, upgrade);
                break;
        }

        return row.GetComponent<Text>()!;
    }

    private void Delete(ref SceneObject? upgradeObject, ref Text? upgradeText)
    {
        if (upgradeObject is not null)
        {
            World.Destroy(upgradeObject);
        }

        upgradeObject = null;
        upgradeText = null;
    }

    private enum RowKind
    {
        Frequency,
        Time,
        Mult,
    }
}
