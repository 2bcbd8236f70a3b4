/*
 * Builds a perk's panel under the parent given to the template's delegate, which returns the
 * panel's root object. The name, description and price start empty; their texts go to the
 * PerkPanel component with the buy button and both name colours. The price is laid out by
 * ItemPanelTemplate, so a change to its coin layout shows here as well.
 */
using System.Numerics;
using Quirra.Content.Art;
using Quirra.Content.Hud;
using Quirra.Menu.Shop;
using Quirra.Platform.Rendering;
using Quirra.Platform.Scene;
using Quirra.Platform.UI;

namespace Quirra.Content.Shop;

/// <summary>
/// A perk's panel: its name (white, or green once owned), what it does under it, and the buy button with
/// the price at the top right, which an owned perk does without.
/// </summary>
public static class PerkPanelTemplate
{
    public static Template Create(ShopArt art, InterfaceArt ui) => new("perk panel", (world, parent) =>
    {
        var pad = ShopLayout.PanelPadding;
        var obj = UiElements.Element(
            world, parent!, "PerkPanel", ShopElements.Top, ShopElements.Top, ShopElements.Top, Vector2.Zero,
            new Vector2(ShopLayout.PanelWidth, ShopLayout.PerkPanelHeight));
        obj.AddComponent(new Image { Sprite = art.Panel, RaycastTarget = false });

        // The texts start 4 units further in than the padding, while the buy button below sits 4
        // units nearer its corner than the padding.
        var left = ShopLayout.PanelPadding + 4f;
        var name = ShopElements.Text(
            world, obj, "Name", "", ShopElements.TopLeft, ShopElements.TopLeft, new Vector2(left, -ShopLayout.NameTop),
            new Vector2(ShopLayout.PerkNameWidth, ShopLayout.NameHeight), ShopLayout.NameFontSize, ShopLayout.PanelText, TextAlign.Left);
        var description = ShopElements.Text(
            world, obj, "Description", "", ShopElements.TopLeft, ShopElements.TopLeft, new Vector2(left, -ShopLayout.PerkDescriptionTop),
            ShopLayout.PerkDescriptionSize, ShopLayout.PerkDescriptionFontSize, ShopLayout.PanelSoftText, TextAlign.TopLeft, wrap: true);

        var buy = ShopElements.PillButton(
            world, obj, "Buy", ui.WideButtonGreen, "", ShopElements.TopRight, ShopElements.TopRight, new Vector2(-pad + 4f, -pad + 4f),
            ShopLayout.BuyButtonSize, ShopLayout.BuyFontSize, null, out var price);
        // Needs the price text PillButton has just made: it narrows that text by the coin's size,
        // half of BuyButtonSize.Y, and moves it right by half the coin. A second call on the same
        // button would narrow it again and add another coin.
        ItemPanelTemplate.PriceWithCoin(world, buy.SceneObject, price, ui.Coin);

        obj.AddComponent(new PerkPanel
        {
            NameText = name,
            DescriptionText = description,
            PriceText = price,
            BuyButton = buy,
            OwnedNameColor = ShopLayout.OwnedName,
            NameColor = ShopLayout.PanelText,
        });
        return obj;
    });
}
