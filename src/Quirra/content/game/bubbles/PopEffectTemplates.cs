using Quirra.Platform.Rendering;
using Quirra.Platform.Scene;

namespace Quirra.Content.Game.Bubbles;

/// <summary>
/// The pop effects the colour catalogue hands to its bubbles: a short burst of small droplets of the
/// bubble's colour. One template per colour, and one for the immunity colouring.
/// </summary>
public static class PopEffectTemplates
{
    private const int DropletCount = 8;
    private const float DropletScale = 0.16f;

    /// <summary>Draw pop effects over the bubbles around them.</summary>
    private const int EffectSortingOrder = 5;

    /// <summary>A burst of droplets in <paramref name="color"/>; <paramref name="droplet"/> defaults to the stand-in droplet.</summary>
    public static Template Create(string name, ColorF color, Sprite? droplet = null) => new(name, (world, parent) =>
    {
        var root = world.CreateObject(name, parent);
        root.AddComponent<PopBurst>();
        var picture = droplet ?? BubblePlaceholderArt.Droplet;
        for (var i = 0; i < DropletCount; i++)
        {
            var drop = world.CreateObject("Droplet", root);
            drop.Transform.LocalScale = new System.Numerics.Vector3(DropletScale, DropletScale, 1f);
            drop.AddComponent(new SpriteRenderer { Sprite = picture, Color = color, SortingOrder = EffectSortingOrder });
        }

        return root;
    });
}
