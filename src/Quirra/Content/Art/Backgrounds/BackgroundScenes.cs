using Quirra.Content.Art.Raster;
using Quirra.Platform.Rendering;

namespace Quirra.Content.Art.Backgrounds;

/// <summary>
/// The game's backgrounds, back to front, each a pure function of nothing: the same pictures every run,
/// and safe to paint away from the main thread. Their tints come from the bubbles' palette, softened, so
/// the scene behind the play area belongs with the bubbles and the cards in front of it.
/// </summary>
public static class BackgroundScenes
{
    /// <summary>The backgrounds by id: each one's name, its layers' tints and how its layers are painted.</summary>
    public static IReadOnlyList<BackgroundScene> All { get; } =
    [
        new("Dusk sea", [Tone.Hex(0x4F86BD), Soft(Palette.Sky.Base, 0.45f), Soft(Palette.Sky.Base, 0.6f), Tone.Hex(0xFFF6E0)], DuskSea),
        new("Violet night", [Tone.Hex(0x7A5CC0), Soft(Palette.Purple.Base, 0.55f), Tone.Hex(0xFFE8F4)], VioletNight),
        new("Lagoon", [Tone.Hex(0x3294A2), Soft(Palette.Sky.Base, 0.7f), Soft(Palette.Green.Base, 0.35f), Soft(Palette.Sky.Base, 0.55f), Soft(Palette.Yellow.Base, 0.45f)], Lagoon),
    ];

    /// <summary>How many backgrounds there are; <see cref="Paint"/> takes 0 to one less.</summary>
    public static int Count => All.Count;

    /// <summary>Paints background <paramref name="id"/>: its layers with their tints.</summary>
    public static BackgroundPicture Paint(int id)
    {
        if (id < 0 || id >= Count)
        {
            throw new ArgumentOutOfRangeException(nameof(id), id, "There are " + Count + " backgrounds.");
        }

        var scene = All[id];
        return new BackgroundPicture(scene.Name, scene.PaintLayers(), scene.Tints);
    }

    /// <summary>The first background: a deep blue evening sea with far bubbles rising and specks adrift.</summary>
    private static Sprite[] DuskSea()
    {
        var backdrop = LayerMotifs.Backdrop("dusk sea backdrop", new ColorF(0.42f, 0.40f, 0.62f), ColorF.White, seed: 11, pools: 3);

        var random = new Random(12);
        var far = LayerMotifs.Drifting();
        LayerMotifs.Hills(far, random, crestLine: 0.8f, height: 26f, alphaTop: 0.16f, alphaBottom: 0.3f);
        LayerMotifs.Bokeh(far, random, count: 16, minRadius: 26f, maxRadius: 56f, minAlpha: 0.07f, maxAlpha: 0.15f);

        var middle = LayerMotifs.Drifting();
        LayerMotifs.BubbleRims(middle, random, count: 22, minRadius: 7f, maxRadius: 19f, alpha: 0.42f);

        var near = LayerMotifs.Drifting();
        LayerMotifs.Specks(near, random, count: 60, glints: 7, maxAlpha: 0.85f);

        return [backdrop, far.ToSprite("dusk sea far"), middle.ToSprite("dusk sea bubbles"), near.ToSprite("dusk sea specks")];
    }

    /// <summary>A violet night: pools of rosy light, soft glows adrift, glinting specks in front.</summary>
    private static Sprite[] VioletNight()
    {
        var backdrop = LayerMotifs.Backdrop("violet night backdrop", new ColorF(0.38f, 0.32f, 0.6f), new ColorF(1f, 0.86f, 0.94f), seed: 21, pools: 4);

        var random = new Random(22);
        var far = LayerMotifs.Drifting();
        LayerMotifs.Bokeh(far, random, count: 20, minRadius: 18f, maxRadius: 48f, minAlpha: 0.06f, maxAlpha: 0.14f);
        LayerMotifs.Hills(far, random, crestLine: 0.84f, height: 20f, alphaTop: 0.12f, alphaBottom: 0.22f);

        var near = LayerMotifs.Drifting();
        LayerMotifs.Specks(near, random, count: 70, glints: 9, maxAlpha: 0.8f);

        return [backdrop, far.ToSprite("violet night glows"), near.ToSprite("violet night specks")];
    }

    /// <summary>A green lagoon under water: shafts of light, dunes, far bubbles and golden specks.</summary>
    private static Sprite[] Lagoon()
    {
        var backdrop = LayerMotifs.Backdrop("lagoon backdrop", new ColorF(0.36f, 0.46f, 0.56f), ColorF.White, seed: 31, pools: 3);

        var random = new Random(32);
        var beams = LayerMotifs.Drifting();
        LayerMotifs.Beams(beams, random, count: 9, alpha: 0.2f);

        var dunes = LayerMotifs.Drifting();
        LayerMotifs.Hills(dunes, random, crestLine: 0.78f, height: 30f, alphaTop: 0.2f, alphaBottom: 0.38f);

        var bubbles = LayerMotifs.Drifting();
        LayerMotifs.BubbleRims(bubbles, random, count: 18, minRadius: 6f, maxRadius: 16f, alpha: 0.45f);
        LayerMotifs.Bokeh(bubbles, random, count: 8, minRadius: 20f, maxRadius: 34f, minAlpha: 0.04f, maxAlpha: 0.08f);

        var near = LayerMotifs.Drifting();
        LayerMotifs.Specks(near, random, count: 55, glints: 6, maxAlpha: 0.85f);

        return [backdrop, beams.ToSprite("lagoon light"), dunes.ToSprite("lagoon dunes"), bubbles.ToSprite("lagoon bubbles"), near.ToSprite("lagoon specks")];
    }

    /// <summary>A palette colour made paler, for light that should tint rather than shout.</summary>
    private static ColorF Soft(ColorF colour, float towardsWhite) => Tone.Lighter(colour, towardsWhite);
}
