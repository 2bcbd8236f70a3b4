using Quirra.Platform.Scene;
using Quirra.Platform.Tweening;

namespace Quirra.Platform.Rendering;

/// <summary>
/// Draws a sprite in the world at its object's position, rotation and scale, about the sprite's pivot, at
/// the sprite's own size in world units (its pixels divided by its pixels per unit). Sprites draw in
/// <see cref="SortingOrder"/>, then from far to near (larger z first), then in scene order.
/// </summary>
public sealed class SpriteRenderer : Component, IHasOpacity
{
    public Sprite? Sprite { get; set; }

    /// <summary>Multiplies the sprite's colours; its alpha is the sprite's opacity.</summary>
    public ColorF Color { get; set; } = ColorF.White;

    public float Opacity
    {
        get => Color.A;
        set => Color = Color.WithAlpha(value);
    }

    public int SortingOrder { get; set; }

    /// <summary>Mirror left to right about the pivot.</summary>
    public bool FlipX { get; set; }

    /// <summary>Mirror top to bottom about the pivot.</summary>
    public bool FlipY { get; set; }
}
