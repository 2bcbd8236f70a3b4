/*
 * Builds the scene tree of the information card: a dimmed canvas, a card that pops up, and a face
 * inside it holding a statistics page and a credits page. Create makes the InfoController first;
 * the page builders then hook its handlers to their buttons, and the statistics builder stores its
 * figure texts on it, so the controller is complete before it joins the root. Both pages are laid
 * out from the top down with a running y that grows more negative. The statistics page is the one
 * left active at the start.
 */
using System.Globalization;
using System.Numerics;
using Quirra.Model;
using Quirra.Content.Art;
using Quirra.Content.AutoPlay;
using Quirra.Content.Hud;
using Quirra.Content.Screens;
using Quirra.Content.Shop;
using Quirra.GameState;
using Quirra.Menu.Info;
using Quirra.Platform.Rendering;
using Quirra.Platform.Scene;
using Quirra.Platform.UI;
using Quirra.Shell;
using Quirra.Widgets.PopUps;

namespace Quirra.Content.Info;

/// <summary>
/// The information card the menu opens: the player's records and totals on its front, the credits with
/// what the game is made with on its back. The card grows in over a light dimming; the arrows flip it,
/// the share button shares a screenshot, the cross closes it.
/// </summary>
public static class InfoTemplate
{
    public const string Name = "Info";

    /// <param name="share">The application's screenshot share, for the share button.</param>
    public static Template Create(SharedState assets, InterfaceArt ui, PlayerModel player, IShareStarter? share = null) => new("info", (world, parent) =>
    {
        // Everything below is made anew on each run of this builder, while the player, the assets
        // and the share starter are captured once and serve every card built from the template.
        var art = ShopArt.Shared;
        var root = ShopElements.Canvas(world, parent, Name, InfoLayout.ContentSize);
        var dim = ShopElements.Dim(world, root);

        // The outer element grows and shrinks; the face inside it turns over.
        var card = UiElements.Element(world, root, "InfoCard", ShopElements.Centre, Vector2.Zero, InfoLayout.CardSize);
        // The PopUp component sits on the outer card, while the controller's PopUp property below
        // receives the face, so growing and turning act on different elements.
        card.AddComponent(new PopUp { ShowSound = assets.PopUpSound });
        var face = UiElements.Stretched(world, card, "Face");
        face.AddComponent(new Image { Sprite = art.InfoCard });

        // The controller has to exist before the pages, because their builders write to it and
        // subscribe its handlers. ShareStarter may be null; the share button is built and hooked
        // up all the same.
        var info = new InfoController
        {
            Player = player,
            PopUp = face,
            Background = dim,
            ShareStarter = share,
        };
        info.Stats = Statistics(world, face, info, art, ui, assets);
        info.Attributions = Attributions(world, face, info, art, assets);
        // Both pages stretch over the same face, so the credits are switched off here; otherwise
        // the two sides would show on top of each other when the card opens.
        info.Attributions.SetActive(false);

        // The cross is a child of the face and not of a page, so it stays in place when one page
        // is switched off for the other.
        var close = ShopElements.PictureButton(
            world, face, "Close", art.Close, ShopElements.TopRight, ShopElements.TopRight, InfoLayout.CloseOffset,
            new Vector2(InfoLayout.CloseSize, InfoLayout.CloseSize), assets);
        close.OnClick.Add(info.OnCloseButton);

        // The statistics page's scope already names its turning button, so the whole card starts
        // with the keys on Next. The cross takes them only if that page has no scope or its scope
        // has no main button.
        root.AddComponent(new FocusScope { Main = info.Stats.GetComponent<FocusScope>()?.Main ?? close });
        // Added only after the pages, the texts and the dimming are set, so the controller never
        // sits on the root without them.
        root.AddComponent(info);
        root.AddComponent(new InfoAutoPlay { Info = info, Card = card, CloseButton = close });
        return root;
    });

