using System.Numerics;
using Quirra.Content.Art;
using Quirra.Content.Hud;
using Quirra.Menu.Shop;
using Quirra.Platform.Rendering;
using Quirra.Platform.Scene;
using Quirra.Platform.UI;

namespace Quirra.Content.Shop;

/// <summary>
/// An item's upgrade panel: a deep card hanging from its place in the list, the icon at its top left (press
/// it, or its "i" badge, for the item's description), the name beside it, the level bars and number under
/// the name, the buy button with the price at the top right, and the value rows below.
/// </summary>
public static class ItemPanelTemplate
{
    /// <summary>What follows the duration's next value in its row: the unit and the closing parenthesis.</summary>
    public const string TimeSuffix = " s)";

    private const float UnitWidth = 34f;

    /// <summary>
    /// As wide as a duration's next value with its parenthesis ("(12.00"): the value is set against the unit,
    /// so any room left over would open a wider gap after the value now than the other rows have.
    /// </summary>
    private const float TimeValueWidth = 50f;

    public static Template Create(ShopArt art, InterfaceArt ui) => new("item upgrade panel", (world, parent) =>
    {
        var pad = ShopLayout.PanelPadding;
        var obj = UiElements.Element(
            world, parent!, "ItemUpgradePanel", ShopElements.Top, ShopElements.Top, ShopElements.Top, Vector2.Zero,
            new Vector2(ShopLayout.PanelWidth, ShopLayout.ItemPanelBaseHeight));
        obj.AddComponent(new Image { Sprite = art.Panel, RaycastTarget = false });

        var iconObj = UiElements.Element(
            world, obj, "Icon", ShopElements.TopLeft, ShopElements.TopLeft, ShopElements.TopLeft, new Vector2(pad, -pad),
            new Vector2(ShopLayout.IconSize, ShopLayout.IconSize));
        var icon = iconObj.AddComponent(new Image { PreserveAspect = true });
        var infoButton = iconObj.AddComponent(new Button { TargetGraphic = icon });
        var badge = UiElements.Element(
            world, iconObj, "InfoBadge", new Vector2(1f, 0f), new Vector2(1f, 0f), new Vector2(0.5f, 0.5f), new Vector2(-2f, 4f),
            new Vector2(ShopLayout.BadgeSize, ShopLayout.BadgeSize));
        badge.AddComponent(new Image { Sprite = art.InfoBadge, RaycastTarget = false });

        var name = ShopElements.Text(
            world, obj, "Name", "", ShopElements.TopLeft, ShopElements.TopLeft, new Vector2(ShopLayout.TextLeft, -ShopLayout.NameTop),
            new Vector2(ShopLayout.NameWidth, ShopLayout.NameHeight), ShopLayout.NameFontSize, ShopLayout.PanelText, TextAlign.Left);

        var bars = UiElements.Element(
            world, obj, "LevelBars", ShopElements.TopLeft, ShopElements.TopLeft, new Vector2(0f, 0.5f),
            new Vector2(ShopLayout.TextLeft, -ShopLayout.LevelTop - 10f), new Vector2(5f * ItemUpgradePanel.BarSpacing, ShopLayout.LevelBarSize.Y));
        ShopElements.Text(
            world, obj, "LevelLabel", ShopElements.Translate(world, ShopTextKeys.Level), ShopElements.TopLeft, ShopElements.TopLeft,
            new Vector2(ShopLayout.LevelTextLeft, -ShopLayout.LevelTop), new Vector2(42f, 22f), ShopLayout.LevelFontSize, ShopLayout.PanelSoftText, TextAlign.Left);
        var level = ShopElements.Text(
            world, obj, "Level", "1", ShopElements.TopLeft, ShopElements.TopLeft, new Vector2(ShopLayout.LevelTextLeft + 42f, -ShopLayout.LevelTop),
            new Vector2(40f, 22f), ShopLayout.LevelFontSize, ShopLayout.PanelText, TextAlign.Left);

        var buy = ShopElements.PillButton(
            world, obj, "Buy", ui.WideButtonGreen, "", ShopElements.TopRight, ShopElements.TopRight, new Vector2(-pad + 4f, -pad + 4f),
            ShopLayout.BuyButtonSize, ShopLayout.BuyFontSize, null, out var price);
        PriceWithCoin(world, buy.SceneObject, price, ui.Coin);

        var rows = UiElements.Element(
            world, obj, "Values", ShopElements.TopLeft, ShopElements.TopLeft, ShopElements.TopLeft, new Vector2(ShopLayout.TextLeft, -ShopLayout.RowsTop),
            new Vector2(ShopLayout.PanelWidth - ShopLayout.TextLeft - pad, ShopLayout.RowHeight));

        obj.AddComponent(new ItemUpgradePanel
        {
            NameText = name,
            ValueRows = rows.GetComponent<RectTransform>()!,
            LevelBarContainer = bars.GetComponent<RectTransform>()!,
            Icon = icon,
            LevelText = level,
            PriceText = price,
            LevelBarTemplate = LevelBar(art),
            LevelColors = ShopLayout.LevelColors,
            FrequencyRowTemplate = Row("frequency row", timeRow: false),
            TimeRowTemplate = Row("time row", timeRow: true),
            MultiplierRowTemplate = Row("multiplier row", timeRow: false),
            BuyButton = buy,
            InfoButton = infoButton,
        });
        return obj;
    });

