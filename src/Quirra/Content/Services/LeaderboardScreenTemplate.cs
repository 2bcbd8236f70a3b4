/*
 * Builds the whole leaderboard as a tree of scene objects and hands its changing parts to a
 * LeaderboardScreen, which gets the player model too. Build lays out the narrow card from top to
 * bottom, using Row, Tile, Cell and Rule_ for the repeated parts, then connects the buttons to the
 * finished screen. Arrange runs after that, because it reads the card's children and their places
 * to work out the wide layout. It tells the children apart by name, so the names given while
 * building are part of the layout.
 */
using System.Numerics;
using Quirra.Content.App;
using Quirra.Content.Art.Raster;
using Quirra.Content.Hud;
using Quirra.GameState;
using Quirra.Model;
using Quirra.Platform.Rendering;
using Quirra.Platform.Scene;
using Quirra.Platform.UI;
using Quirra.Services;
using Quirra.Services.Desktop;
using Quirra.Widgets.Screen;

namespace Quirra.Content.Services;

/// <summary>
/// The desktop's leaderboard screen: over a dimmed cover, a card with the title, the profile's name, the
/// board's label with the other-board button, the board in three columns (rank, score, and the date or the
/// player's name), the unlocked achievements and a close button.
/// </summary>
public static class LeaderboardScreenTemplate
{
    public const string Name = "Leaderboard";

    /// <summary>
    /// Width of the header, the rows and the rules alike. The columns inside are fixed offsets in
    /// the Cell calls of both Build and Row, so a new width means changing those together.
    /// </summary>
    private const float RowWidth = 400f;
    private const float RowHeight = 27f;
    /// <summary>
    /// Rows are 27 high and 29 apart, which leaves a gap of 2 between neighbours.
    /// </summary>
    private const float RowSpacing = 29f;
    private const float FirstRowY = -186f;
    private const float RowsFontSize = 19f;
    private const float HeaderY = -150f;
    /// <summary>
    /// The tiles and the second rule are placed from this height, and Arrange uses it to tell that
    /// rule from the one under the scores' header.
    /// </summary>
    private const float AchievementsY = -484f;
    private const float TileWidth = 214f;
    private const float TileHeight = 30f;
    private const float TileSpacing = 32f;

    /// <summary>In the wide arrangement the scores keep to the card's left half and the achievements to its right.</summary>
    private const float WideColumn = 235f;

    /// <summary>The wide arrangement's close button, centred under both columns.</summary>
    private const float WideCloseY = -510f;

    private static readonly ColorF BestBand = Tone.Hex(0xFFE7A3);
    private static readonly ColorF Rule = Tone.Hex(0xD9D6EE);

