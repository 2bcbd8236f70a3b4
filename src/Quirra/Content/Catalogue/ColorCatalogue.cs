using Quirra.Content.Art;
using Quirra.Model.Artwork;
using Quirra.Platform.Scene;

namespace Quirra.Content.Catalogue;

/// <summary>
/// The model's colour catalogue made from the game's artwork: one entry per common colour, in colour-id
/// order, each with its name, title, colour value and one bubble picture per shape, and the immunity
/// colour on its own. Pop effects are scene templates, which belong with the bubble templates, so the
/// caller hands in how to make one from a colour's pop images; without it the slot stays empty.
/// </summary>
public sealed class ColorCatalogue
{
    private ColorCatalogue(ColorListList common, ColorList immunity)
    {
        Common = common;
        Immunity = immunity;
    }

    /// <summary>The common colours, indexed by colour id.</summary>
    public ColorListList Common { get; }

    /// <summary>The colour every bubble shows while "Immunity" runs.</summary>
    public ColorList Immunity { get; }

    public static ColorCatalogue Build(GameArt art, Func<ColorArt, Template?>? popParticle = null) => new(
        new ColorListList { Colors = [.. art.Common.Select(colour => Entry(colour, popParticle))] },
        Entry(art.Immunity, popParticle));

    private static ColorList Entry(ColorArt art, Func<ColorArt, Template?>? popParticle)
    {
        var tone = art.Colour.Base;
        return new ColorList
        {
            ColorName = art.Colour.Name,
            Title = art.Title,
            Color = new RgbaColor(tone.R, tone.G, tone.B, tone.A),
            PopParticle = popParticle?.Invoke(art),
            ShapeSprites = [.. art.Shapes],
            Body = art.Body,
        };
    }
}
