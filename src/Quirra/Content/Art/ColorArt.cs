using Quirra.Platform.Rendering;

namespace Quirra.Content.Art;

/// <summary>Everything drawn in one bubble colour.</summary>
public sealed class ColorArt
{
    public required BubbleColour Colour { get; init; }

    /// <summary>The see-through glossy body, without a shape.</summary>
    public required Sprite Body { get; init; }

    /// <summary>The turning shape picture, indexed by shape id.</summary>
    public required IReadOnlyList<Sprite> Shapes { get; init; }

    /// <summary>The main menu's title artwork in this colour.</summary>
    public required Sprite Title { get; init; }

    /// <summary>A small glossy drop of the colour, flung out when a bubble pops.</summary>
    public required Sprite PopDroplet { get; init; }

    /// <summary>A four-pointed sparkle tinted with the colour.</summary>
    public required Sprite PopSparkle { get; init; }

    /// <summary>The thin expanding ring of the burst.</summary>
    public required Sprite PopRing { get; init; }
}
