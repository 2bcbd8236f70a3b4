/*
 * Checks the painted backgrounds for layer count, size, wrapping edges, coverage and repeatable
 * pixels, and checks that the catalogue built from them paints on demand. The tests share one
 * lazily painted array indexed by scene id, so a full painting pass is paid for once. The
 * repeatability test paints scene 0 again to compare with that array, and the catalogue test wraps
 * the scenes' painters to record when they run. Two helpers at the end turn raw RGBA bytes into
 * the numbers the assertions judge.
 */
using Quirra.Content.Art.Backgrounds;
using Quirra.Content.Catalogue;
using Quirra.Model.Artwork;
using Quirra.Platform.Rendering;

namespace Quirra.Tests.Content.Art;

public sealed class BackgroundScenesTests
{
    /// <summary>
    /// The first test to read Value paints the scenes. The tests only read the result; writing to a
    /// picture's pixels would change what the other tests see.
    /// </summary>
    private static readonly Lazy<BackgroundPicture[]> Pictures = new(() => [.. Enumerable.Range(0, BackgroundScenes.Count).Select(BackgroundScenes.Paint)]);

    public static TheoryData<int> Ids => [.. Enumerable.Range(0, BackgroundScenes.Count)];

    [Fact]
    public void There_are_at_least_three_backgrounds_of_three_to_five_layers_each_with_a_tint()
    {
        Assert.True(BackgroundScenes.Count >= 3);
        foreach (var picture in Pictures.Value)
        {
            Assert.InRange(picture.Layers.Length, 3, 5);
            Assert.Equal(picture.Layers.Length, picture.Tints.Length);
            Assert.All(picture.Layers, layer => Assert.Equal(BackgroundSizes.LayerHeight, layer.Height));
        }
    }

    [Theory]
    [MemberData(nameof(Ids))]
    public void Every_layer_is_wide_enough_for_the_widest_window_and_its_edges_meet_without_a_seam(int id)
    {
        var picture = Pictures.Value[id];
        for (var k = 0; k < picture.Layers.Length; k++)
        {
            var layer = picture.Layers[k];

            // Drawn as high as the screen: a drifting layer must be 1.5 screens wide, the still one half a screen.
            var needed = (k == 0 ? 0.5f : 1.5f) * BackgroundSizes.WidestScreen;
            // Both sides are width-to-height ratios. The float cast keeps the fraction: 1000x400
            // counts as 2.5, where integer division would give 2.
            Assert.True(layer.Width / (float)layer.Height >= needed, $"{layer.Name} is {layer.Width}x{layer.Height}");

            // Across the edge (last column to first) the picture changes no more than between neighbouring columns inside it.
            var seam = ColumnDifference(layer, layer.Width - 1, 0);
            // Stops one column short of the end so that x + 1 stays inside the layer. The busiest
            // neighbouring pair sets the limit for the seam.
            var inside = Enumerable.Range(0, layer.Width - 1).Max(x => ColumnDifference(layer, x, x + 1));
            Assert.True(seam <= inside + 0.5, $"{layer.Name}: {seam:0.00} across the edge, at most {inside:0.00} inside");
        }
    }

    [Fact]
    public void The_pictures_are_the_same_every_time_they_are_painted()
    {
        var again = BackgroundScenes.Paint(0);

        for (var k = 0; k < again.Layers.Length; k++)
        {
            Assert.True(Pictures.Value[0].Layers[k].Pixels.AsSpan().SequenceEqual(again.Layers[k].Pixels), again.Layers[k].Name);
        }
    }

    [Fact]
    public void The_catalogue_knows_every_backgrounds_layers_and_tints_and_paints_a_background_only_when_asked()
    {
        var painted = new List<int>();
        // The copies record their id before handing on to the real painter, and the with
        // expression leaves the shared scenes as they were.
        var scenes = BackgroundScenes.All.Select((scene, id) => scene with { PaintLayers = () => { painted.Add(id); return scene.PaintLayers(); } }).ToList();
        var catalogue = new BackgroundList(BackgroundCatalogue.Build(scenes));

        Assert.Equal(BackgroundScenes.Count, catalogue.GetCount());
        for (var id = 0; id < BackgroundScenes.Count; id++)
        {
            Assert.Equal(Pictures.Value[id].Layers.Length, catalogue.GetLayerCount(id));
        }

        // The layer counts above must therefore come from the scene's description, not from a
        // painted picture.
        Assert.Empty(painted);
        var layer = catalogue.GetLayer(1, 2);
        Assert.Equal([1], painted);
        Assert.Equal(Pictures.Value[1].Layers[2].Name, layer.Image.Name);
        Assert.Equal(Pictures.Value[1].Tints[2].G, layer.Tint.G);

        // Another layer of the same background must reuse the first painting; a second one would
        // make the list [1, 1].
        catalogue.GetLayer(1, 0);
        Assert.Equal([1], painted);
    }

    [Theory]
    [MemberData(nameof(Ids))]
    public void The_backdrop_is_opaque_and_the_nearer_layers_mostly_clear(int id)
    {
        var picture = Pictures.Value[id];
        // The share is compared to three decimals, so 0.9996 passes as 1 and 0.999 does not.
        Assert.Equal(1.0, CoveredShare(picture.Layers[0], 250), 3);
        for (var k = 1; k < picture.Layers.Length; k++)
        {
            Assert.InRange(CoveredShare(picture.Layers[k], 8), 0.005, 0.6);
        }
    }

    /// <summary>Mean difference of premultiplied colour between two columns, in 0-255 steps.</summary>
    private static double ColumnDifference(Sprite sprite, int a, int b)
    {
        // The four channel differences are added, not averaged, and then divided by the rows.
        // Opaque black beside opaque white gives 765, and opaque white beside clear gives 1020.
        var total = 0.0;
        for (var y = 0; y < sprite.Height; y++)
        {
            var i = ((y * sprite.Width) + a) * 4;
            var j = ((y * sprite.Width) + b) * 4;
            // Weighting by alpha keeps colour stored under clear pixels from counting as a visible
            // difference.
            var alphaA = sprite.Pixels[i + 3] / 255.0;
            var alphaB = sprite.Pixels[j + 3] / 255.0;
            for (var c = 0; c < 3; c++)
            {
                total += Math.Abs((sprite.Pixels[i + c] * alphaA) - (sprite.Pixels[j + c] * alphaB));
            }

            total += Math.Abs(sprite.Pixels[i + 3] - sprite.Pixels[j + 3]);
        }

        return total / sprite.Height;
    }

    private static double CoveredShare(Sprite sprite, byte alphaAbove)
    {
        var covered = 0;
        for (var i = 3; i < sprite.Pixels.Length; i += 4)
        {
            covered += sprite.Pixels[i] > alphaAbove ? 1 : 0;
        }

        return covered / (double)(sprite.Width * sprite.Height);
    }
}
