/*
 * Builds the small world that the in-game interface tests run in. The host is created first
 * because the model takes its folders, preferences, log, clock and localization from it. Tests
 * then place objects in the world, advance time through the host and read results from the model
 * or the preferences, and disposal removes the data folder.
 */
using Quirra.GameState;
using Quirra.Model;
using Quirra.Model.Artwork;
using Quirra.Model.Items;
using Quirra.Platform.Hosting;
using Quirra.Platform.Localization;
using Quirra.Platform.Rendering;
using Quirra.Platform.Scene;

namespace Quirra.Tests.InGameUI.Support;

/// <summary>
/// A headless game world with the model loaded from small catalogues (two colours of three shapes, the
/// game's items with one picture each), its own shared assets and a data folder of its own.
/// </summary>
internal sealed class HudWorld : IDisposable
{
    /// <summary>
    /// The doubled backslash keeps a literal backslash and the letter n in the text, not a line
    /// break.
    /// </summary>
    public const string TooManyWarning = "Too many\\nbubbles!";

    /// <summary>
    /// The random part of the name keeps worlds from reading each other's saved preferences, also
    /// when one test holds two worlds at once.
    /// </summary>
    private readonly string dataDirectory = Path.Combine(Path.GetTempPath(), "quirra-hud-tests-" + Guid.NewGuid().ToString("N"));

    /// <summary>
    /// Without an item list the default catalogue is used; a test that needs another number of
    /// items passes its own.
    /// </summary>
    public HudWorld(int width = 540, int height = 960, ItemDataList? items = null)
    {
        Host = new HeadlessHost(new HeadlessOptions
        {
            DataDirectory = dataDirectory,
            ScreenWidth = width,
            ScreenHeight = height,
            Localization = new TableLocalization("English", new Dictionary<string, string> { ["toomanybubbles"] = TooManyWarning }),
        });
        var services = Host.Services;
        Model = new PlayerModel(
            new ModelCatalogues
            {
                Items = items ?? DefaultCatalogues.CreateItemDataList(ItemIcon),
                Backgrounds = new BackgroundDataList { Backgrounds = [new BackgroundData { Name = "plain", Layers = [Picture("layer")] }] },
                Colors = new ColorListList { Colors = [Colour("Red"), Colour("Blue")] },
                ImmunityColor = Colour("Immune"),
            },
            new ModelServices
            {
                Folders = Host.Folders,
                Preferences = services.Preferences,
                Log = services.Log,
                WallClock = Host.WallClock,
                Localization = services.Localization,
            });
    }

    public HeadlessHost Host { get; }

    public World World => Host.World;

    public SharedState Assets { get; } = new();

    public PlayerModel Model { get; }

    /// <summary>The picture the model holds for an item.</summary>
    public static Sprite ItemIcon(string name) => Picture("icon:" + name);

    /// <summary>
    /// A single pixel of four zero bytes. Each call makes a new sprite, so two pictures of the same
    /// name are still different objects when compared by reference.
    /// </summary>
    public static Sprite Picture(string name) => new(name, 1, 1, new byte[4]);

    public void Dispose()
    {
        // Deleting a missing folder throws, so the check covers a world whose folder is not there.
        if (Directory.Exists(dataDirectory))
        {
            Directory.Delete(dataDirectory, recursive: true);
        }
    }

    private static ColorList Colour(string name) => new()
    {
        ColorName = name,
        ShapeSprites = [Picture(name + "-0"), Picture(name + "-1"), Picture(name + "-2")],
    };
}