    /// <summary>
    /// Builds the front page and, along the way, fills the seven figure texts of the controller.
    /// The order of the Row calls is the order on screen, since each call lowers y for the next.
    /// </summary>
    private static SceneObject Statistics(World world, SceneObject face, InfoController info, ShopArt art, InterfaceArt ui, SharedState assets)
    {
        var page = UiElements.Stretched(world, face, "Statistics");
        Title(world, page, ShopTextKeys.StatsTitle);
        // y is the offset from the page's top edge and down is negative, so every height and gap
        // is subtracted from it.
        var y = -InfoLayout.TitleTop - InfoLayout.TitleHeight - InfoLayout.StatsTitleGap;
        Heading(world, page, ShopTextKeys.StatsRecords, y);
        // Heading leaves y alone, so its height and the gap under it are taken off here; Row takes
        // its own step through the ref parameter.
        y -= InfoLayout.HeadingHeight + InfoLayout.StatsHeadingGap;
        info.RecordScoreText = Row(world, page, "RecordScore", ShopTextKeys.RecordScore, ref y);
        info.RecordTotalPopsText = Row(world, page, "RecordTotalPops", ShopTextKeys.RecordTotalPops, ref y);
        info.RecordPopStrikeText = Row(world, page, "RecordPopStrike", ShopTextKeys.RecordPopStrike, ref y);
        info.RecordTimeText = Row(world, page, "RecordTime", ShopTextKeys.RecordTime, ref y);
        // The last record row has already lowered y by one row step, so the totals heading ends up
        // StatsRowStep plus StatsGroupGap below the top of that row.
        y -= InfoLayout.StatsGroupGap;
        Heading(world, page, ShopTextKeys.StatsTotals, y);
        y -= InfoLayout.HeadingHeight + InfoLayout.StatsHeadingGap;
        info.GamesPlayedText = Row(world, page, "GamesPlayed", ShopTextKeys.GamesPlayed, ref y);
        info.TotalTimePlayedText = Row(world, page, "TotalTimePlayed", ShopTextKeys.TotalTimePlayed, ref y);
        info.TotalPopsText = Row(world, page, "TotalPops", ShopTextKeys.TotalPops, ref y);

        var share = ShopElements.PillButton(
            world, page, "Share", ui.WideButtonBlue, ShopElements.Translate(world, ShopTextKeys.Share), InfoLayout.BottomCentre, InfoLayout.BottomCentre,
            new Vector2(0f, InfoLayout.ButtonsBottom), InfoLayout.ShareSize, InfoLayout.ShareFontSize, assets, out _);
        share.OnClick.Add(info.OnShareButton);

        // The inset is negative because the button hangs from the right corner. The credits page
        // uses the same inset with a plus sign from the left corner, so the two turning buttons
        // mirror each other.
        var next = ShopElements.PictureButton(
            world, page, "Next", art.Next, InfoLayout.BottomRight, InfoLayout.BottomRight, new Vector2(-InfoLayout.FlipInset, InfoLayout.ButtonsBottom), new Vector2(InfoLayout.FlipSize, InfoLayout.FlipSize), assets);
        next.OnClick.Add(info.OnNextButton);

        // Each side, as it comes round, puts the keys on its turning button, so Enter turns the card back.
        page.AddComponent(new FocusScope { Main = next, CoversBelow = false });
        return page;
    }

