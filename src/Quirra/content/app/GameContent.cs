using Quirra.Content.Art;
using Quirra.Content.Catalogue;
using Quirra.Content.Game.Bubbles;
using Quirra.Content.Hud;
using Quirra.Model;
using Quirra.Model.Artwork;
using Quirra.Model.Items;
using Quirra.Shell.Variables;

namespace Quirra.Content.App;

/// <summary>
/// What an editor would have held for the whole game, made once per process: the artwork, the
/// catalogues the model is built from and the HUD's pictures. Everything here is immutable once built,
/// so every world of a process (the tests' many games) shares one copy.
/// </summary>
public sealed class GameContent
{
    private static readonly Lazy<GameContent> SharedContent = new(Build);

    private GameContent(GameArt art, ColorCatalogue colors, HudArt hud)
    {
        Art = art;
        Colors = colors;
        Hud = hud;
        Backgrounds = new BackgroundDataList { list = [new BackgroundData { name = "sky", layers = [Backdrop.Sky] }] };
    }

    public static GameContent Shared => SharedContent.Value;

    public GameArt Art { get; }

    public ColorCatalogue Colors { get; }

    public HudArt Hud { get; }

    public BackgroundDataList Backgrounds { get; }

    /// <summary>Puts the game's sounds into the shared sound slots.</summary>
    public void FillSounds(SharedAssets assets)
    {
        _ = assets;
    }

    /// <summary>A fresh item catalogue with the artwork's icons (the model keeps its own copy).</summary>
    public ItemDataList CreateItems() => DefaultCatalogues.CreateItemDataList(Art.ItemIcon);

    /// <summary>Builds the model from these catalogues: reads the save file, or creates it for a new player.</summary>
    public void LoadModel(ModelServices services) =>
        new DataManager
        {
            itemDataList = CreateItems(),
            backgroundDataList = Backgrounds,
            colorLList = Colors.Common,
            immunityColor = Colors.Immunity,
        }.Awake(services);

    private static GameContent Build()
    {
        var art = GameArt.Shared;
        var colors = ColorCatalogue.Build(art, colour => PopEffectTemplates.Create(colour.Colour.Name + " pop", Quirra.Platform.Rendering.ColorF.White, colour.PopDroplet));
        return new GameContent(art, colors, GameHudArt.From(art.Interface));
    }
}
