using Quirra.Platform.Rendering;

namespace Quirra.Platform.UI;

/// <summary>
/// A sprite stretched over the element's rectangle, tinted by <see cref="Graphic.Color"/>; without a sprite,
/// a plain rectangle of that colour. With a fill method it shows only <see cref="FillAmount"/> of itself.
/// </summary>
public sealed class Image : Graphic
{
    private float fillAmount = 1f;

    public Sprite? Sprite { get; set; }

    /// <summary>None shows the whole image; the others cut it to <see cref="FillAmount"/>.</summary>
    public FillMethod FillMethod { get; set; }

    public float FillAmount
    {
        get => fillAmount;
        set => fillAmount = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Shrinks the drawn sprite to its own proportions inside the rectangle, placed by the pivot.</summary>
    public bool PreserveAspect { get; set; }
}