    /// <summary>
    /// The texts that get no key here (player, board label, row figures, tile names) start without
    /// words; they are handed to the screen component as references.
    /// </summary>
    public static LeaderboardScreen Build(World world, SceneObject parent, SoundSlot? showSound, PlayerModel model)
    {
        var root = ServiceElements.Canvas(world, parent, Name, ServiceLayout.LeaderboardSortingOrder, ServiceLayout.LeaderboardContentSize);
        // The cover and the card both hang under this panel, while the screen component sits on
        // the root above it, so the panel can be hidden without switching the component off.
        var panel = UiElements.Stretched(world, root, "Panel");
        ServiceElements.Cover(world, panel, "Cover", ServiceLayout.Dim);
        var art = GameContent.Shared.Art.Interface;
        var pictures = ServiceArt.Shared;
        var card = UiElements.Element(world, panel, "Card", ServiceElements.Centre, Vector2.Zero, ServiceLayout.LeaderboardCardSize);
        card.AddComponent(new Image { Sprite = pictures.LeaderboardCard });

        ServiceElements.TitlePlaque(world, card, ServiceTextKeys.LeaderboardTitle, ServiceLayout.LeaderboardCardSize.X, pictures.LeaderboardPlaque);
        var player = ServiceElements.Label(world, card, "Player", new Vector2(0f, -98f), new Vector2(420f, 30f), 21f, ServiceLayout.SoftInk);

        // Which board is shown, and the button that goes to the next one (there only with the server's boards).
        var boardLabel = ServiceElements.Label(world, card, "BoardLabel", new Vector2(-70f, -126f), new Vector2(260f, 26f), 17f, ServiceLayout.Ink, TextAlign.Left);
        var switchButton = ServiceElements.Button(world, card, "OtherBoard", art.WideButtonBlue, ServiceTextKeys.LeaderboardSwitch, new Vector2(135f, -126f), new Vector2(130f, 42f));

        // The scores: a header, a rule, then one row per score, every column at one size.
        var headers = new TextSizeGroup();
        var header = UiElements.Element(world, card, "Header", ServiceElements.TopCentre, new Vector2(0f, HeaderY), new Vector2(RowWidth, 26f));
        // Passing a key is what puts a TranslatedText on the cell. The screen receives that
        // component below as LastColumnHeader, and would receive null if the key were left out.
        var lastColumn = Cell(world, header, "Date", 250f, 150f, TextAlign.Right, 16f, ServiceLayout.SoftInk, ServiceTextKeys.LeaderboardDate);
        headers.With(
            Cell(world, header, "Rank", 0f, 44f, TextAlign.Center, 16f, ServiceLayout.SoftInk, ServiceTextKeys.LeaderboardRank),
            Cell(world, header, "Score", 60f, 170f, TextAlign.Right, 16f, ServiceLayout.SoftInk, ServiceTextKeys.LeaderboardScore),
            lastColumn);
        Rule_(world, card, -166f);

        // One group per column, so a long entry that has to shrink takes its own column with it
        // and leaves the others at their size.
        var ranks = new TextSizeGroup();
        var scores = new TextSizeGroup();
        var dates = new TextSizeGroup();
        var rows = new LeaderboardRow[LeaderboardScreen.Rows];
        for (var i = 0; i < rows.Length; i++)
        {
            rows[i] = Row(world, card, i, pictures);
            ranks.Add(rows[i].Rank);
            scores.Add(rows[i].Score);
            dates.Add(rows[i].Date);
        }

        // This box lies over the middle of the rows' area, and wrapping lets a longer message use
        // several lines of its 90 units.
        var empty = ServiceElements.Label(world, card, "Empty", new Vector2(0f, -300f), new Vector2(400f, 90f), 22f, ServiceLayout.SoftInk);
        empty.Wrap = true;

        // Every achievement, unlocked or not, in two columns under their header.
        ServiceElements.Translated(world, card, "AchievementsTitle", ServiceTextKeys.LeaderboardAchievements, new Vector2(0f, AchievementsY), new Vector2(400f, 32f), 22f, ServiceLayout.Ink);
        Rule_(world, card, AchievementsY - 20f);
        var names = new TextSizeGroup();
        // Twelve tiles fill six lines, the last at -484 - 42 - 5 × 32 = -686. A seventh line would
        // stand at -718 and run into the close button, which is centred at -760 and 76 high.
        var tiles = new AchievementTile[12];
        for (var i = 0; i < tiles.Length; i++)
        {
            tiles[i] = Tile(world, card, i);
            names.Add(tiles[i].Name);
        }

        // Added only now because it takes references to the parts built above; the click handlers
        // below need the instance in turn.
        var screen = root.AddComponent(new LeaderboardScreen
        {
            Panel = panel,
            Card = card,
            Player = player,
            PlayerModel = model,
            RowViews = rows,
            BoardLabel = boardLabel,
            SwitchButton = switchButton.SceneObject,
            LastColumnHeader = lastColumn.SceneObject.GetComponent<TranslatedText>(),
            Empty = empty,
            AchievementTiles = tiles,
            Medals = pictures.Medals,
            UnlockedIcon = pictures.Unlocked,
            LockedIcon = pictures.Locked,
            ShowSound = showSound,
        });
        var close = ServiceElements.Button(world, card, "Close", art.WideButtonBlue, ServiceTextKeys.LeaderboardClose, new Vector2(0f, -760f), new Vector2(280f, 76f));
        close.OnClick.Add(screen.Close);
        switchButton.OnClick.Add(screen.ShowNextBoard);
        // Has to follow the last child added to the card: a part added later would get no wide
        // placement and keep its narrow place in a wide window.
        Arrange(root, card, pictures);
        panel.AddComponent(new FocusScope { Main = close });
        return screen;
    }

