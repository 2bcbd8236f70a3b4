using System.Numerics;
using Quirra.Platform.Rendering;
using Quirra.Platform.Scene;
using Quirra.Platform.UI;

namespace Quirra.Widgets.Screen;

/// <summary>Where one element of a card stands in its narrow and its wide arrangement (layout units).</summary>
public readonly record struct Placement(RectTransform Rect, Vector2 NarrowPosition, Vector2 NarrowSize, Vector2 WidePosition, Vector2 WideSize);

/// <summary>
/// A card laid out two ways: as made for a portrait window, and side by side for a wide one, where it is
/// lower and wider and so can be drawn larger. Whenever the window (or the player's interface scale) changes, it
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

    /// <summary>The card's picture and its two paintings; none when one painting serves both.</summary>
    public Image? Card { get; init; }

    public Sprite? NarrowCard { get; init; }

    public Sprite? WideCard { get; init; }

    public List<Placement> Placements { get; } = [];

    /// <summary>Texts that may be drawn larger in the wide arrangement: their largest size in each.</summary>
    public List<(Text Text, float Narrow, float Wide)> FontSizes { get; } = [];

    /// <summary>Whether the wide arrangement is the one shown.</summary>
    public bool IsWide { get; private set; }

    /// <summary>
    /// Whether a window of this size suits the wide arrangement: it is wider than the layout was made for,
    /// and the wide arrangement is drawn at least as large there as the narrow one.
    /// </summary>
    public bool WideSuits(int width, int height)
    {
        var reference = Scaler.ReferenceResolution;
        if (width * reference.Y <= height * reference.X * 1.01f)
        {
            return false;
        }

        var user = CanvasFitScaler.UserScaleFor(World.Screen.InterfaceScale, Scaler.Adapts);
        var narrow = CanvasFitScaler.ScaleFor(reference, NarrowContent, width, height, user);
        var wide = CanvasFitScaler.ScaleFor(reference, WideContent, width, height, user);
        return wide >= narrow * 0.999f;
    }

    /// <summary>Lays the card out for the window as it is now.</summary>
    public void Arrange()
    {
        var screen = World.Screen;
        fittedWidth = screen.Width;
        fittedHeight = screen.Height;
        fittedScale = screen.InterfaceScale;
        IsWide = WideSuits(screen.Width, screen.Height);
        foreach (var placement in Placements)
        {
            placement.Rect.AnchoredPosition = IsWide ? placement.WidePosition : placement.NarrowPosition;
            placement.Rect.SizeDelta = IsWide ? placement.WideSize : placement.NarrowSize;
        }

        foreach (var (text, narrow, wide) in FontSizes)
        {
            text.FontSize = IsWide ? wide : narrow;
        }

        if (Card is not null)
        {
            Card.Sprite = IsWide ? WideCard : NarrowCard;
        }
        Scaler.ContentSize = IsWide ? WideContent : NarrowContent;
        Scaler.Apply();
    }

    protected internal override void OnEnable() => Arrange();

    protected internal override void OnUpdate()
    {
        var screen = World.Screen;
        if (screen.Width != fittedWidth || screen.Height != fittedHeight || screen.InterfaceScale != fittedScale)
        {
            Arrange();
        }
    }
}
