using Quirra.Platform.Rendering;

namespace Quirra.Content.Menu;

/// <summary>The pictures of the menu buttons (the settings' cog among them) and the off mark of the music and sound switches.</summary>
public sealed class MenuArt
{
    /// <summary>Pixels across a button picture: crisp at twice the reference size.</summary>
    public const int ButtonPixels = 160;

    public required Sprite Info { get; init; }

    public required Sprite Shop { get; init; }

    public required Sprite Leaderboard { get; init; }

    public required Sprite Music { get; init; }

    public required Sprite Sound { get; init; }

    public required Sprite Tutorial { get; init; }

    public required Sprite Settings { get; init; }

    public required Sprite OffMark { get; init; }

    /// <summary>The face without a symbol: the language button's, whose symbol is its text.</summary>
    public required Sprite Face { get; init; }

    public IEnumerable<Sprite> All() => [Info, Shop, Leaderboard, Music, Sound, Tutorial, Settings, OffMark, Face];

    public static MenuArt Build()
    {
        const float ppu = Art.ArtSizes.InterfacePixelsPerUnit;
        return new MenuArt
        {
            Info = MenuIconPainter.Info("menu-info", ButtonPixels, ppu),
            Shop = MenuIconPainter.Shop("menu-shop", ButtonPixels, ppu),
            Leaderboard = MenuIconPainter.Leaderboard("menu-leaderboard", ButtonPixels, ppu),
            Music = MenuIconPainter.Music("menu-music", ButtonPixels, ppu),
            Sound = MenuIconPainter.Sound("menu-sound", ButtonPixels, ppu),
            Tutorial = MenuIconPainter.Tutorial("menu-tutorial", ButtonPixels, ppu),
            Settings = MenuIconPainter.Settings("menu-settings", ButtonPixels, ppu),
            OffMark = MenuIconPainter.OffMark("menu-off", ButtonPixels, ppu),
            Face = MenuIconPainter.Face("menu-face", ButtonPixels, ppu),
        };
    }
}