    /// <summary>
    /// The card's second arrangement, for wide windows: the scores on the left, the achievements moved up
    /// beside them on the right, the close button centred under both, on a card as wide as two and lower.
    /// </summary>
    private static void Arrange(SceneObject root, SceneObject card, ServiceArt pictures)
    {
        var arrangement = root.AddComponent(new WideArrangement
        {
            Scaler = root.GetComponent<CanvasFitScaler>()!,
            NarrowContent = ServiceLayout.LeaderboardContentSize,
            WideContent = ServiceLayout.LeaderboardWideContentSize,
            Card = card.GetComponent<Image>()!,
            NarrowCard = pictures.LeaderboardCard,
            WideCard = pictures.LeaderboardWideCard,
        });
        var cardRect = card.GetComponent<RectTransform>()!;
        // The card stays centred and only changes size. Its children are placed from its top
        // centre, so their offsets stay meaningful on both sizes.
        arrangement.Placements.Add(new Placement(cardRect, Vector2.Zero, ServiceLayout.LeaderboardCardSize, Vector2.Zero, ServiceLayout.LeaderboardWideCardSize));

        // The achievements' header comes up to the scores' header; everything under it follows.
        var rise = HeaderY - AchievementsY;
        // Only direct children are visited; the cells of a row and the icon of a tile move with
        // their parent. Each child needs a RectTransform.
        foreach (var child in card.Children)
        {
            var rect = child.GetComponent<RectTransform>()!;
            var at = rect.AnchoredPosition;
            // The prefix "Achievement" catches both the section's title and the numbered tiles.
            // Both rules are named "Rule", so height decides: the one at -504 lies below -484 and
            // goes right with the achievements, the one at -166 goes left with the scores. Tile 1
            // moves from (-113, -526) to (122, -192). A child with any other name falls to the
            // left column, so renaming a part can move it to the wrong side.
            var (wide, keep) = child.Name switch
            {
                "TitlePlaque" or "Player" => (at, true),
                "Close" => (new Vector2(0f, WideCloseY), false),
                _ when child.Name.StartsWith("Achievement", StringComparison.Ordinal) || (child.Name == "Rule" && at.Y < AchievementsY) =>
                    (new Vector2(at.X + WideColumn, at.Y + rise), false),
                _ => (new Vector2(at.X - WideColumn, at.Y), false),
            };
            // Parts that stay where they are get no placement at all. The rest change place only,
            // with the same size on both sides.
            if (!keep)
            {
                arrangement.Placements.Add(new Placement(rect, at, rect.SizeDelta, wide, rect.SizeDelta));
            }
        }
    }

    /// <summary>
    /// The index counts from 0 and the names from 1, so index 2 gives "Row3" at -186 - 2 × 29 =
    /// -244.
    /// </summary>
    private static LeaderboardRow Row(World world, SceneObject card, int index, ServiceArt pictures)
    {
        var row = UiElements.Element(world, card, "Row" + (index + 1), ServiceElements.TopCentre, new Vector2(0f, FirstRowY - (index * RowSpacing)), new Vector2(RowWidth, RowHeight));
        var group = row.AddComponent(new CanvasGroup { BlocksRaycasts = false });
        var band = UiElements.Stretched(world, row, "Best");
        var highlight = band.AddComponent(new Image { Sprite = pictures.Bar, Color = BestBand, RaycastTarget = false });
        // Centred at 22, the middle of the rank's column from 0 to 44, so medal and rank number
        // share one spot. The image gets no sprite here; the medal pictures go to the screen.
        var medal = UiElements.Element(world, row, "Medal", new Vector2(0f, 0.5f), new Vector2(22f, 0f), new Vector2(RowHeight - 1f, RowHeight - 1f));
        var medalImage = medal.AddComponent(new Image { PreserveAspect = true, RaycastTarget = false });
        // The hint spans 60 to 400, the room of the score and the date together, so it is meant to
        // stand in their place and not beside them.
        return new LeaderboardRow
        {
            Root = row,
            Group = group,
            Highlight = highlight,
            Medal = medalImage,
            Rank = Cell(world, row, "Rank", 0f, 44f, TextAlign.Center, RowsFontSize, ServiceLayout.Ink),
            Score = Cell(world, row, "Score", 60f, 170f, TextAlign.Right, RowsFontSize, ServiceLayout.Ink),
            Date = Cell(world, row, "Date", 250f, 140f, TextAlign.Right, RowsFontSize, ServiceLayout.SoftInk),
            Hint = Cell(world, row, "Hint", 60f, 340f, TextAlign.Left, RowsFontSize - 2f, ServiceLayout.SoftInk),
        };
    }

