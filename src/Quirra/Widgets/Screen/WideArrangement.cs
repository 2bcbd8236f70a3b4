using System.Numerics;
using Quirra.Platform.Rendering;
using Quirra.Platform.Scene;
using Quirra.Platform.UI;

namespace Quirra.Widgets.Screen;

/// <summary>Where one element of a card stands in its narrow and its wide arrangement (layout units).</summary>
public readonly record struct Placement(RectTransform Rect, Vector2 NarrowPosition, Vector2 NarrowSize, Vector2 WidePosition, Vector2 WideSize);

/// <summary>
/// A card laid out two ways: as made for a portrait window, and side by side for a wide one, where it is
/// lower and wider and so can be drawn larger. Whenever the window (or the player's scale) changes, it
/// takes the arrangement that its canvas can draw the larger, moves its elements, swaps the card's picture
/// and tells the canvas's fitting how much of the layout the content now needs.
/// </summary>
public sealed class WideArrangement : Component
{
    private int fittedWidth = -1;
    private int fittedHeight = -1;
    private float fittedScale;

    public required CanvasFitScaler Scaler { get; init; }

    public required Vector2 NarrowContent { get; init; }

    public required Vector2 WideContent { get; init; }

    /// <summary>The card's picture and its two paintings.</summary>
    public required Image Card { get; init; }

    public required Sprite NarrowCard { get; init; }

    public required Sprite WideCard { get; init; }

    public List<Placement> Placements { get; } = [];

    /// <summary>Whether the wide arrangement is the one shown.</summary>
    public bool IsWide { get; private set; }

    /// <summary>Whether a window of this size draws the wide arrangement larger than the narrow one (by a tenth at least).</summary>
    public bool WideSuits(int width, int height)
    {
        var narrow = CanvasFitScaler.ScaleFor(Scaler.ReferenceResolution, NarrowContent, width, height, InterfaceScale.Factor);
        var wide = CanvasFitScaler.ScaleFor(Scaler.ReferenceResolution, WideContent, width, height, InterfaceScale.Factor);
        return wide > narrow * 1.1f;
    }

    /// <summary>Lays the card out for the window as it is now.</summary>
    public void Arrange()
    {
        var screen = World.Screen;
        fittedWidth = screen.Width;
        fittedHeight = screen.Height;
        fittedScale = InterfaceScale.Factor;
        IsWide = WideSuits(screen.Width, screen.Height);
        foreach (var placement in Placements)
        {
            placement.Rect.AnchoredPosition = IsWide ? placement.WidePosition : placement.NarrowPosition;
            placement.Rect.SizeDelta = IsWide ? placement.WideSize : placement.NarrowSize;
        }

        Card.Sprite = IsWide ? WideCard : NarrowCard;
        Scaler.ContentSize = IsWide ? WideContent : NarrowContent;
        Scaler.Apply();
    }

    protected internal override void OnEnable() => Arrange();

    protected internal override void OnUpdate()
    {
        var screen = World.Screen;
        if (screen.Width != fittedWidth || screen.Height != fittedHeight || InterfaceScale.Factor != fittedScale)
        {
            Arrange();
        }
    }
}