    /// <summary>The price beside a coin, both centred together on the button's face.</summary>
    internal static void PriceWithCoin(World world, SceneObject button, Text price, Sprite coin)
    {
        var rect = price.RectTransform!;
        var coinSize = ShopLayout.BuyButtonSize.Y * 0.5f;
        rect.SizeDelta = new Vector2(rect.SizeDelta.X - coinSize, rect.SizeDelta.Y);
        rect.AnchoredPosition = new Vector2(coinSize * 0.5f, rect.AnchoredPosition.Y);
        var icon = UiElements.Element(
            world, button, "Coin", new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(0f, 0.5f),
            new Vector2(ShopLayout.BuyButtonSize.Y * 0.3f, ShopLayout.BuyButtonSize.Y * 0.05f), new Vector2(coinSize, coinSize));
        icon.AddComponent(new Image { Sprite = coin, PreserveAspect = true, RaycastTarget = false });
    }

    private static Template LevelBar(ShopArt art) => new("level bar", (world, parent) =>
    {
        var obj = UiElements.Element(world, parent!, "LevelBar", new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), Vector2.Zero, ShopLayout.LevelBarSize);
        obj.AddComponent(new Image { Sprite = art.LevelBar, RaycastTarget = false });
        return obj;
    });

    /// <summary>
    /// A value row: the row's own text is the label; its first child the value now; that one's first child the
    /// next value (in the duration row, the first child of a holder that also carries the unit after it).
    /// </summary>
    private static Template Row(string name, bool timeRow) => new(name, (world, parent) =>
    {
        var height = ShopLayout.RowHeight;
        var row = UiElements.Element(
            world, parent!, name, ShopElements.TopLeft, ShopElements.TopLeft, ShopElements.TopLeft, Vector2.Zero,
            new Vector2(ShopLayout.RowLabelWidth, height));
        row.AddComponent(RowText("", ShopLayout.PanelSoftText, TextAlign.Left));

        var right = new Vector2(1f, 0.5f);
        var left = new Vector2(0f, 0.5f);
        var current = UiElements.Element(world, row, "Current", right, right, left, new Vector2(6f, 0f), new Vector2(ShopLayout.RowValueWidth, height));
        current.AddComponent(RowText("", ShopLayout.PanelText, TextAlign.Right));

        if (!timeRow)
        {
            var upgrade = UiElements.Element(world, current, "Upgrade", right, right, left, new Vector2(8f, 0f), new Vector2(ShopLayout.RowValueWidth + 20f, height));
            upgrade.AddComponent(RowText("", ShopLayout.UpgradeText, TextAlign.Left));
            return row;
        }

        // The next value ends where the unit begins, so the two read as one: "(12.00 s)".
        var holder = UiElements.Element(world, current, "UpgradeTime", right, right, left, new Vector2(8f, 0f), new Vector2(TimeValueWidth + UnitWidth, height));
        var value = UiElements.Element(world, holder, "Upgrade", left, left, left, Vector2.Zero, new Vector2(TimeValueWidth, height));
        value.AddComponent(RowText("", ShopLayout.UpgradeText, TextAlign.Right));
        var unit = UiElements.Element(world, holder, "Unit", right, right, right, Vector2.Zero, new Vector2(UnitWidth, height));
        unit.AddComponent(RowText(TimeSuffix, ShopLayout.UpgradeText, TextAlign.Left));
        return row;
    });

    private static Text RowText(string value, ColorF colour, TextAlign alignment) => new()
    {
        Value = value,
        FontSize = ShopLayout.RowFontSize,
        MinFontSize = ShopLayout.RowFontSize * 0.5f,
        BestFit = true,
        Alignment = alignment,
        Color = colour,
        RaycastTarget = false,
    };
}
