using Quirra.Platform.Rendering;
using Quirra.Platform.Scene;
using Quirra.Platform.UI;

namespace Quirra.Widgets;

/// <summary>
/// A panel that presents one item: its icon, its translated name and what it does. The tutorial shows
/// one per item; the shop lays out its own rows with it.
/// </summary>
public sealed class ItemInfoPanel : Component
{
    public Text nameText = null!;
    public Text descriptionText = null!;
    public Image image = null!;

    /// <summary>The panel's own rectangle, taken when it is created.</summary>
    public RectTransform rectTransform = null!;

    public void SetName(string text) => nameText.Value = text;

    public void SetDescription(string text) => descriptionText.Value = text;

    public void SetSprite(Sprite? sprite) => image.Sprite = sprite;

    /// <summary>Moves the panel to this height in its canvas's world, keeping it where it is across.</summary>
    public void SetYPosition(float y)
    {
        var position = rectTransform.WorldPosition;
        rectTransform.WorldPosition = position with { Y = y };
    }

    public float GetWidth() => rectTransform.Size.X;

    public float GetHeight() => rectTransform.Size.Y;

    /// <summary>
    /// Makes the panel this wide, keeping its height. The description gives or takes the whole
    /// difference: the icon and the margins keep their size.
    /// </summary>
    public void SetWidth(float width)
    {
        var change = GetWidth() - width;
        rectTransform.SetSizeWithCurrentAnchors(RectAxis.Horizontal, width);
        var description = descriptionText.RectTransform;
        if (description is not null)
        {
            description.SetSizeWithCurrentAnchors(RectAxis.Horizontal, description.Size.X - change);
        }
    }

    protected internal override void OnCreate() => rectTransform = GetComponent<RectTransform>()!;
}
