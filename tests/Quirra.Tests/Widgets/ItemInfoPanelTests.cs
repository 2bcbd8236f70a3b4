/*
 * Checks how an ItemInfoPanel is resized and moved, on a panel made from its template. The
 * constructor creates the tutorial canvas first because the panel is instantiated as its child,
 * and Dispose releases the world that holds both.
 */
using System.Numerics;
using Quirra.Content.Tutorial;
using Quirra.Platform.UI;
using Quirra.Tests.Gameplay.Tutorial.Support;
using Quirra.Tests.InGameUI.Support;
using Quirra.Widgets;

namespace Quirra.Tests.Widgets;

public sealed class ItemInfoPanelTests : IDisposable
{
    private readonly HudWorld hud = new();
    private readonly ItemInfoPanel panel;

    public ItemInfoPanelTests()
    {
        var canvas = hud.World.Instantiate(TutorialCanvasTemplate.Create(hud.Assets, TutorialGame.Art, hud.Model));
        panel = hud.World.Instantiate(ItemInfoPanelTemplate.Create(TutorialGame.Art), canvas).GetComponent<ItemInfoPanel>()!;
    }

    public void Dispose() => hud.Dispose();

    [Fact]
    public void A_narrower_panel_takes_the_whole_difference_from_its_description()
    {
        // The sizes are read before the change, since the expected ones are derived from them: 40
        // less for panel and description, the same height and name width.
        var width = panel.GetWidth();
        var height = panel.GetHeight();
        var description = panel.DescriptionText.RectTransform!;
        var descriptionWidth = description.Size.X;
        var nameWidth = panel.NameText.RectTransform!.Size.X;

        panel.SetWidth(width - 40f);

        Assert.Equal(width - 40f, panel.GetWidth());
        Assert.Equal(height, panel.GetHeight());
        Assert.Equal(descriptionWidth - 40f, description.Size.X);
        Assert.Equal(nameWidth, panel.NameText.RectTransform!.Size.X);
    }

    [Fact]
    public void A_panel_moved_up_or_down_stays_where_it_was_across()
    {
        // An offset across that is not zero would show if moving the panel reset its X.
        panel.GetComponent<RectTransform>()!.AnchoredPosition = new Vector2(30f, 5f);
        var before = panel.Rect.WorldPosition;

        panel.SetYPosition(before.Y - 120f);

        Assert.Equal(new Vector2(before.X, before.Y - 120f), panel.Rect.WorldPosition);
    }
}
