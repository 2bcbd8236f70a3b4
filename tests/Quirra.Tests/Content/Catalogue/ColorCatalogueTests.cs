/*
 * Checks that ColorCatalogue.Build carries the game's art over into colours without changing the
 * order of colour and shape ids. The tests build the catalogue from the shared built art and
 * compare sprites and titles by reference, so a copy would fail. The last one passes its own maker
 * of pop effects and records which colours it is called with.
 */
using Quirra.Content.Art;
using Quirra.Content.Catalogue;
using Quirra.Platform.Scene;
using Quirra.Tests.Content.Art;

namespace Quirra.Tests.Content.Catalogue;

public class ColorCatalogueTests
{
    private static GameArt Art => BuiltArt.Images;

    [Fact]
    public void Common_colours_keep_colour_and_shape_ids_of_the_art()
    {
        var catalogue = ColorCatalogue.Build(Art);

        var list = catalogue.Common.Colors;
        Assert.Equal(Art.Common.Count, list.Length);
        for (var colorId = 0; colorId < list.Length; colorId++)
        {
            Assert.Equal(Art.Common[colorId].Colour.Name, list[colorId].ColorName);
            Assert.Same(Art.Common[colorId].Title, list[colorId].Title);
            Assert.Equal(Art.ShapeCount, list[colorId].ShapeSprites.Length);
            for (var shapeId = 0; shapeId < Art.ShapeCount; shapeId++)
            {
                Assert.Same(Art.GetCommonColorSprite(colorId, shapeId), list[colorId].ShapeSprites[shapeId]);
            }
        }

        // Names must be unique among the common colours; a repeated one would shorten the distinct
        // list.
        Assert.Equal(list.Length, list.Select(c => c.ColorName).Distinct().Count());
        // Built without a maker, the first colour has no pop effect.
        Assert.Null(list[0].PopParticle);
    }

    [Fact]
    public void The_immunity_colour_stands_apart_with_its_own_shapes()
    {
        var catalogue = ColorCatalogue.Build(Art);

        var immunity = catalogue.Immunity;
        Assert.DoesNotContain(catalogue.Common.Colors, c => c.ColorName == immunity.ColorName);
        Assert.Equal(Art.ShapeCount, immunity.ShapeSprites.Length);
        Assert.Same(Art.GetImmunityColorShape(2), immunity.ShapeSprites[2]);
        Assert.Equal(Palette.Immunity.Base.R, immunity.Color.R);
    }

    [Fact]
    public void Pop_effects_are_made_once_per_colour_from_that_colours_pieces()
    {
        var asked = new List<ColorArt>();
        // Notes the call and names the template after its colour, so the result can be traced back
        // to the colour that asked for it.
        Template Make(ColorArt colour)
        {
            asked.Add(colour);
            return new Template("pop " + colour.Colour.Name, (world, parent) => world.CreateObject("pop", parent));
        }

        var catalogue = ColorCatalogue.Build(Art, Make);

        // Compares order as well as content: the common colours by id, then immunity last, each
        // once.
        Assert.Equal(Art.Common.Append(Art.Immunity), asked);
        Assert.Equal("pop Red", catalogue.Common.Colors[0].PopParticle?.Name);
        Assert.Equal("pop Gold", catalogue.Immunity.PopParticle?.Name);
    }
}
