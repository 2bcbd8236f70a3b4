/*
 * Follows the play bubble from the resting menu through its pop into the game, and checks what
 * else on the menu answers to it. A tap starts the pop, the bubble shrinks, then the title and tip
 * shrink, and only then does Manager.Controller exist. Most tests first run two seconds so that
 * the bubble has grown in before it is tapped. The app is built with the tutorial unseen, so the
 * game that follows starts in the tutorial. The remaining tests cover what blocks a tap: busy
 * services or a screen open over the menu.
 */
using Quirra.Menu;
using Quirra.Menu.Info;
using Quirra.Menu.Shop;
using Quirra.Model;
using Quirra.Platform.Scene;
using Quirra.Services.Social;
using Quirra.Shell;
using Quirra.Tests.Content.App.Support;
using Quirra.Tests.Menu.Support;
using Quirra.Widgets;

namespace Quirra.Tests.Menu;

public sealed class PlayBubbleTests : IDisposable
{
    private readonly AppWorld app = new(tutorialSeen: false);
    private readonly MenuScreen menu;

    /// <summary>
    /// The field initializer for app runs before this constructor, so MenuScreen gets a finished
    /// world.
    /// </summary>
    public PlayBubbleTests() => menu = new MenuScreen(app);

    public void Dispose() => app.Dispose();

    [Fact]
    public void The_bubble_stands_still_and_gives_the_game_its_colour_and_shape_as_the_first_to_match()
    {
        var bubble = menu.Bubble;
        Assert.Equal(bubble.ColorId, app.Assets.LastBubbleColorId.Value);
        Assert.Equal(bubble.ShapeId, app.Assets.LastBubbleShapeId.Value);
        Assert.Equal(app.Assets.MenuBubblingTime.Value, bubble.BreathTime);
        // The position is compared exactly after two seconds: breathing may change the bubble's
        // size but must not move it.
        var place = bubble.Transform.Position;

        app.Host.RunSeconds(2f);
        Assert.Equal(place, bubble.Transform.Position);
        menu.TapBubble();
        app.Host.RunSeconds(1f);

        var controller = app.Manager.Controller!;
        Assert.Equal(bubble.ColorId, controller.ChainColorId);
        Assert.Equal(bubble.ShapeId, controller.ChainShapeId);
    }

    /// <summary>
    /// The play bubble splashes in its colour when it pops, as it always did; the game's bubbles make no
    /// splash of their own (no object made per pop): the game's pooled pop effects splash for them.
    /// </summary>
    [Fact]
    public void The_play_bubble_splashes_itself_and_a_games_bubbles_leave_it_to_the_pooled_effects()
    {
        app.Host.RunSeconds(2f);
        menu.TapBubble();
        app.Host.RunFrames(2);
        Assert.NotNull(app.Host.World.FindObjectOfType<Quirra.Content.Game.Bubbles.PopBurst>());
        app.Host.RunSeconds(3f);

        var controller = app.Manager.Controller!;
        var effects = app.Host.World.FindObjectOfType<Quirra.InGameUI.Effects.PopEffects>()!;
        // The play bubble's own burst has to be gone by now, or the same check after the second
        // pop could find it and fail for the wrong bubble.
        Assert.Null(app.Host.World.FindObjectOfType<Quirra.Content.Game.Bubbles.PopBurst>());
        // Spawned with the chain's colour and shape so that the tap counts as a match and pops it.
        var bubble = controller.Spawner.SpawnBubble(controller.ChainColorId, controller.ChainShapeId, 0f, 0f, -1, System.Numerics.Vector2.Zero);
        app.Host.RunSeconds(1f);
        // Pieces may already be in the air, so the pop is judged by the rise over this count.
        var before = effects.LivePieces;

        app.Host.TapAndRun(bubble.SceneObject);

        Assert.True(bubble.IsPopping());
        Assert.Null(app.Host.World.FindObjectOfType<Quirra.Content.Game.Bubbles.PopBurst>());
        Assert.True(effects.LivePieces > before, "the pooled effects did not splash");
    }

    [Fact]
    public void Two_quick_taps_pop_it_once_at_the_menu_pitch_and_start_one_game()
    {
        var games = 0;
        // Counts only changes that arrive at the game scene, so two taps that started two games
        // would give 2.
        app.Manager.SceneChanged.AddListener(() => games += app.Manager.CurrentScene == SceneKind.Game ? 1 : 0);
        app.Host.RunSeconds(2f);
        // Forgets the sounds of the menu's opening, so that Single sees only what the taps cause.
        app.Host.Sounds.Clear();

        menu.TapBubble();
        menu.TapBubble();
        app.Host.RunSeconds(1f);

        var pop = Assert.Single(app.Host.Sounds.Played, s => s.Clip == app.Assets.PopSound.Clip);
        Assert.Equal(MainMenuBubble.Pitch, pop.Pitch);
        Assert.Equal(1, games);
        Assert.False(menu.Root.IsAlive);
        Assert.True(app.Manager.Controller!.InTutorial);
    }

