/*
 * Checks that the colour catalogue built from the game's art keeps the art's order, sprites and
 * names. Each test builds its own catalogue and compares it with Art. Colour and shape ids are
 * plain list positions, so a changed order would give bubbles the wrong pictures.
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

        var list = catalogue.Common.list;
        Assert.Equal(Art.Common.Count, list.Length);
        for (var colorId = 0; colorId < list.Length; colorId++)
        {
            Assert.Equal(Art.Common[colorId].Colour.Name, list[colorId].colorName);
            Assert.Same(Art.Common[colorId].Title, list[colorId].title);
            Assert.Equal(Art.ShapeCount, list[colorId].list.Length);
            for (var shapeId = 0; shapeId < Art.ShapeCount; shapeId++)
            {
                // Same, not Equal: the catalogue must hand out the art's own sprite object, not a
                // lookalike.
                Assert.Same(Art.GetCommonColorSprite(colorId, shapeId), list[colorId].list[shapeId]);
            }
        }

        Assert.Equal(list.Length, list.Select(c => c.colorName).Distinct().Count());
        // Built without a pop effect maker, the catalogue leaves the effect empty.
        Assert.Null(list[0].popParticle);
    }

    [Fact]
    public void The_immunity_colour_stands_apart_with_its_own_shapes()
    {
        var catalogue = ColorCatalogue.Build(Art);

        var immunity = catalogue.Immunity;
        // Immunity is kept outside the common list, so its name must not turn up among the
        // ordinary colours.
        Assert.DoesNotContain(catalogue.Common.list, c => c.colorName == immunity.colorName);
        Assert.Equal(Art.ShapeCount, immunity.list.Length);
        Assert.Same(Art.GetImmunityColorShape(2), immunity.list[2]);
        Assert.Equal(Palette.Immunity.Base.R, immunity.color.R);
    }

    [Fact]
    public void Pop_effects_are_made_once_per_colour_from_that_colours_pieces()
    {
        var asked = new List<ColorArt>();
        // Records each colour it is asked for, and names the template after it so the result can
        // be traced back to its colour.
        Template Make(ColorArt colour)
        {
            asked.Add(colour);
            return new Template("pop " + colour.Colour.Name, (world, parent) => world.CreateObject("pop", parent));
        }

        var catalogue = ColorCatalogue.Build(Art, Make);

        // Comparing the whole sequence catches a colour asked for twice, one left out and a
        // changed order: the common colours come first, immunity last.
        Assert.Equal(Art.Common.Append(Art.Immunity), asked);
        Assert.Equal("pop Red", catalogue.Common.list[0].popParticle?.Name);
        Assert.Equal("pop Gold", catalogue.Immunity.popParticle?.Name);
    }
}
