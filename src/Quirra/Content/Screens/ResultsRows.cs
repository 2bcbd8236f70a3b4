using System.Numerics;
using Quirra.Content.Hud;
using Quirra.InGameUI.GameOver;
using Quirra.Platform.Rendering;
using Quirra.Platform.Scene;
using Quirra.Platform.UI;
using Quirra.Widgets;
using Quirra.Widgets.Screen;

namespace Quirra.Content.Screens;

/// <summary>
/// The five figures of a results display (score, coins, pops, best chain, time played), one row each, with
/// a "new record" badge after each that can beat a record; the badges are left hidden for the screen to show.
/// </summary>
internal static class ResultsRows
{
    /// <summary>The game-over card's rows: a figure alone on its line.</summary>
    public static readonly RowsLook Figures = new(ScreenLayout.LabelWidth, ScreenLayout.ValueWidth, ScreenLayout.RowSpacing, RecordUnder: false);

    /// <summary>The pause card's rows: a figure with the record in brackets under it.</summary>
    public static readonly RowsLook FiguresWithRecords = new(ScreenLayout.LabelWidth, ScreenLayout.ValueWidth, ScreenLayout.PauseRowSpacing, RecordUnder: true);

    /// <summary>Builds the rows from <paramref name="firstY"/> down and hands their texts and badges to the display.</summary>
    public static void Build(World world, SceneObject card, GameMenuController display, ScreenArt art, float firstY, RowsLook look)
    {
        // The rows read as a table: labels and figures at one size, every badge at one size, however long
        // the longest of them is in this language.
        var words = new TextSizeGroup();
        var rows = new Groups(words, words, new TextSizeGroup(), look);
        var y = firstY;
        display.ScoreText = Row(world, card, "Score", ScreenTextKeys.Score, y, art, rows, out var scoreRecordMark);
        display.ScoreRecordMark = scoreRecordMark;
        y -= look.RowSpacing;
        display.CoinsText = Row(world, card, "Coins", ScreenTextKeys.Coins, y, art, rows, out _, withBadge: false);
        CoinIcon(world, display.CoinsText.SceneObject, art);
        y -= look.RowSpacing;
        display.TotalPopsText = Row(world, card, "TotalPops", ScreenTextKeys.TotalPops, y, art, rows, out var totalPopsRecordMark);
        display.TotalPopsRecordMark = totalPopsRecordMark;
        y -= look.RowSpacing;
        display.PopStrikeText = Row(world, card, "PopStrike", ScreenTextKeys.PopStrike, y, art, rows, out var popStrikeRecordMark);
        display.PopStrikeRecordMark = popStrikeRecordMark;
        y -= look.RowSpacing;
        display.TimePlayedText = Row(world, card, "TimePlayed", ScreenTextKeys.TimePlayed, y, art, rows, out var timePlayedRecordMark);
        display.TimePlayedRecordMark = timePlayedRecordMark;
    }

    /// <summary>One row; its figure starts as "0" until the screen is given the game's figures.</summary>
    private static Text Row(
        World world, SceneObject card, string name, string labelKey, float y, ScreenArt art, Groups groups, out SceneObject? badge, bool withBadge = true)
    {
        var row = UiElements.Element(
            world, card, name, Anchors.TopCentre, Anchors.TopCentre, Anchors.Centre,
            new Vector2(0f, y), new Vector2(ScreenLayout.RowWidth, ScreenLayout.RowHeight));
        var look = groups.Look;
        var label = Part(world, row, "Label", ScreenElements.Text(world, labelKey), 0f, look.LabelWidth, TextAlign.Left, ScreenLayout.SoftInk);
        groups.Labels.Add(label);
        var value = Part(world, row, "Value", "0", ScreenLayout.ValueRight - look.ValueWidth, look.ValueWidth, TextAlign.Right, ScreenLayout.Ink);
        if (look.RecordUnder)
        {
            value.LineBreakBefore = ScreenLayout.RecordBreak;
        }

        groups.Values.Add(value);
        badge = withBadge ? Badge(world, row, art, groups.Badges) : null;
        return value;
    }

