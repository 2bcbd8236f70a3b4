using System.Numerics;
using Quirra.Content.Hud;
using Quirra.InGameUI.Tutorial;
using Quirra.Platform.Scene;
using Quirra.Platform.UI;
using Quirra.Widgets;

namespace Quirra.Content.Tutorial;

/// <summary>
/// The window the tutorial's item cards are shown through, two rows at a time: it hangs from the middle of
/// the text's lower edge, clips the sheet of cards inside it, and turns the pages.
/// </summary>
public static class ItemPanelPagesTemplate
{
    public static Template Create() => new("item panel pages", (world, parent) =>
    {
        var top = Anchors.TopCentre;
        var obj = TutorialElements.Root(world, parent, "ItemPages", Anchors.Centre, top, Vector2.Zero, Vector2.Zero);
        obj.AddComponent<RectMask>();
        var sheet = UiElements.Element(world, obj, "Sheet", top, top, top, Vector2.Zero, Vector2.Zero);
        obj.AddComponent(new ItemPanelPages
        {
            Sheet = sheet,
            RowsPerPage = TutorialLayout.ItemRowsPerPage,
            PageSeconds = TutorialLayout.ItemPageTime,
            SlideSeconds = TutorialLayout.ItemPageSlideTime,
            WidestPanel = TutorialLayout.ItemCardWidest,
            SideMargin = TutorialLayout.ItemCardsSideMargin,
            DotSprite = TutorialArt.PageDot,
            DotsPosition = TutorialLayout.PageDotsPosition,
            DotSize = TutorialLayout.PageDotSize,
            DotSpacing = TutorialLayout.PageDotSpacing,
            DotOnColor = TutorialLayout.PageDotOn,
            DotOffColor = TutorialLayout.PageDotOff,
        });
        return obj;
    });
}
