/*
 * Builds the pause screen's scene objects and connects its buttons to a PauseController, whose two
 * closing events carry the outcome on to the game. Create returns a template whose delegate does
 * the work: Card makes the pause card and puts a WideArrangement on the root, Confirmation makes
 * the hidden second card, and WidenConfirmation adds that card's placements to the same
 * arrangement. Clicks go to the PauseController, except that staying only hides the confirmation.
 */
using System.Numerics;
using Quirra.Content.Art;
using Quirra.Content.AutoPlay;
using Quirra.Gameplay.Controller;
using Quirra.GameState;
using Quirra.InGameUI.Pause;
using Quirra.Platform.Scene;
using Quirra.Platform.UI;
using Quirra.Services.Advertising;
using Quirra.Widgets;
using Quirra.Widgets.PopUps;
using Quirra.Widgets.Screen;

namespace Quirra.Content.Screens;

/// <summary>
/// The pause screen: a card with the game so far beside the player's records and the two menu buttons
/// (resume, leave), and the leave confirmation, inactive until asked for. Built under the game container,
/// it wires itself to the game controller (resuming clears the pause, leaving goes to the menu); it takes
/// the back key itself while it is open.
/// </summary>
public static class PauseScreenTemplate
{
    public const string Name = "PauseScreen";

    /// <summary>
    /// Create only captures the assets and art; the pictures, the advert manager and the game
    /// controller are looked up when the delegate runs.
    /// </summary>
    public static Template Create(SharedState assets, InterfaceArt art) => new("pause", (world, parent) =>
    {
        var pictures = ScreenArt.From(art);
        ScreenDimmer.Ensure(world, parent);
        var root = ScreenElements.Canvas(world, parent, Name, ScreenLayout.PauseContentSize);
        var screen = root.AddComponent(new PauseController { Adverts = AdvertManager.Instance });
        var autoPlay = new PauseAutoPlay { Screen = screen };
        // Card has to run before WidenConfirmation: it adds the WideArrangement that is fetched
        // from the root below, and without it the first placement added there would fail on a
        // null.
        autoPlay.ResumeButton = Card(world, root, screen, assets, pictures);
        screen.ConfirmationCard = Confirmation(world, root, screen, assets, pictures);
        WidenConfirmation(root.GetComponent<WideArrangement>()!, screen.ConfirmationCard);
        root.AddComponent(autoPlay);
        root.AddComponent(new FocusScope { Main = autoPlay.ResumeButton });

        var controller = parent?.GetComponent<GameController>();
        // With no parent, or a parent without a GameController, the screen is still built, but
        // nothing is attached here to its closing events.
        if (controller is not null)
        {
            screen.ClosedToResume.AddListener(controller.OnPausePopUpClosed);
            BubblesLeaving.OnPauseLeaving(screen.ClosedToLeave, controller);
            screen.ClosedToLeave.AddListener(controller.OnPauseLeaving);
        }

        return root;
    });

    /// <summary>The pause card; answers its resume button, the self-playing mode's way back.</summary>
    private static Button Card(World world, SceneObject root, PauseController screen, SharedState assets, ScreenArt art)
    {
        var card = ScreenElements.Card(world, root, "Pause", art.PauseCard, ScreenLayout.PauseCardSize, ScreenLayout.PauseCardY, sound: assets.PopUpSound);
        var width = ScreenLayout.PauseCardSize.X - 80f;
        ScreenElements.TitlePlaque(world, card, ScreenElements.Text(world, ScreenTextKeys.PauseTitle), ScreenLayout.PauseCardSize.X, art.WidePlaque);
        ScreenElements.Label(
            world, card, "Legend", ScreenElements.Text(world, ScreenTextKeys.PauseRecords), new Vector2(0f, -222f),
            new Vector2(width, 60f), 42f, ScreenLayout.SoftInk);
        // Five rows start at -330 and step down by PauseRowSpacing, so the last stands four
        // spacings lower. The buttons below have fixed heights (-1010 and -1195), so a larger
        // spacing brings the rows nearer to them.
        ResultsRows.Build(world, card, screen, art, -330f, ResultsRows.FiguresWithRecords);
        var wide = root.AddComponent(new WideArrangement
        {
            Scaler = root.GetComponent<CanvasFitScaler>()!,
            NarrowContent = ScreenLayout.PauseContentSize,
            WideContent = ScreenLayout.PauseContentSize + ScreenLayout.WideContentExtra,
        });
        var cardRect = card.GetComponent<RectTransform>()!;
        // A placement holds the narrow position and size, then the wide ones. The position is the
        // same in both, and the card grows by the same WideContentExtra as the content area, so
        // the room left around it does not change.
        wide.Placements.Add(new Placement(cardRect, cardRect.AnchoredPosition, ScreenLayout.PauseCardSize, cardRect.AnchoredPosition, ScreenLayout.PauseCardSize + ScreenLayout.WideContentExtra));
        // Widen walks the children the card has now and takes those with a "Value" child, so it
        // must come after ResultsRows.Build.
        ResultsRows.Widen(wide, card);

        var resume = BreathingButton(
            world, card, "Resume", art.MainButton, ScreenTextKeys.Resume, new Vector2(0f, -1010f), new Vector2(620f, 180f), ScreenLayout.ButtonFontSize, assets);
        resume.OnClick.Add(screen.OnResumeButton);
        var leave = BreathingButton(
            world, card, "Leave", art.SecondaryButton, ScreenTextKeys.Leave, new Vector2(0f, -1195f), new Vector2(500f, 150f), ScreenLayout.SmallButtonFontSize, assets);
        leave.OnClick.Add(screen.OnLeaveButton);
        return resume;
    }

