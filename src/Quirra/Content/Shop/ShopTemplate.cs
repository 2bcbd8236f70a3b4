using System.Numerics;
using Quirra.Content.AutoPlay;
using Quirra.Model;
using Quirra.Content.Art;
using Quirra.Content.Hud;
using Quirra.Content.Screens;
using Quirra.Content.Tutorial;
using Quirra.GameState;
using Quirra.Menu.Shop;
using Quirra.Platform.Rendering;
using Quirra.Platform.Scene;
using Quirra.Platform.UI;
using Quirra.Widgets.PopUps;
using Quirra.Widgets.Screen;

namespace Quirra.Content.Shop;

/// <summary>
/// The shop screen the menu opens: over a light dimming, a tall card with the title, the close button, the
/// player's coins, the two tabs and, under them, the items list or the perks list, each scrolling in its
/// own window; and the item information that an item's icon opens, inactive until then.
/// </summary>
public static class ShopTemplate
{
    public const string Name = "Shop";

    public static Template Create(SharedState assets, InterfaceArt ui, PlayerModel player) => new("shop", (world, parent) =>
    {
        var art = ShopArt.Shared;
        var root = ShopElements.Canvas(world, parent, Name, ShopLayout.ContentSize);
        root.GetComponent<CanvasFitScaler>()!.LargestGrowth = ShopLayout.LargestGrowth;
        var dim = ShopElements.Dim(world, root);
        var card = ShopElements.Card(
            world, root, "ShopCard", art.Card, new Vector2(0.5f, 0f), new Vector2(0.5f, 1f), new Vector2(ShopLayout.CardWidth, -2f * ShopLayout.CardMargin),
            assets.PopUpSound);

        var answer = new PurchaseAnswer { RefusedSound = assets.RefusedSound };
        var shop = new ShopController
        {
            Player = player,
            LevelUpSound = assets.UpgradeSound,
            Answer = answer,
            Background = dim,
            ItemPanelTemplate = ItemPanelTemplate.Create(art, ui),
            PerkPanelTemplate = PerkPanelTemplate.Create(art, ui),
        };

        var close = Header(world, card, shop, art, ui, assets);
        var moreBelow = ShopElements.Translate(world, ShopTextKeys.MoreBelow);
        var items = ScrollViewElements.Create(world, card, "ItemsPage", ShopLayout.PageTop, ShopLayout.PageSide, ShopLayout.PageBottom, art, moreBelow);
        var perks = ScrollViewElements.Create(world, card, "PerksPage", ShopLayout.PageTop, ShopLayout.PageSide, ShopLayout.PageBottom, art, moreBelow);
        shop.ItemContainer = items.content;
        shop.PerkContainer = perks.content;
        shop.PerkContainer.SetSizeWithCurrentAnchors(RectAxis.Vertical, ShopController.PerkContainerHeight);
        Tabs(world, card, shop, items.SceneObject, perks.SceneObject, ui, assets);

        shop.InfoBlocker = UiElements.Stretched(world, root, "InfoBlocker");
        shop.InfoBlocker.AddComponent(new Image { Color = ColorF.Clear });
        shop.InfoBlocker.SetActive(false);
        shop.InfoPopUp = ItemInformation(world, root, ui);
        shop.InfoPopUp.AddComponent(new ItemInfoBackKey { Shop = shop });

        // The information is closed by a press anywhere, or Enter: nothing on it takes the focus.
        shop.InfoPopUp.AddComponent(new FocusScope());

        // The close button until the shop has laid out its items (the controller then names the first's).
        root.AddComponent(new FocusScope { Main = close });

        answer.CoinsText = shop.CoinsText;
        root.AddComponent(answer);
        root.AddComponent(shop);
        root.AddComponent(new ShopAutoPlay { Shop = shop, Card = card, CloseButton = close, ItemsPage = items, PerksPage = perks });
        return root;
    });

    private static Button Header(World world, SceneObject card, ShopController shop, ShopArt art, InterfaceArt ui, SharedState assets)
    {
        ScreenElements.TitlePlaque(world, card, ShopElements.Translate(world, ShopTextKeys.ShopTitle), ShopLayout.PlaqueSize, art.Plaque, ShopLayout.PlaqueTop);

        var close = ShopElements.PictureButton(
            world, card, "Close", art.Close, ShopElements.TopRight, ShopElements.TopRight, new Vector2(-14f, -14f),
            new Vector2(ShopLayout.CloseSize, ShopLayout.CloseSize), assets);
        close.OnClick.Add(shop.OnCloseButton);

        var coins = UiElements.Element(
            world, card, "Coins", ShopElements.Top, ShopElements.Top, ShopElements.Top, new Vector2(0f, -ShopLayout.CoinsTop), ShopLayout.CoinsSize);
        coins.AddComponent(new Image { Sprite = art.Pill, Color = ShopLayout.CoinsBack, RaycastTarget = false });
        var iconSize = ShopLayout.CoinsSize.Y * 0.72f;
        var icon = UiElements.Element(
            world, coins, "Coin", new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(12f, 0f), new Vector2(iconSize, iconSize));
        icon.AddComponent(new Image { Sprite = ui.Coin, PreserveAspect = true, RaycastTarget = false });
        shop.CoinsText = ShopElements.Text(
            world, coins, "CoinsText", "0", new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(18f + iconSize, 0f),
            new Vector2(ShopLayout.CoinsSize.X - iconSize - 36f, ShopLayout.CoinsSize.Y - 8f), ShopLayout.CoinsFontSize, ShopLayout.Coins, TextAlign.Center);
        return close;
    }

