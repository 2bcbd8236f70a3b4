/*
 * Opens the description of every item in turn, in four combinations of window shape and language,
 * and compares screen boxes. The list is scrolled to the row first, then the description and its
 * hint are joined into one block. The middle of that block must lie on the item's own row, and the
 * block may overlap no other row. The description is closed before the next item is tried.
 */
using Quirra.Menu.Shop;
using Quirra.Platform.UI;
using Quirra.Platform.View;
using Quirra.Tests.Menu.Support;
using Quirra.Widgets;
using static Quirra.Tests.Platform.UI.Support.ScreenBoxes;

namespace Quirra.Tests.Menu.Shop;

/// <summary>
/// Where an item's information stands: on the item's own row, the word on how to close it with it, over
/// none of the rows beside it, for every item in windows of every shape.
/// </summary>
public sealed class ShopInformationPlacementTests
{
    public static TheoryData<int, int, string> Windows => new()
    {
        { 540, 960, "English" },
        { 1920, 1080, "Spanish" },
        { 360, 480, "Spanish" },
        { 400, 960, "English" },
    };

    [Theory]
    [MemberData(nameof(Windows))]
    public void Each_items_information_covers_its_own_row_and_leaves_its_neighbours_alone(int width, int height, string language)
    {
        using var screen = new ShopScreen(coins: 100, width: width, height: height, language: language);
        var shop = screen.OpenShop();
        // The scrolling list stands two parents above the container that holds the panels.
        var list = shop.ItemContainer.SceneObject.Parent!.Parent!.GetComponent<ScrollRect>()!;
        for (var id = 0; id < shop.ItemPanels.Length; id++)
        {
            list.ScrollIntoView(shop.ItemPanels[id].Rect);
            // A frame runs between scrolling and clicking, so that the icon is clicked where it
            // now stands.
            screen.Host.RunFrame();
            screen.Click(shop.ItemPanels[id].InfoButton);
            screen.Host.RunSeconds(0.3f);

            var panel = shop.InfoPopUp.GetComponentInChildren<ItemInfoPanel>()!;
            // Confirms that the right description opened before its position is judged, in the
            // language of the case.
            Assert.Equal(screen.Model.Items.GetItemTranslatedName(id), panel.NameText.Value);
            var row = Box(shop.ItemPanels[id].SceneObject);
            var information = Box(panel.SceneObject);
            var hint = Box(panel.SceneObject.FindChild("Hint")!);
            // Joins both boxes vertically and keeps the description's left edge and width. A
            // description from 100 to 200 with a hint from 205 to 220 gives a block from 100 to
            // 220, 120 high.
            var block = new ScreenRect(information.X, Math.Min(information.Y, hint.Y), information.Width, Math.Max(information.YMax, hint.YMax) - Math.Min(information.Y, hint.Y));
            var middle = (block.Y + block.YMax) * 0.5f;
            // The middle is tested rather than both edges, because the hint may carry the block a
            // little past its own row.
            Assert.True(middle >= row.Y && middle <= row.YMax, $"the information of item {id} at {block} stands off its row at {row}");
            foreach (var other in shop.ItemPanels.Where(p => p.Id != id))
            {
                Assert.False(Overlap(block, Box(other.SceneObject)), $"the information of item {id} at {block} covers item {other.Id}'s row at {Box(other.SceneObject)}");
            }

            // Any press closes it.
            screen.Host.Tap(new System.Numerics.Vector2(2f, 2f));
            // The description has to be gone before the next round, or the next click on an icon
            // would merely close it.
            screen.Host.RunSeconds(0.3f);
            Assert.False(shop.InfoPopUp.ActiveSelf);
        }
    }
}