    private static SceneObject Confirmation(World world, SceneObject root, PauseController screen, SharedState assets, ScreenArt art)
    {
        var card = ScreenElements.Card(world, root, "Confirmation", art.ConfirmationCard, ScreenLayout.ConfirmationCardSize, ScreenLayout.PauseCardY, shake: true, sound: assets.PopUpSound);
        var width = ScreenLayout.ConfirmationCardSize.X - 80f;
        ScreenElements.TitlePlaque(world, card, ScreenElements.Text(world, ScreenTextKeys.LeaveTitle), ScreenLayout.ConfirmationCardSize.X, art.ConfirmationPlaque);
        var text = ScreenElements.Label(
            world, card, "Text", ScreenElements.Text(world, ScreenTextKeys.LeaveText), new Vector2(0f, -265f),
            new Vector2(width, 150f), 46f, ScreenLayout.SoftInk);
        text.Wrap = true;

        var confirm = ScreenElements.Button(
            world, card, "Confirm", art.SecondaryButton, ScreenElements.Text(world, ScreenTextKeys.LeaveConfirm), new Vector2(-190f, -490f),
            new Vector2(340f, 125f), ScreenLayout.SmallButtonFontSize, assets);
        confirm.OnClick.Add(screen.OnLeaveConfirmationButton);
        var popUp = card.GetComponent<PopUp>()!;
        var stay = ScreenElements.Button(
            world, card, "Stay", art.MainButton, ScreenElements.Text(world, ScreenTextKeys.Stay), new Vector2(190f, -490f),
            new Vector2(340f, 125f), ScreenLayout.SmallButtonFontSize, assets);
        // Staying calls the card's own PopUp and does not pass through the PauseController, so the
        // pause screen remains open underneath.
        stay.OnClick.Add(popUp.Hide);
        ScreenElements.Pair(confirm, stay);

        // The confirmation opens on staying: Enter twice never leaves a game by accident.
        card.AddComponent(new FocusScope { Main = stay });
        card.SetActive(false);
        return card;
    }

    /// <summary>
    /// In a wide window the confirmation's card and its two buttons are wider, so the pair's captions, which
    /// share the size the longer one fits at, read as large as the pause card's.
    /// </summary>
    private static void WidenConfirmation(WideArrangement wide, SceneObject card)
    {
        var cardRect = card.GetComponent<RectTransform>()!;
        wide.Placements.Add(new Placement(
            cardRect, cardRect.AnchoredPosition, ScreenLayout.ConfirmationCardSize, cardRect.AnchoredPosition, ScreenLayout.WideConfirmationCardSize));
        // The names must match those Confirmation gives its buttons, or FindChild finds nothing
        // and the build fails. The sign puts Confirm left of centre and Stay right of it.
        foreach (var (name, side) in new[] { ("Confirm", -1f), ("Stay", 1f) })
        {
            var rect = card.FindChild(name)!.GetComponent<RectTransform>()!;
            var at = rect.AnchoredPosition;
            // Only x and width change; height and y are kept. The narrow centres are 380 apart
            // with 340 wide buttons, a gap of 40; the wide pair stays apart only while twice
            // WideConfirmationButtonX exceeds WideConfirmationButtonWidth.
            wide.Placements.Add(new Placement(
                rect, at, rect.SizeDelta, new Vector2(side * ScreenLayout.WideConfirmationButtonX, at.Y), rect.SizeDelta with { X = ScreenLayout.WideConfirmationButtonWidth }));
        }
    }

    /// <summary>A breathing menu button with its caption; it clicks with the menu's sound.</summary>
    private static Button BreathingButton(
        World world, SceneObject card, string name, Platform.Rendering.Sprite face, string key, Vector2 position, Vector2 size, float fontSize, SharedState assets)
    {
        // The click sound is null because the MenuButton added next plays ButtonSound itself;
        // passing one here as well would give the button two.
        var button = ScreenElements.Button(world, card, name, face, ScreenElements.Text(world, key), position, size, fontSize, clickSound: null);
        var breathing = button.SceneObject.AddComponent(new MenuButton { MainBubblingTime = assets.MenuBubblingTime, ButtonSound = assets.ButtonSound });
        // Inserting at the front keeps the sound ahead of the handlers in the list, including the
        // resume or leave handler that Card adds afterwards.
        button.OnClick.Insert(0, breathing.PlaySound);
        return button;
    }
}