    /// <summary>A text spanning [left, left + width] of the row, measured from the row's left edge.</summary>
    private static Text Part(World world, SceneObject row, string name, string value, float left, float width, TextAlign alignment, ColorF colour)
    {
        var obj = UiElements.Element(
            world, row, name, Anchors.MiddleLeft, Anchors.MiddleLeft, Anchors.MiddleLeft,
            new Vector2(left, 0f), new Vector2(width, ScreenLayout.RowHeight));
        return obj.AddComponent(new Text
        {
            Value = value,
            FontSize = ScreenLayout.RowFontSize,
            MinFontSize = ScreenLayout.RowFontSize * 0.5f,
            BestFit = true,
            Wrap = false,
            Alignment = alignment,
            Color = colour,
            RaycastTarget = false,
        });
    }

    private static SceneObject Badge(World world, SceneObject row, ScreenArt art, TextSizeGroup captions)
    {
        var badge = UiElements.Element(world, row, "RecordBadge", Anchors.MiddleLeft, new Vector2(ScreenLayout.BadgeCentre, 0f), ScreenLayout.BadgeSize);
        badge.AddComponent(new Image { Sprite = art.RecordBadge, RaycastTarget = false });
        var caption = ScreenElements.Rimmed(ScreenElements.Caption(world, badge, ScreenElements.Text(world, ScreenTextKeys.RecordBadge), ScreenLayout.BadgeFontSize, ScreenLayout.ButtonText));

        // The word keeps off the pill's round ends, where its first and last letters would leave the pill.
        caption.RectTransform!.SizeDelta = -ScreenLayout.BadgePadding;
        captions.Add(caption);
        badge.SetActive(false);
        return badge;
    }

    /// <summary>The coin after the coins' figure, where a record badge stands in the other rows.</summary>
    private static void CoinIcon(World world, SceneObject value, ScreenArt art)
    {
        var row = value.Parent!;
        var size = ScreenLayout.RowHeight * 0.7f;
        var icon = UiElements.Element(world, row, "Coin", Anchors.MiddleLeft, new Vector2(ScreenLayout.ValueRight + 15f + (size * 0.5f), 0f), new Vector2(size, size));
        icon.AddComponent(new Image { Sprite = art.Coin, PreserveAspect = true, RaycastTarget = false });
    }

    /// <summary>
    /// The rows' wide arrangement: each row and its card a little wider, the room going to a larger record
    /// badge, whose word is otherwise the smallest on the card.
    /// </summary>
    public static void Widen(WideArrangement arrangement, SceneObject rowsParent)
    {
        foreach (var row in rowsParent.Children)
        {
            if (row.FindChild("Value") is null)
            {
                continue;
            }

            var rect = row.GetComponent<RectTransform>()!;
            arrangement.Placements.Add(new Placement(rect, rect.AnchoredPosition, rect.SizeDelta, rect.AnchoredPosition, rect.SizeDelta + new Vector2(ScreenLayout.WideRowsExtra, 0f)));
            if (row.FindChild("RecordBadge") is not { } badge)
            {
                continue;
            }

            var badgeRect = badge.GetComponent<RectTransform>()!;
            var left = ScreenLayout.BadgeCentre - (ScreenLayout.BadgeSize.X * 0.5f);
            arrangement.Placements.Add(new Placement(
                badgeRect, badgeRect.AnchoredPosition, badgeRect.SizeDelta,
                new Vector2(left + (ScreenLayout.WideBadgeSize.X * 0.5f), 0f), ScreenLayout.WideBadgeSize));
            var caption = badge.FindChild("Text")!.GetComponent<Text>()!;
            arrangement.FontSizes.Add((caption, ScreenLayout.BadgeFontSize, ScreenLayout.WideBadgeFontSize));
        }
    }

    private readonly record struct Groups(TextSizeGroup Labels, TextSizeGroup Values, TextSizeGroup Badges, RowsLook Look);
}
