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
    public required Text NameText { get => field ?? throw Wiring.Missing(this, nameof(NameText)); set; }
    public required Text DescriptionText { get => field ?? throw Wiring.Missing(this, nameof(DescriptionText)); set; }
    public required Image Image { get => field ?? throw Wiring.Missing(this, nameof(Image)); set; }

    /// <summary>The panel's own rectangle, taken when it is created.</summary>
    public RectTransform Rect { get; private set; } = null!;

    public void SetName(string text) => NameText.Value = text;

    public void SetDescription(string text) => DescriptionText.Value = text;

    public void SetSprite(Sprite? sprite) => Image.Sprite = sprite;

    /// <summary>Moves the panel to this height in its canvas's world, keeping it where it is across.</summary>
    public void SetYPosition(float y)
    {
        var position = Rect.WorldPosition;
        Rect.WorldPosition = position with { Y = y };
    }

    public float GetWidth() => Rect.Size.X;

    public float GetHeight() => Rect.Size.Y;

    /// <summary>
    /// Makes the panel this wide, keeping its height. The description gives or takes the whole
    /// difference: the icon and the margins keep their size.
    /// </summary>
    public void SetWidth(float width)
    {
        var change = GetWidth() - width;
        Rect.SetSizeWithCurrentAnchors(RectAxis.Horizontal, width);
        var description = DescriptionText.RectTransform;
        if (description is not null)
        {
            description.SetSizeWithCurrentAnchors(RectAxis.Horizontal, description.Size.X - change);
        }
    }

    protected internal override void OnCreate() => Rect = GetComponent<RectTransform>()!;
}