    /// <summary>
    /// The two tabs. Choosing one shows its page and makes both tabs unclickable for a moment; the shop then
    /// makes the other one clickable again. The chosen tab is green, stands a little higher than the other,
    /// blue one, and is underlined, so it is told by more than its colour.
    /// </summary>
    private static void Tabs(World world, SceneObject card, ShopController shop, SceneObject itemsPage, SceneObject perksPage, InterfaceArt ui, SharedState assets)
    {
        var offset = (ShopLayout.TabSize.X + ShopLayout.TabGap) * 0.5f;
        var items = ShopElements.PillButton(
            world, card, "ItemsTab", ui.WideButtonGreen, ShopElements.Translate(world, ShopTextKeys.ItemsTab), ShopElements.Top, ShopElements.Top,
            new Vector2(-offset, -ShopLayout.TabsTop), ShopLayout.TabSize, ShopLayout.TabFontSize, assets, out _);
        var perks = ShopElements.PillButton(
            world, card, "PerksTab", ui.WideButtonBlue, ShopElements.Translate(world, ShopTextKeys.PerksTab), ShopElements.Top, ShopElements.Top,
            new Vector2(offset, -ShopLayout.TabsTop), ShopLayout.TabSize, ShopLayout.TabFontSize, assets, out _);
        shop.ItemsTabButton = items;
        shop.PerksTabButton = perks;
        items.DisabledColor = ColorF.White;
        perks.DisabledColor = ColorF.White;

        var mark = UiElements.Element(
            world, card, "ChosenTab", ShopElements.Top, ShopElements.Top, ShopElements.Top, Vector2.Zero, ShopLayout.TabMarkSize);
        mark.AddComponent(new Image { Sprite = ShopArt.Shared.Pill, Color = ShopLayout.TabMark, RaycastTarget = false });
        var tabs = new Tab[] { new(items, itemsPage, -offset), new(perks, perksPage, offset) };
        // The shop opens on its items; the perks tab can be chosen at once.
        Choose(tabs[0], tabs[1], mark, ui);
        perks.Interactable = true;

        items.OnClick.Add(() =>
        {
            Choose(tabs[0], tabs[1], mark, ui);
            shop.OnItemTabSelected();
        });
        perks.OnClick.Add(() =>
        {
            Choose(tabs[1], tabs[0], mark, ui);
            shop.OnChangeToPerks();
            shop.OnPerksTabSelected();
        });
    }

    /// <summary>A tab's button, the page it shows and its place across the card.</summary>
    private sealed record Tab(Button Button, SceneObject Page, float X);

    private static void Choose(Tab chosen, Tab other, SceneObject mark, InterfaceArt ui)
    {
        chosen.Button.Interactable = false;
        other.Button.Interactable = false;
        chosen.Button.GetComponent<Image>()!.Sprite = ui.WideButtonGreen;
        other.Button.GetComponent<Image>()!.Sprite = ui.WideButtonBlue;
        chosen.Button.GetComponent<RectTransform>()!.AnchoredPosition = new Vector2(chosen.X, -ShopLayout.TabsTop + ShopLayout.TabRaise);
        other.Button.GetComponent<RectTransform>()!.AnchoredPosition = new Vector2(other.X, -ShopLayout.TabsTop);
        mark.GetComponent<RectTransform>()!.AnchoredPosition = new Vector2(chosen.X, -ShopLayout.TabsTop + ShopLayout.TabRaise - ShopLayout.TabSize.Y - ShopLayout.TabMarkGap);
        other.Page.SetActive(false);
        chosen.Page.SetActive(true);
    }

    /// <summary>The item information: the tutorial's item panel, larger, with a word on how to close it.</summary>
    private static SceneObject ItemInformation(World world, SceneObject root, InterfaceArt ui)
    {
        var popUp = UiElements.Element(world, root, "ItemInfo", ShopElements.Centre, Vector2.Zero, Vector2.Zero);
        popUp.AddComponent<PopUp>();
        var panel = world.Instantiate(ItemInfoPanelTemplate.Create(TutorialArt.From(ui)), popUp);
        panel.Transform.SetUniformScale(ShopLayout.InfoPanelScale);
        // The hint sits on a dark pill under the panel, legible over the light card and the dark panels alike.
        var size = panel.GetComponent<RectTransform>()!.SizeDelta;
        var hint = UiElements.Element(
            world, panel, "Hint", new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), ShopElements.Top, new Vector2(0f, -4f), new Vector2(size.X * 0.8f, 18f));
        hint.AddComponent(new Image { Sprite = ShopArt.Shared.Pill, Color = ShopLayout.HintBack, RaycastTarget = false });
        var text = ShopElements.Text(
            world, hint, "Text", ShopElements.Translate(world, ShopTextKeys.InfoHint), ShopElements.Centre, ShopElements.Centre, Vector2.Zero,
            new Vector2((size.X * 0.8f) - 16f, 14f), 11f, ShopLayout.PanelText, TextAlign.Center);
        _ = text;
        popUp.SetActive(false);
        return popUp;
    }
}