    /// <summary>
    /// Builds the back page. Its texts are final once built, so it stores none of them on the
    /// controller and uses it only for the Previous handler.
    /// </summary>
    private static SceneObject Attributions(World world, SceneObject face, InfoController info, ShopArt art, SharedState assets)
    {
        var page = UiElements.Stretched(world, face, "Attributions");
        Title(world, page, ShopTextKeys.CreditsTitle);
        var width = InfoLayout.CardSize.X - InfoLayout.CreditsMargins;
        var y = -InfoLayout.TitleTop - InfoLayout.TitleHeight - InfoLayout.CreditsTitleGap;
        // The credits wrap with balanced lines: a long line of a narrow window leaves no word alone on the next.
        ShopElements.Text(
            world, page, "Game", ShopElements.Translate(world, ShopTextKeys.CreditsGame), ShopElements.Top, ShopElements.Top, new Vector2(0f, y),
            new Vector2(width, InfoLayout.CreditsGameHeight), InfoLayout.CreditsGameFontSize, ShopLayout.Ink, TextAlign.Center, wrap: true).BalanceLines = true;
        y -= InfoLayout.CreditsGameStep;
        // The translated text must hold the placeholder {0} for the version and no higher index,
        // or string.Format throws while the card is being built.
        var version = string.Format(CultureInfo.InvariantCulture, ShopElements.Translate(world, ShopTextKeys.CreditsVersion), GameVersion.Short);
        ShopElements.Text(
            world, page, "Version", version, ShopElements.Top, ShopElements.Top, new Vector2(0f, y), new Vector2(width, InfoLayout.VersionHeight),
            InfoLayout.CreditsFontSize, ShopLayout.SoftInk, TextAlign.Center);
        y -= InfoLayout.VersionStep;
        Heading(world, page, ShopTextKeys.CreditsUses, y);
        y -= InfoLayout.HeadingHeight + InfoLayout.CreditsHeadingGap;
        // Each key serves both as the element's name and as the key of its text. The array's order
        // is the order down the page.
        foreach (var key in new[] { ShopTextKeys.CreditsFont, ShopTextKeys.CreditsRaylib, ShopTextKeys.CreditsRaylibCs, ShopTextKeys.CreditsDotnet })
        {
            ShopElements.Text(
                world, page, key, ShopElements.Translate(world, key), ShopElements.Top, ShopElements.Top, new Vector2(0f, y), new Vector2(width, InfoLayout.CreditLineHeight),
                InfoLayout.CreditsFontSize, ShopLayout.Ink, TextAlign.Center, wrap: true).BalanceLines = true;
            // The step is fixed and not measured from the wrapped text, so a line that needs more
            // than CreditLineHeight does not push the next one down.
            y -= InfoLayout.CreditLineStep;
        }

        var previous = ShopElements.PictureButton(
            world, page, "Previous", art.Previous, InfoLayout.BottomLeft, InfoLayout.BottomLeft, new Vector2(InfoLayout.FlipInset, InfoLayout.ButtonsBottom), new Vector2(InfoLayout.FlipSize, InfoLayout.FlipSize), assets);
        previous.OnClick.Add(info.OnPreviousButton);
        page.AddComponent(new FocusScope { Main = previous, CoversBelow = false });
        return page;
    }

    private static void Title(World world, SceneObject page, string key) => ScreenElements.TitlePlaque(
        world, page, ShopElements.Translate(world, key), InfoLayout.PlaqueSize, ShopArt.Shared.InfoPlaque, InfoLayout.PlaqueTop);

    /// <summary>
    /// Places a heading at y without moving y; the caller subtracts the height and the gap before
    /// placing what follows.
    /// </summary>
    private static void Heading(World world, SceneObject page, string key, float y) => ShopElements.Text(
        world, page, "Heading", ShopElements.Translate(world, key), ShopElements.Top, ShopElements.Top, new Vector2(0f, y),
        new Vector2(InfoLayout.RowWidth, InfoLayout.HeadingHeight), InfoLayout.HeadingFontSize, ShopLayout.SoftInk, TextAlign.Center);

    /// <summary>A label on the left and its figure on the right; the figure starts as "0" until the card reads the record.</summary>
    private static Text Row(World world, SceneObject page, string name, string labelKey, ref float y)
    {
        // The row takes the current y, and its label and value hang from the row's two ends, so
        // neither needs a y of its own.
        var row = UiElements.Element(
            world, page, name, ShopElements.Top, ShopElements.Top, ShopElements.Top, new Vector2(0f, y), new Vector2(InfoLayout.RowWidth, InfoLayout.RowHeight));
        ShopElements.Text(
            world, row, "Label", ShopElements.Translate(world, labelKey), InfoLayout.RowStart, InfoLayout.RowStart, Vector2.Zero, new Vector2(InfoLayout.LabelWidth, InfoLayout.RowHeight),
            InfoLayout.RowFontSize, ShopLayout.SoftInk, TextAlign.Left);
        // Lowering y here cannot move this row, which was placed with the old value; it only sets
        // the place of the next one.
        y -= InfoLayout.StatsRowStep;
        // The value gets what the label and the gap leave of the row's width, so a wider
        // LabelWidth narrows the figure and the two boxes do not overlap.
        return ShopElements.Text(
            world, row, "Value", "0", InfoLayout.RowEnd, InfoLayout.RowEnd, Vector2.Zero, new Vector2(InfoLayout.RowWidth - InfoLayout.LabelWidth - InfoLayout.ValueGap, InfoLayout.RowHeight),
            InfoLayout.RowFontSize, ShopLayout.Ink, TextAlign.Right);
    }
}
