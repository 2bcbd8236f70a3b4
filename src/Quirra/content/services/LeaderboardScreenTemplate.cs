/*
 * Builds the leaderboard's object tree in a single pass and returns its LeaderboardScreen
 * component. Build lays a cover and a card on a panel under a canvas root, then creates the labels
 * without any score text and hands them to the component through its fields. Column makes the
 * three score labels alike, so that one row index falls at one height in each of them.
 */
using System.Numerics;
using Quirra.Content.App;
using Quirra.Content.Hud;
using Quirra.Platform.Rendering;
using Quirra.Platform.Scene;
using Quirra.Platform.UI;
using Quirra.Services.Desktop;

namespace Quirra.Content.Services;

/// <summary>
/// The desktop's leaderboard screen: over a dimmed cover, a card with the title, the profile's name, the
/// best scores in three columns (rank, score, date), the unlocked achievements and a close button.
/// </summary>
public static class LeaderboardScreenTemplate
{
    public const string Name = "Leaderboard";

    private const float RowsFontSize = 24f;

    public static LeaderboardScreen Build(World world, SceneObject parent)
    {
        var root = ServiceElements.Canvas(world, parent, Name, ServiceLayout.LeaderboardSortingOrder);
        var panel = UiElements.Stretched(world, root, "Panel");
        ServiceElements.Cover(world, panel, "Cover", ServiceLayout.Dim);
        var art = GameContent.Shared.Art.Interface;
        var card = UiElements.Element(world, panel, "Card", ServiceElements.Centre, Vector2.Zero, ServiceLayout.LeaderboardCardSize);
        card.AddComponent(new Image { Sprite = art.PopUpCard });

        ServiceElements.Translated(world, card, "Title", ServiceTextKeys.LeaderboardTitle, new Vector2(0f, -60f), new Vector2(420f, 64f), 38f, ServiceLayout.Ink);
        var player = ServiceElements.Label(world, card, "Player", new Vector2(0f, -110f), new Vector2(420f, 36f), 22f, ServiceLayout.SoftInk);

        // Ten rows in three columns that share one line height, so the columns stay level.
        var rowsSize = new Vector2(0f, 300f);
        // Each x is a column's middle: ranks span -175 to -125, scores -115 to 35 and dates 75 to
        // 225, so none overlap. Only the height of rowsSize is used; its zero width is ignored.
        var ranks = Column(world, card, "Ranks", -150f, 50f, TextAlign.TopRight, rowsSize);
        var scores = Column(world, card, "Scores", -40f, 150f, TextAlign.TopRight, rowsSize);
        var dates = Column(world, card, "Dates", 150f, 150f, TextAlign.TopLeft, rowsSize);

        var achievements = ServiceElements.Label(world, card, "Achievements", new Vector2(0f, -470f), new Vector2(400f, 150f), 22f, ServiceLayout.Ink);

        var screen = root.AddComponent(new LeaderboardScreen
        {
            panel = panel,
            card = card,
            player = player,
            ranks = ranks,
            scores = scores,
            dates = dates,
            achievements = achievements,
        });
        var close = ServiceElements.Button(world, card, "Close", art.WideButtonBlue, ServiceTextKeys.LeaderboardClose, new Vector2(0f, -665f), ServiceLayout.WideButtonSize);
        // The button comes after the component because its click handler is bound to that
        // instance.
        close.OnClick.Add(screen.Close);
        return screen;
    }

    private static Text Column(World world, SceneObject card, string name, float x, float width, TextAlign alignment, Vector2 size)
    {
        // Half the height is subtracted to turn a top edge at -150 into a middle: a height of 300
        // gives -300.
        var text = ServiceElements.Label(world, card, name, new Vector2(x, -150f - (size.Y * 0.5f)), new Vector2(width, size.Y), RowsFontSize, ServiceLayout.Ink, alignment);
        // Fitting would size each column's font by its own text, and a wrapped entry would push
        // later rows down; either would break the match between rank, score and date.
        text.BestFit = false;
        text.Wrap = false;
        return text;
    }
}
