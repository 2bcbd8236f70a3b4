using Quirra.Platform.Rendering;

namespace Quirra.Content.Art.Bubbles;

/// <summary>
/// The pictures of a bubble that the catalogues do not hold: the coloured bubble's envelope (the menu's
/// play bubble wears it too), the transparent bubble and the pop droplet. Each is drawn once and reused.
/// </summary>
public static class BubblePictures
{
    /// <summary>Pixels per side; at this many pixels per world unit a bubble of scale 1 is one unit across.</summary>
    public const int BubbleSize = 256;

    private const int DropletSize = 64;

    private static readonly Lazy<Sprite> Envelope = new(() => ShapeImages.Ring("bubble envelope", BubbleSize, 0.05f, BubbleSize));
    private static readonly Lazy<Sprite> Wild = new(() => GameArt.Shared.WildBubble);
    private static readonly Lazy<Sprite> Drop = new(() => ShapeImages.Circle("pop droplet", DropletSize, DropletSize));

    /// <summary>The faint envelope drawn around a coloured bubble's shape: one world unit across.</summary>
    public static Sprite BubbleEnvelope => Envelope.Value;

    /// <summary>The transparent bubble's rim: one world unit across.</summary>
    public static Sprite TransparentBubble => Wild.Value;

    /// <summary>One droplet of a pop burst: one world unit across at scale 1, drawn much smaller.</summary>
    public static Sprite Droplet => Drop.Value;
}
