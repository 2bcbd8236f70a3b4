using System.Numerics;
using Quirra.Content.Hud;
using Quirra.Platform.Rendering;
using Quirra.Platform.Scene;
using Quirra.Platform.UI;
using Quirra.Widgets;

namespace Quirra.Content.Tutorial;

/// <summary>
/// An item panel: a white card with the item's icon, its name and what it does. Its pivot is the middle
/// of its top edge, so rows of panels hang downwards from where they are put. The shop's information
/// pop-up uses the compact panel (<see cref="Create(TutorialArt)"/>), the tutorial the card (<see cref="CreateCard"/>).
/// </summary>
public static class ItemInfoPanelTemplate
{
    /// <summary>The compact panel: icon on the left, name and description beside it.</summary>
    /// <remarks>Panels made from one template read as a set: every name at one size, every description at one size.</remarks>
    public static Template Create(TutorialArt art)
    {
        var names = new TextSizeGroup();
        var descriptions = new TextSizeGroup();
        return new("item info panel", (world, parent) => Build(world, parent, art, names, descriptions));
    }

    /// <summary>
    /// The tutorial's card: icon and name along the top, the description under them across the whole card,
    /// in letters large enough to read in the smallest window.
    /// </summary>
    public static Template CreateCard(TutorialArt art)
    {
        var names = new TextSizeGroup();
        var descriptions = new TextSizeGroup();
        return new("item card", (world, parent) => BuildCard(world, parent, art, names, descriptions));
    }

    private static SceneObject Build(World world, SceneObject? parent, TutorialArt art, TextSizeGroup names, TextSizeGroup descriptions)
    {
        var size = TutorialLayout.PanelSize;
        var obj = TutorialElements.Root(world, parent, "ItemInfoPanel", Anchors.Centre, Anchors.TopCentre, Vector2.Zero, size);
        obj.AddComponent(new Image { Sprite = art.PanelCard, RaycastTarget = false });

        var icon = UiElements.Element(
            world, obj, "Icon", Anchors.MiddleLeft, new Vector2(TutorialLayout.PanelIconCentre, 0f),
            new Vector2(TutorialLayout.PanelIconSize, TutorialLayout.PanelIconSize));
        var image = icon.AddComponent(new Image { PreserveAspect = true, RaycastTarget = false });

        var textWidth = size.X - TutorialLayout.PanelTextLeft - TutorialLayout.PanelTextRight;
        var topLeft = Anchors.TopLeft;
        var name = UiElements.Element(
            world, obj, "Name", topLeft, topLeft, topLeft, new Vector2(TutorialLayout.PanelTextLeft, -TutorialLayout.PanelNameTop),
            new Vector2(textWidth, TutorialLayout.PanelNameHeight));
        var nameText = name.AddComponent(NameText(TutorialLayout.PanelNameFontSize, TutorialLayout.PanelDescriptionMinFontSize));

        // Anchored to a point rather than stretched, so a new panel width reaches it only through SetWidth.
        var descriptionTop = TutorialLayout.PanelNameTop + TutorialLayout.PanelNameHeight;
        var description = UiElements.Element(
            world, obj, "Description", topLeft, topLeft, topLeft, new Vector2(TutorialLayout.PanelTextLeft, -descriptionTop),
            new Vector2(textWidth, size.Y - descriptionTop - TutorialLayout.PanelDescriptionBottom));
        var descriptionText = description.AddComponent(
            DescriptionText(TutorialLayout.PanelDescriptionFontSize, TutorialLayout.PanelDescriptionMinFontSize));

        return Finish(obj, nameText, descriptionText, image, names, descriptions);
    }

    private static SceneObject BuildCard(World world, SceneObject? parent, TutorialArt art, TextSizeGroup names, TextSizeGroup descriptions)
    {
        var size = TutorialLayout.ItemCardSize;
        var (padX, padY, iconSize) = (TutorialLayout.ItemCardPaddingX, TutorialLayout.ItemCardPaddingY, TutorialLayout.ItemCardIconSize);
        var obj = TutorialElements.Root(world, parent, "ItemInfoPanel", Anchors.Centre, Anchors.TopCentre, Vector2.Zero, size);
        obj.AddComponent(new Image { Sprite = art.ItemCard, RaycastTarget = false });

        var topLeft = Anchors.TopLeft;
        var icon = UiElements.Element(world, obj, "Icon", topLeft, topLeft, topLeft, new Vector2(padX, -padY), new Vector2(iconSize, iconSize));
        var image = icon.AddComponent(new Image { PreserveAspect = true, RaycastTarget = false });

        // The name runs from the icon to the card's right edge, so it follows the card's width by itself.
        var nameLeft = padX + iconSize + TutorialLayout.ItemCardNameGap;
        var name = UiElements.Element(
            world, obj, "Name", topLeft, Vector2.One, topLeft, new Vector2(nameLeft, -padY), new Vector2(-nameLeft - padX, iconSize));
        var nameText = name.AddComponent(NameText(TutorialLayout.ItemCardNameFontSize, TutorialLayout.ItemCardMinFontSize));

        // Anchored to a point rather than stretched, so a new card width reaches it only through SetWidth.
        var descriptionTop = padY + iconSize + TutorialLayout.ItemCardDescriptionGap;
        var description = UiElements.Element(
            world, obj, "Description", topLeft, topLeft, topLeft, new Vector2(padX, -descriptionTop),
            new Vector2(size.X - (2f * padX), size.Y - descriptionTop - padY));
        var descriptionText = description.AddComponent(
            DescriptionText(TutorialLayout.ItemCardDescriptionFontSize, TutorialLayout.ItemCardMinFontSize));

        return Finish(obj, nameText, descriptionText, image, names, descriptions);
    }

    private static Text NameText(float fontSize, float minFontSize) => new()
    {
        FontSize = fontSize,
        BestFit = true,
        MinFontSize = minFontSize,
        Wrap = false,
        Alignment = TextAlign.Left,
        Color = TutorialLayout.PanelNameColor,
        RaycastTarget = false,
    };

    private static Text DescriptionText(float fontSize, float minFontSize) => new()
    {
        FontSize = fontSize,
        BestFit = true,
        MinFontSize = minFontSize,
        Alignment = TextAlign.TopLeft,
        Color = TutorialLayout.PanelDescriptionColor,
        RaycastTarget = false,
    };

    private static SceneObject Finish(
        SceneObject obj, Text nameText, Text descriptionText, Image image, TextSizeGroup names, TextSizeGroup descriptions)
    {
        names.Add(nameText);
        descriptions.Add(descriptionText);
        obj.AddComponent(new ItemInfoPanel { NameText = nameText, DescriptionText = descriptionText, Image = image });
        return obj;
    }
}
