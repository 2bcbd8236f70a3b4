using System.Numerics;
using Quirra.Platform.Scene;
using Quirra.Platform.UI;

namespace Quirra.Widgets.PopUps;

/// <summary>
/// Keeps a card inside its screen: the card has its own size where the screen has room for it, and is made
/// narrower or shorter, a margin clear of the screen's edges, where it has not (a small window, a large
/// interface scale). What the card holds lays itself out in the card's rectangle; a list in it scrolls.
/// </summary>
public sealed class CardFit : Component
{
    /// <summary>The card's size where the screen has room, in layout units.</summary>
    public Vector2 Size { get; set; }

    /// <summary>The room kept between the card and each of the screen's edges.</summary>
    public float Margin { get; set; } = 10f;

    private RectTransform? rect;
    private Vector2 fitted = new(-1f, -1f);

    protected internal override void OnStart() => Fit();

    protected internal override void OnUpdate() => Fit();

    /// <summary>The card's size for the screen as it is now.</summary>
    public static Vector2 SizeFor(Vector2 size, Vector2 room, float margin) => new(
        MathF.Max(1f, MathF.Min(size.X, room.X - (2f * margin))),
        MathF.Max(1f, MathF.Min(size.Y, room.Y - (2f * margin))));

    private void Fit()
    {
        rect ??= GetComponent<RectTransform>();
        if (rect is null)
        {
            return;
        }

        var size = SizeFor(Size, rect.ParentSize, Margin);
        if (size != fitted)
        {
            fitted = size;
            rect.SizeDelta = size;
        }
    }
}
