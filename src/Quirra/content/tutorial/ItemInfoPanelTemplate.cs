using System.Numerics;
using Quirra.Content.Hud;
using Quirra.InGameUI.Tutorial;
using Quirra.Platform.Rendering;
using Quirra.Platform.Scene;
using Quirra.Platform.UI;

namespace Quirra.Content.Tutorial;

/// <summary>
/// An item panel: a white card with the item's icon on the left, its name and, under it, what it does.
/// Its pivot is the middle of its top edge, so rows of panels hang downwards from where they are put.
/// </summary>
public static class ItemInfoPanelTemplate
{
    /// <remarks>Panels made from one template read as a set: every name at one size, every description at one size.</remarks>
    public static Template Create(TutorialArt art)
    {
        var names = new TextSizeGroup();
        var descriptions = new TextSizeGroup();
        return new("item info panel", (world, parent) => Build(world, parent, art, names, descriptions));
    }

    private static SceneObject Build(World world, SceneObject? parent, TutorialArt art, TextSizeGroup names, TextSizeGroup descriptions)
    {
        var size = TutorialLayout.PanelSize;
        var obj = TutorialElements.Root(world, parent, "ItemInfoPanel", new Vector2(0.5f, 0.5f), new Vector2(0.5f, 1f), Vector2.Zero, size);
        obj.AddComponent(new Image { Sprite = art.PanelCard, RaycastTarget = false });

        var icon = UiElements.Element(
            world, obj, "Icon", new Vector2(0f, 0.5f), new Vector2(TutorialLayout.PanelIconCentre, 0f),
            new Vector2(TutorialLayout.PanelIconSize, TutorialLayout.PanelIconSize));
        var image = icon.AddComponent(new Image { PreserveAspect = true, RaycastTarget = false });

        var textWidth = size.X - TutorialLayout.PanelTextLeft - TutorialLayout.PanelTextRight;
        var topLeft = new Vector2(0f, 1f);
        var name = UiElements.Element(
            world, obj, "Name", topLeft, topLeft, topLeft, new Vector2(TutorialLayout.PanelTextLeft, -TutorialLayout.PanelNameTop),
            new Vector2(textWidth, TutorialLayout.PanelNameHeight));
        var nameText = name.AddComponent(new Text
        {
            FontSize = TutorialLayout.PanelNameFontSize,
            BestFit = true,
            MinFontSize = TutorialLayout.PanelDescriptionMinFontSize,
            Wrap = false,
            Alignment = TextAlign.Left,
            Color = TutorialLayout.PanelNameColor,
            RaycastTarget = false,
        });

        // Anchored to a point rather than stretched, so a new panel width reaches it only through SetWidth.
        var descriptionTop = TutorialLayout.PanelNameTop + TutorialLayout.PanelNameHeight;
        var description = UiElements.Element(
            world, obj, "Description", topLeft, topLeft, topLeft, new Vector2(TutorialLayout.PanelTextLeft, -descriptionTop),
            new Vector2(textWidth, size.Y - descriptionTop - TutorialLayout.PanelDescriptionBottom));
        var descriptionText = description.AddComponent(new Text
        {
            FontSize = TutorialLayout.PanelDescriptionFontSize,
            BestFit = true,
            MinFontSize = TutorialLayout.PanelDescriptionMinFontSize,
            Alignment = TextAlign.TopLeft,
            Color = TutorialLayout.PanelDescriptionColor,
            RaycastTarget = false,
        });

        names.Add(nameText);
        descriptions.Add(descriptionText);
        obj.AddComponent(new ItemInfoPanel { nameText = nameText, descriptionText = descriptionText, image = image });
        return obj;
    }
}