    [Fact]
    public void Popping_it_shrinks_the_tap_hint_the_title_the_tip_and_the_buttons_before_the_game_comes()
    {
        app.Host.RunSeconds(2f);

        menu.TapBubble();
        // 0.45 s falls between the end of the bubble's shrink at 0.25 s and the start of the game
        // at about 0.25 + 0.33 = 0.58 s. The further 0.2 s below brings the total to 0.65 s, just
        // past it.
        app.Host.RunSeconds(0.45f);

        // The bubble's own shrink (0.25 s) comes first; the title's and tip's (0.33 s) then lead to the game.
        Assert.Null(app.Manager.Controller);
        Assert.All(menu.Buttons, b => Assert.Equal(0f, b.Transform.ScaleX, 2));
        Assert.InRange(menu.Hint.Transform.ScaleX, 0f, 0.2f);
        Assert.All(menu.Bubble.SceneObject.Children, c => Assert.False(c.ActiveSelf));
        app.Host.RunSeconds(0.2f);
        Assert.NotNull(app.Manager.Controller);
    }

    [Fact]
    public void Taps_are_ignored_while_the_game_services_are_busy()
    {
        app.Host.RunSeconds(2f);
        // The flag is shared through the assets. Clearing it and tapping again shows that it alone
        // held the first tap back.
        app.Assets.ServiceBusy.Value = true;

        menu.TapBubble();
        Assert.False(menu.Bubble.Popping);

        app.Assets.ServiceBusy.Value = false;
        menu.TapBubble();
        Assert.True(menu.Bubble.Popping);
    }

    [Theory]
    [InlineData("InfoButton")]
    [InlineData("ShopButton")]
    public void A_screen_opened_from_the_menu_hides_it_and_closing_the_screen_brings_it_back(string name)
    {
        app.Host.RunSeconds(2f);
        var button = menu.Button(name);
        // Collected before the click, while the menu is whole. The bubble's HiddenButtons must
        // match this list, order included, once the screen has closed.
        var hidden = new List<MenuButton>();
        app.Host.World.FindObjectsOfType(hidden);

        menu.Click(button);
        Assert.True(menu.Bubble.PopUpShown);
        var world = app.Host.World;
        Component screen = name == "ShopButton" ? world.FindObjectOfType<ShopController>()! : world.FindObjectOfType<InfoController>()!;
        Assert.NotNull(screen);
        // The bubble is still there behind the screen, so a tap on it must be ignored as long as
        // PopUpShown is set.
        menu.TapBubble();
        Assert.False(menu.Bubble.Popping);
        app.Host.RunSeconds(0.3f);
        Assert.InRange(menu.Title.Transform.ScaleX, 0f, 0.05f);

        if (screen is ShopController shop)
        {
            shop.OnCloseButton();
        }
        else
        {
            ((InfoController)screen).OnCloseButton();
        }

        app.Host.RunSeconds(0.5f);
        Assert.False(screen.IsAlive);
        Assert.False(menu.Bubble.PopUpShown);
        Assert.Equal(hidden, menu.Bubble.HiddenButtons);
        // The wide tolerance leaves room for breathing, as the bubble has resumed it and its scale
        // is seldom exactly 1.
        Assert.Equal(1f, menu.Bubble.Transform.ScaleX, 0.2);
        Assert.InRange(menu.Title.Transform.ScaleX, 0.95f, 1.06f);
        Assert.All(hidden, b => Assert.True(b.GetComponent<Quirra.Platform.UI.Button>()!.Interactable));

        menu.TapBubble();
        Assert.True(menu.Bubble.Popping);
    }

    [Fact]
    public void The_leaderboard_button_posts_the_record_score_not_the_total()
    {
        // Takes the place of the real leaderboard and keeps the posted scores. The two statistics
        // differ, 420 and 17, so the posted number shows which one was read.
        var board = new RecordingLeaderboard();
        menu.Bubble.Leaderboard = board;
        app.Model.SetPlayerStat(PlayerStats.RecordScore, 420);
        app.Model.SetPlayerStat(PlayerStats.TotalScore, 17);
        app.Host.RunSeconds(1f);

        menu.Click(menu.Button("LeaderboardButton"));

        Assert.Equal([420], board.Posted);
    }

    [Fact]
    public void The_self_playing_mode_is_asked_to_pop_the_bubble_once_it_has_grown()
    {
        // No tap is offered right after the menu is built, as the bubble is still growing, nor
        // again once it is popping. In between, the point returned must really hit the bubble,
        // which the tap below proves.
        Assert.Null(menu.Bubble.NextAutoPlayTap());
        app.Host.RunSeconds(2f);

        var point = menu.Bubble.NextAutoPlayTap();
        Assert.NotNull(point);
        app.Host.Tap(point.Value);
        app.Host.RunFrames(2);

        Assert.True(menu.Bubble.Popping);
        Assert.Null(menu.Bubble.NextAutoPlayTap());
    }

    private sealed class RecordingLeaderboard : ILeaderboard
    {
        public List<int> Posted { get; } = [];

        public void LoginAddScoreAndShow(int score) => Posted.Add(score);
    }
}
