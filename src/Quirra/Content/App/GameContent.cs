using Quirra.Content.Art;
using Quirra.Backgrounds;
using Quirra.Content.Art.Backgrounds;
using Quirra.Content.Audio;
using Quirra.Content.Catalogue;
using Quirra.Content.Game.Bubbles;
using Quirra.Content.Hud;
using Quirra.Content.Menu;
using Quirra.Content.Screens;
using Quirra.Content.Services;
using Quirra.Content.Shop;
using Quirra.Model;
using Quirra.Model.Artwork;
using Quirra.Model.Items;
using Quirra.Platform.Rendering;
using Quirra.GameState;
using Quirra.InGameUI.Effects;

namespace Quirra.Content.App;

/// <summary>
/// Everything the game is made of, built once per process: the artwork, the
/// catalogues the model is built from, the HUD's and the menu's pictures and the sounds. Everything here is immutable once built,
/// so every world of a process (the tests' many games) shares one copy.
/// </summary>
public sealed class GameContent
{
    private static readonly Lazy<GameContent> SharedContent = new(Build);

    // Made on first use: a run that never plays a sound or shows the menu need not synthesize or draw them.
    private static readonly Lazy<GameSounds> SharedSounds = new(GameSounds.Build);
    private static readonly Lazy<MenuArt> SharedMenu = new(MenuArt.Build);

    // Each background is painted when first shown; preparing the content paints the first one.
    private static readonly Lazy<BackgroundDataList> SharedBackgrounds = new(() => BackgroundCatalogue.Build(BackgroundScenes.All));

    private GameContent(GameArt art, ColorCatalogue colors, HudArt hud)
    {
        Art = art;
        Colors = colors;
        Hud = hud;
        Pops = PopEffectsTemplate.From(art);
        Backgrounds = SharedBackgrounds.Value;
    }

    public static GameContent Shared => SharedContent.Value;

    public GameArt Art { get; }

    public ColorCatalogue Colors { get; }

    public HudArt Hud { get; }

    /// <summary>The pieces the pops' effects are made of.</summary>
    public PopPictures Pops { get; }

    public BackgroundDataList Backgrounds { get; }

    public GameSounds Sounds => SharedSounds.Value;

    public MenuArt Menu => SharedMenu.Value;

    /// <summary>
    /// Makes the whole content now, its independent parts (the pieces of the art, the sounds, the menu's
    /// pictures) run by <paramref name="run"/>: a host can have it made on other threads while it opens
    /// its window. What is made is the same as on first use.
    /// </summary>
    public static GameContent Prepare(PieceRunner run)
    {
        run([() => GameArt.PrepareShared(run), () => _ = SharedSounds.Value, () => _ = SharedMenu.Value, PaintFirstBackground, () => _ = ServiceArt.Shared]);
        return Shared;
    }

    private static void PaintFirstBackground() => _ = SharedBackgrounds.Value.Backgrounds[DynamicBackgroundCanvas.FirstBackground].Layers;

    /// <summary>
    /// The pictures of the screens that open over the menu and the game (cards, plaques, badges, the
    /// shop's and the services' pictures): each is painted when first drawn, so a host may paint them
    /// ahead, off the frames, instead.
    /// </summary>
    public IEnumerable<Sprite> ScreenPictures() =>
        ScreenArt.From(Art.Interface).Pictures().Concat(ShopArt.Shared.All()).Concat(ServiceArt.Shared.All());

    /// <summary>Puts the game's sounds into the shared sound slots, the one place that knows which is which.</summary>
    public void FillSounds(SharedState assets)
    {
        var clips = Sounds;
        assets.MainMusic.Clip = clips.MainMusic;
        assets.PopSound.Clip = clips.Pop;
        assets.LifeLostSound.Clip = clips.LifeLost;
        assets.SameBubbleSound.Clip = clips.SameBubble;
        assets.TransparentBubbleSound.Clip = clips.TransparentBubble;
        assets.ExpiringItemSound.Clip = clips.BuffExpiring;
        assets.ButtonSound.Clip = clips.ButtonClick;
        assets.MusicOffSound.Clip = clips.MusicOff;
        assets.UpgradeSound.Clip = clips.Upgrade;
        assets.CountdownSound.Clip = clips.CountdownWarning;
        assets.RefusedSound.Clip = clips.PurchaseRefused;
        assets.PopUpSound.Clip = clips.PopUpOpen;
    }

    /// <summary>A fresh item catalogue with the artwork's icons (the model keeps its own copy).</summary>
    public ItemDataList CreateItems() => DefaultCatalogues.CreateItemDataList(Art.ItemIcon);

    /// <summary>Builds the model from these catalogues: reads the save file, or creates it for a new player.</summary>
    public PlayerModel LoadModel(ModelServices services) =>
        new(
            new ModelCatalogues
            {
                Items = CreateItems(),
                Backgrounds = Backgrounds,
                Colors = Colors.Common,
                ImmunityColor = Colors.Immunity,
            },
            services);

    private static GameContent Build()
    {
        var art = GameArt.Shared;
        // The catalogue's pop effect is the menu's play bubble's; a game's bubbles splash through the pooled pop effects.
        var colors = ColorCatalogue.Build(art, colour => PopEffectTemplates.Create(colour.Colour.Name + " pop", colour.PopDroplet, colour.PopRing, colour.PopSparkle));
        return new GameContent(art, colors, GameHudArt.From(art.Interface));
    }
}
