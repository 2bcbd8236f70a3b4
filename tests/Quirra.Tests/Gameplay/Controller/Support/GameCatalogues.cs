/*
 * Builds a PlayerModel from small in-memory catalogues, so scripted games need no image files.
 * Load puts together items, one background, the colours and the immunity colour, and hands the
 * given services on to the model; Colour and Pixel supply the named sprites.
 */
using Quirra.Model;
using Quirra.Model.Artwork;
using Quirra.Platform.Rendering;

namespace Quirra.Tests.Gameplay.Controller.Support;

/// <summary>The catalogues a game needs, with one-pixel pictures: six colours of five shapes and the shipped items.</summary>
internal static class GameCatalogues
{
    /// <summary>
    /// Tests place bubbles up to colour 5 and shape 4, so lowering either count would leave some of
    /// them without a sprite.
    /// </summary>
    public const int Colors = 6;
    public const int Shapes = 5;

    public static PlayerModel Load(ModelServices services) =>
        new PlayerModel(
            new ModelCatalogues
            {
                Items = DefaultCatalogues.CreateItemDataList(name => Pixel("icon " + name)),
                Backgrounds = new BackgroundDataList { Backgrounds = [new BackgroundData { Name = "plain", Layers = [Pixel("layer")] }] },
                Colors = new ColorListList { Colors = [.. Enumerable.Range(0, Colors).Select(c => Colour("colour " + c))] },
                ImmunityColor = Colour("immunity"),
            },
            services);

    private static ColorList Colour(string name) => new()
    {
        ColorName = name,
        ShapeSprites = [.. Enumerable.Range(0, Shapes).Select(s => Pixel(name + " shape " + s))],
    };

    /// <summary>
    /// Four zero bytes make up the single pixel; the name is what tells one sprite from another.
    /// </summary>
    private static Sprite Pixel(string name) => new(name, 1, 1, new byte[4]);
}
