/*
 * Opens the shop or the information card in a headless application at a given window size and
 * language, then measures the resulting rectangles and texts. Both theories take their sizes from
 * Windows and end in AssertInside, which checks the card against the window, the parts against the
 * card, and the text sizes. The shop goes through AssertPage first, which adds checks on the
 * scrolled panels. Positions are read from the live scene, so an animation has to finish before
 * anything is measured.
 */
using Quirra.Platform.Rendering;
using Quirra.Platform.Scene;
using Quirra.Platform.UI;
using Quirra.Platform.View;
using Quirra.Tests.Menu.Support;
using static Quirra.Tests.Platform.UI.Support.ScreenBoxes;

namespace Quirra.Tests.Menu.Shop;

/// <summary>The shop and the information card in windows of every shape, in both languages: on screen, on their cards, every text legible.</summary>
public sealed class ShopLayoutTests
{
    /// <summary>
    /// Rows are width, height and system language, shared by both theories. They run from the
    /// narrow 400 by 960 through the square 600 by 600 to the wide 3840 by 2160.
    /// </summary>
    public static TheoryData<int, int, string> Windows => new()
    {
        { 360, 480, "English" },
        { 360, 480, "Spanish" },
        { 540, 960, "Spanish" },
        { 400, 960, "English" },
        { 1280, 720, "Spanish" },
        { 1920, 1080, "English" },
        { 3840, 2160, "Spanish" },
        { 600, 600, "English" },
    };

    [Theory]
    [MemberData(nameof(Windows))]
    public void Both_tabs_of_the_shop_fit_the_window_and_the_card_and_every_panel_keeps_its_parts(int width, int height, string language)
    {
        // The perk and the item level are set before the shop opens, so the panels are built with
        // an owned perk and a raised level among them.
        using var screen = new ShopScreen(coins: 3000, width: width, height: height, language: language);
        screen.Model.SetPerk("10 Coins", true);
        screen.Model.SetPlayerItemLevel("Freeze", 15);
        var shop = screen.OpenShop();
        var window = new ScreenRect(0f, 0f, width, height);
        // Single also fails when the card is missing or there are two of that name.
        var card = shop.SceneObject.Children.Single(c => c.Name == "ShopCard");

        // The shop opens on its items tab, so that page is measured before the perks are chosen.
        AssertPage(screen, card, window, shop.ItemContainer);
        screen.ChoosePerks();
        AssertPage(screen, card, window, shop.PerkContainer);

        // The long items list scrolls; the bar shows.
        var list = shop.ItemContainer.SceneObject.Parent!.Parent!.GetComponent<ScrollRect>()!;
        // Only a window taller than 2.5 times its width may show the whole list. The narrowest
        // row, 400 by 960, has a ratio of 2.4, so its list must still overflow.
        Assert.True(list.Overflows || height * 1f / width > 2.5f);
    }

    [Theory]
    [MemberData(nameof(Windows))]
    public void Both_sides_of_the_information_card_fit_the_window_and_the_card(int width, int height, string language)
    {
        using var screen = new ShopScreen(width: width, height: height, language: language);
        // Large figures make for long texts on the card: a play time of 360000 and a seven-digit
        // record.
        screen.Model.SetPlayerStat(Quirra.Model.PlayerStats.TotalTimePlayed, 360000);
        screen.Model.SetPlayerStat(Quirra.Model.PlayerStats.RecordScore, 1234567);
        var info = screen.OpenInfo();
        var window = new ScreenRect(0f, 0f, width, height);
        var card = info.SceneObject.Children.Single(c => c.Name == "InfoCard");

        // With no scrolling list on this card, null exempts nothing from the check against the
        // card.
        AssertInside(screen, card, window, card, list: null);
        // The handler is called directly, without a tap, and the half second after it lets the
        // card settle on its other side before it is measured.
        info.OnNextButton();
        screen.Host.RunSeconds(0.5f);
        AssertInside(screen, card, window, card, list: null);
    }

    /// <summary>
    /// Checks the card as a whole, then the panels that AssertInside leaves out because they
    /// scroll.
    /// </summary>
    private static void AssertPage(ShopScreen screen, SceneObject card, ScreenRect window, RectTransform list)
    {
        AssertInside(screen, card, window, card, list);

        // Each panel keeps its parts on itself, and lies across the list's window.
        var viewport = Box(list.SceneObject.Parent!);
        // Panels waiting to be destroyed are still children of the list, but no longer part of the
        // page.
        foreach (var panel in list.SceneObject.Children.Where(c => !c.IsDestroyPending))
        {
            var box = Box(panel);
            // Only the horizontal edges are compared, with half a pixel of tolerance for rounding.
            // A panel scrolled above or below the viewport is legitimate.
            Assert.True(box.X >= viewport.X - 0.5f && box.XMax <= viewport.XMax + 0.5f, $"{panel.Name} at {box} is wider than the list at {viewport}");
            foreach (var part in Rects(panel).Where(r => r.SceneObject != panel && r.SceneObject.ActiveInHierarchy))
            {
                Assert.True(Inside(Box(part.SceneObject), box), $"{Path(part.SceneObject)} at {Box(part.SceneObject)} sticks out of its panel at {box}");
            }
        }
    }

    /// <summary>
    /// Rectangles under the list are exempt from the card check, but texts under it are still
    /// checked for size. Inactive objects are skipped in both loops.
    /// </summary>
    private static void AssertInside(ShopScreen screen, SceneObject root, ScreenRect window, SceneObject card, RectTransform? list)
    {
        Assert.True(Inside(Box(card), window), $"the card at {Box(card)} is outside the window {window}");
        foreach (var rect in Rects(root).Where(r => r.SceneObject.ActiveInHierarchy))
        {
            // IsUnder counts the list itself too, so the container, which can be taller than the
            // card, is skipped along with its panels.
            if (list is not null && IsUnder(rect.SceneObject, list.SceneObject))
            {
                continue;
            }

            Assert.True(Inside(Box(rect.SceneObject), Box(card)), $"{Path(rect.SceneObject)} at {Box(rect.SceneObject)} sticks out of the card at {Box(card)}");
        }

        // Drawing fits each text to its rectangle; one left at its smallest size would run over its edges.
        new DrawListBuilder(new ApproximateTextMeasurer()).Build(screen.World, new DrawList());
        var texts = new List<Text>();
        root.GetComponentsInChildren(texts);
        foreach (var text in texts.Where(t => t.SceneObject.ActiveInHierarchy && !string.IsNullOrEmpty(t.Value)))
        {
            // A text shrunk down to its minimum counts as not fitting, even if it happens to fit
            // exactly there. The 0.01 absorbs float error.
            Assert.True(text.RenderedFontSize > text.MinFontSize + 0.01f, $"\"{text.Value}\" ({Path(text.SceneObject)}) does not fit its rectangle");
        }
    }

    private static List<RectTransform> Rects(SceneObject root)
    {
        var rects = new List<RectTransform>();
        root.GetComponentsInChildren(rects);
        return rects;
    }

    /// <summary>
    /// Walks up the parents from the object itself, so an object counts as being under itself.
    /// Reaching the root without a match gives false.
    /// </summary>
    private static bool IsUnder(SceneObject obj, SceneObject ancestor)
    {
        for (var o = obj; o is not null; o = o.Parent)
        {
            if (o == ancestor)
            {
                return true;
            }
        }

        return false;
    }
}
