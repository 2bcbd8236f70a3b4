using System.Globalization;
using System.Numerics;
using Quirra.Content.Art;
using Quirra.Content.AutoPlay;
using Quirra.Content.Hud;
using Quirra.Gameplay.Controller;
using Quirra.GameState;
using Quirra.InGameUI.GameOver;
using Quirra.InGameUI.PopUps;
using Quirra.Model;
using Quirra.Model.Artwork;
using Quirra.Platform.Rendering;
using Quirra.Platform.Scene;
using Quirra.Platform.UI;
using Quirra.Services.Advertising;
using Quirra.Services.Social;
using Quirra.Shell;
using Quirra.Widgets.Screen;

namespace Quirra.Content.Screens;

/// <summary>
/// The game-over screen: the results card (first child) with the figures, their record badges and the
/// buttons, and over it the info card (second child) that explains the end and makes the offer. Built
/// under the game container, it wires itself as the scene did: leaving it shrinks the HUD panels (whose
/// shrink leads the game back to the menu), closing it for a continuation hands the game its extra life.
/// </summary>
public static class GameOverScreenTemplate
{
    public const string Name = "GameOverScreen";

    public static Template Create(SharedState assets, InterfaceArt art, ColorListList colors, PlayerModel player) => new("game over", (world, parent) =>
    {
        var pictures = ScreenArt.From(art);
        var controller = parent?.GetComponent<GameController>();

        // The game's books are closed when the screen is built, so whether the score is a record is known.
        assets.NewScoreRecord.Value = controller?.Beaten.Score ?? false;

        ScreenDimmer.Ensure(world, parent);
        var root = ScreenElements.Canvas(world, parent, Name, ScreenLayout.ResultsContentSize);
        var manager = Manager.Instance;
        var screen = root.AddComponent(new GameOverController
        {
            Player = player,
            Colors = colors,
            RewardedWatched = assets.RewardedVideoWatched,
            Share = manager is null ? null : manager.Share,
            Adverts = AdvertManager.Instance,
            Social = SocialManager.Instance,
            Relaxed = controller is { Relaxed: true } ? controller.Pace : null,
        });
        var autoPlay = new GameOverAutoPlay { Screen = screen };
        autoPlay.MenuButton = Results(world, root, screen, assets, pictures, out var results);
        GameOverInfoTemplate.Build(world, root, screen, autoPlay, assets, pictures, colors);

        // The info card is the smaller one: the results card waits under it, out of sight, until it goes.
        results.AddComponent(new CoveredContent { Cover = screen.InfoCard.SceneObject, Contents = results.AddComponent<CanvasGroup>() });
        root.AddComponent(autoPlay);

        if (controller is not null)
        {
            screen.RewardClosed.AddListener(controller.OnGameOverRewardClosed);
            BubblesLeaving.OnGameOverBacked(screen.Backed, controller);
        }

        if (parent is not null)
        {
            var hud = HudParts.Of(parent);
            if (hud.TopPanel is not null)
            {
                screen.Backed.AddListener(hud.TopPanel.UnPop);
            }

            if (hud.BottomPanel is not null)
            {
                screen.Backed.AddListener(hud.BottomPanel.UnPop);
            }
        }

        return root;
    });

    /// <summary>The results card; answers its menu button, the way out.</summary>
    private static Button Results(World world, SceneObject root, GameOverController screen, SharedState assets, ScreenArt art, out SceneObject card)
    {
        card = ScreenElements.Card(world, root, "Results", art.ResultsCard, ScreenLayout.ResultsCardSize, ScreenLayout.ResultsCardY, sound: assets.PopUpSound);
        var width = ScreenLayout.ResultsCardSize.X - 80f;
        ScreenElements.TitlePlaque(world, card, ScreenElements.Text(world, ScreenTextKeys.GameOverTitle), ScreenLayout.ResultsCardSize.X, art.WidePlaque);

        var newRecord = ScreenElements.Label(
            world, card, "NewRecord", ScreenElements.Text(world, ScreenTextKeys.NewHighScore), new Vector2(0f, -232f),
            new Vector2(width, 80f), 60f, ScreenLayout.GoldInk);
        newRecord.SceneObject.AddComponent(new NewRecordText { NewRecordScore = assets.NewScoreRecord });
        newRecord.SceneObject.AddComponent(new ExpandShrink { ExpandShrinkTime = assets.ExpandShrinkTime, GrownScale = 1.08f });
        if (screen.Relaxed is { } pace)
        {
            // Where a record would be announced: a relaxed game beats none, and says why.
            var text = string.Format(CultureInfo.InvariantCulture, ScreenElements.Text(world, ScreenTextKeys.RelaxedPace), pace);
            ScreenElements.Label(world, card, "RelaxedPace", text, new Vector2(0f, -232f), new Vector2(width, 80f), 44f, ScreenLayout.Ink);
        }

        // The figures and buttons.
        var body = ScreenElements.Group(world, card, "Body");
        ResultsRows.Build(world, body, screen, art, -335f, ResultsRows.Figures);
        var wide = root.AddComponent(new WideArrangement
        {
            Scaler = root.GetComponent<CanvasFitScaler>()!,
            NarrowContent = ScreenLayout.ResultsContentSize,
            WideContent = ScreenLayout.ResultsContentSize + ScreenLayout.WideContentExtra,
        });
        var cardRect = card.GetComponent<RectTransform>()!;
        wide.Placements.Add(new Placement(cardRect, cardRect.AnchoredPosition, ScreenLayout.ResultsCardSize, cardRect.AnchoredPosition, ScreenLayout.ResultsCardSize + ScreenLayout.WideContentExtra));
        ResultsRows.Widen(wide, body);

        var retry = ScreenElements.Button(
            world, body, "Continue", art.OfferButton, ScreenElements.Text(world, ScreenTextKeys.Continue), new Vector2(0f, -935f),
            new Vector2(680f, 170f), ScreenLayout.ButtonFontSize, assets);
        retry.OnClick.Add(screen.OnWatchAdvertButton);
        retry.DisabledColor = ColorF.White;
        retry.SceneObject.AddComponent<CanvasGroup>();
        retry.SceneObject.AddComponent(new ExpandShrink { ExpandShrinkTime = assets.ExpandShrinkTime, GrownScale = 1.06f });
        retry.SceneObject.AddComponent(new AdvertRetryButton { RewardedWatched = assets.RewardedVideoWatched, UsedFace = art.UsedButton, UsedCaption = ScreenLayout.Ink });


        var share = ScreenElements.Button(
            world, body, "Share", art.SecondaryButton, ScreenElements.Text(world, ScreenTextKeys.Share), new Vector2(-195f, -1115f),
            new Vector2(370f, 130f), ScreenLayout.SmallButtonFontSize, assets);
        share.OnClick.Add(screen.OnShareButton);

        var leaderboard = ScreenElements.Button(
            world, body, "Leaderboard", art.SecondaryButton, ScreenElements.Text(world, ScreenTextKeys.Leaderboard), new Vector2(195f, -1115f),
            new Vector2(370f, 130f), ScreenLayout.SmallButtonFontSize, assets);
        leaderboard.OnClick.Add(screen.OnLeaderboardButton);

        ScreenElements.Pair(share, leaderboard);

        var menu = ScreenElements.Button(
            world, body, "Menu", art.MainButton, ScreenElements.Text(world, ScreenTextKeys.Menu), new Vector2(0f, -1300f),
            new Vector2(560f, 165f), ScreenLayout.ButtonFontSize, assets);
        menu.OnClick.Add(screen.OnBackButton);
        card.AddComponent(new FocusScope { Main = menu });
        return menu;
    }
}