    private static AchievementTile Tile(World world, SceneObject card, int index)
    {
        // Even indexes go left and odd ones right, centred at -113 and 113, which leaves 12 units
        // between two tiles 214 wide.
        var x = index % 2 == 0 ? -TileWidth * 0.5f - 6f : TileWidth * 0.5f + 6f;
        // Integer division puts two tiles on a line: indexes 4 and 5 both give 2, so both stand at
        // -526 - 64 = -590.
        var y = AchievementsY - 42f - ((index / 2) * TileSpacing);
        var tile = UiElements.Element(world, card, "Achievement" + (index + 1), ServiceElements.TopCentre, new Vector2(x, y), new Vector2(TileWidth, TileHeight));
        var group = tile.AddComponent(new CanvasGroup { BlocksRaycasts = false });
        var icon = UiElements.Element(world, tile, "Icon", new Vector2(0f, 0.5f), new Vector2(TileHeight * 0.5f, 0f), new Vector2(TileHeight, TileHeight));
        var image = icon.AddComponent(new Image { PreserveAspect = true, RaycastTarget = false });
        // The name starts 6 units after the icon, at 36, and its width of 178 ends it at the
        // tile's right edge.
        var name = Cell(world, tile, "Name", TileHeight + 6f, TileWidth - TileHeight - 6f, TextAlign.Left, 16f, ServiceLayout.Ink);
        return new AchievementTile { Root = tile, Group = group, Icon = image, Name = name, UnlockedInk = ServiceLayout.Ink, LockedInk = ServiceLayout.LockedInk };
    }

    /// <summary>A one-line text spanning [left, left + width] of its row, from the row's left edge.</summary>
    private static Text Cell(World world, SceneObject row, string name, float left, float width, TextAlign alignment, float fontSize, ColorF colour, string? key = null)
    {
        // Anchors and pivot at the left middle make the offset the text's left edge. The height is
        // read from the row's SizeDelta, which is a real height only because rows, tiles and the
        // header have a fixed size; in a stretched parent it would be a difference.
        var obj = UiElements.Element(
            world, row, name, new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(left, 0f), new Vector2(width, row.GetComponent<RectTransform>()!.SizeDelta.Y));
        // Best fit may shrink the text to 55 percent of its size, so a figure of 19 goes down to
        // about 10.5 before it no longer fits its one line.
        var text = obj.AddComponent(new Text
        {
            FontSize = fontSize,
            MinFontSize = fontSize * 0.55f,
            BestFit = true,
            Wrap = false,
            Alignment = alignment,
            Color = colour,
            RaycastTarget = false,
        });
        if (key is not null)
        {
            obj.AddComponent(new TranslatedText { Key = key });
        }

        return text;
    }

    /// <summary>
    /// The underscore keeps the name apart from the colour field Rule, since a class cannot have a
    /// field and a method of the same name. The object's name matters to Arrange.
    /// </summary>
    private static void Rule_(World world, SceneObject card, float y)
    {
        var rule = UiElements.Element(world, card, "Rule", ServiceElements.TopCentre, new Vector2(0f, y), new Vector2(RowWidth, 2f));
        rule.AddComponent(new Image { Color = Rule, RaycastTarget = false });
    }
}
