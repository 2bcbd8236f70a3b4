/*
 * Builds the banner's canvas, hangs a picture strip with one translated line on it, and hands back
 * the root switched off, so the caller has to activate it.
 */
using System.Numerics;
using Quirra.Content.Hud;
using Quirra.Platform.Rendering;
using Quirra.Platform.Scene;
using Quirra.Platform.UI;
using Quirra.Services.Desktop;

namespace Quirra.Content.Services;

/// <summary>The desktop's banner: a strip at the bottom centre of the window with the sponsors' line.</summary>
public static class BannerTemplate
{
    public const string Name = "Banner";

    public static SceneObject Build(World world, SceneObject parent)
    {
        var root = ServiceElements.Canvas(world, parent, Name, ServiceLayout.BannerSortingOrder, ServiceLayout.BannerContentSize);
        // The equal anchors and pivot at (0.5, 0) make the margin count from the window's bottom
        // edge to the strip's own.
        var strip = UiElements.Element(
            world, root, "Strip", new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0.5f, 0f),
            new Vector2(0f, ServiceLayout.BannerMargin), ServiceLayout.BannerSize);
        strip.AddComponent(new Image { Sprite = ServiceArt.Shared.Banner });
        var line = ServiceElements.Translated(
            world, strip, "Text", ServiceTextKeys.BannerText, Vector2.Zero,
            ServiceLayout.BannerSize - new Vector2(40f, 12f), 18f, ColorF.White, fromTop: false);
        // A long translation may shrink from 18 to 13, but no further.
        line.MinFontSize = 13f;
        root.SetActive(false);
        return root;
    }
}
