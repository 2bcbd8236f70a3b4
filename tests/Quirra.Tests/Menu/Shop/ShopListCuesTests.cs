/*
 * Scrolls the shop's lists and switches its tabs, then reads from the scene which edge cues and
 * which tab mark are showing. Cues turns a list's two fades into a pair of flags, and AssertChosen
 * compares the screen boxes of the tabs and the bar. Both read the state of the moment, so a
 * scroll or click is followed by 0.3 seconds of running time to let the change finish.
 */
using Quirra.Menu.Shop;
using Quirra.Platform.Scene;
using Quirra.Platform.UI;
using Quirra.Tests.Menu.Support;
using static Quirra.Tests.Platform.UI.Support.ScreenBoxes;

namespace Quirra.Tests.Menu.Shop;

/// <summary>What tells the player how the shop's lists and tabs stand: the fades and the hint at a list's cut edges, the chosen tab.</summary>
public sealed class ShopListCuesTests
{
    [Theory]
    [InlineData(540, 960, "English")]
    [InlineData(1920, 1080, "Spanish")]
    public void A_list_fades_and_hints_at_an_edge_only_while_more_of_it_lies_past_that_edge(int width, int height, string language)
    {
        using var screen = new ShopScreen(coins: 100, width: width, height: height, language: language);
        var shop = screen.OpenShop();
        var list = List(shop.ItemContainer);
        // The cue checks below mean something only if the list is longer than its window.
        Assert.True(list.Overflows);
        // A freshly opened list stands at its top, so only the lower edge cuts anything off.
        Assert.Equal((false, true), Cues(list));
        // The hint is a child of the lower fade, so it appears and disappears together with it.
        var hint = list.SceneObject.FindChild("Viewport")!.FindChild("FadeBelow")!.FindChild("MoreBelow")!;
        Assert.Equal(language == "English" ? "More below" : "Hay más abajo", hint.FindChild("Text")!.GetComponent<Text>()!.Value);
        Assert.True(Inside(Box(hint), Box(list.viewport)), $"the hint at {Box(hint)} is outside the list's window at {Box(list.viewport)}");

        // Halfway down, content lies past both edges, so both cues must show.
        list.ScrollTo(list.MaxOffset * 0.5f);
        screen.Host.RunSeconds(0.3f);
        Assert.Equal((true, true), Cues(list));

        list.ScrollTo(list.MaxOffset);
        screen.Host.RunSeconds(0.3f);
        Assert.Equal((true, false), Cues(list));

        // The perks of a new player fit their window: neither edge is cut.
        screen.ChoosePerks();
        // The perk panels are built when their tab is first chosen, so this list is looked up only
        // after that.
        var perks = List(shop.PerkContainer);
        Assert.False(perks.Overflows);
        Assert.Equal((false, false), Cues(perks));
    }

    [Fact]
    public void The_chosen_tab_stands_higher_than_the_other_and_is_underlined()
    {
        using var screen = new ShopScreen(coins: 100);
        var shop = screen.OpenShop();
        var mark = shop.SceneObject.FindChild("ShopCard")!.FindChild("ChosenTab")!;
        AssertChosen(shop.ItemsTabButton, shop.PerksTabButton, mark);

        screen.ChoosePerks();
        AssertChosen(shop.PerksTabButton, shop.ItemsTabButton, mark);

        // The items tab takes this press only because ChoosePerks has already waited out the short
        // lock that follows a choice.
        screen.Click(shop.ItemsTabButton);
        screen.Host.RunSeconds(0.3f);
        AssertChosen(shop.ItemsTabButton, shop.PerksTabButton, mark);
    }

    /// <summary>
    /// Y is a box's lower edge and YMax its upper one, growing upwards. With the chosen tab's lower
    /// edge at 100, the other's must be below 98 and the bar's top above 88 and at most 100. The
    /// bar must also stay within the tab's width.
    /// </summary>
    private static void AssertChosen(Button chosen, Button other, SceneObject mark)
    {
        var (a, b, line) = (Box(chosen.SceneObject), Box(other.SceneObject), Box(mark));
        Assert.True(a.Y > b.Y + 2f, $"the chosen tab at {a} does not stand above the other at {b}");
        Assert.True(line.YMax <= a.Y && line.YMax > a.Y - 12f, $"the bar at {line} is not just under the chosen tab at {a}");
        Assert.True(line.X >= a.X && line.XMax <= a.XMax, $"the bar at {line} is not under the chosen tab at {a}");
    }

    /// <summary>
    /// The scroll component sits two levels above the container, with the viewport in between.
    /// </summary>
    private static ScrollRect List(RectTransform container) => container.SceneObject.Parent!.Parent!.GetComponent<ScrollRect>()!;

    /// <summary>Whether the fade over the top edge and the fade with the hint over the bottom edge are drawn at full strength.</summary>
    private static (bool Above, bool Below) Cues(ScrollRect list)
    {
        var viewport = list.SceneObject.FindChild("Viewport")!;
        // A missing, inactive or half-faded cue counts as not shown. A false flag therefore
        // doesn't prove that the cue is fully gone.
        static bool Shown(SceneObject? cue) => cue is not null && cue.ActiveInHierarchy && cue.GetComponent<CanvasGroup>()!.Alpha >= 0.99f;
        return (Shown(viewport.FindChild("FadeAbove")), Shown(viewport.FindChild("FadeBelow")));
    }
}
