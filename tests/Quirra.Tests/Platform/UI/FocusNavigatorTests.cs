/*
 * Checks how keyboard focus moves between buttons, presses them and yields to a card laid on top.
 * The constructor builds the screen, adds the scope last and runs one frame, so a test starts with
 * C focused. Tests send keys through Press, which runs the frame that handles them, then read
 * Focused, the click counts or Reachable. EnterWatcher is an ordinary component in the same world
 * and shows which keys are left for updates once the navigator has had its turn. xUnit builds a
 * new instance for a test case, so focus and counts do not carry over.
 */
using System.Numerics;
using Quirra.Platform.Input;
using Quirra.Platform.Rendering;
using Quirra.Platform.Scene;
using Quirra.Platform.UI;
using Quirra.Tests.Platform.Rendering;

namespace Quirra.Tests.Platform.UI;

/// <summary>
/// A screen of 80-unit buttons on a constant-size overlay (one unit a pixel, the origin mid-screen):
/// <code>
///            A (0, 300)
///   B (-150, 100)   C (0, 100)   D (150, 100)
///   G hidden        E (0, -100)      F greyed (200, -120)
///                   H inactive (0, -300)
/// </code>
/// held by one scope whose main button is C.
/// </summary>
public sealed class FocusNavigatorTests
{
    private readonly DrawTestScene scene = new();
    private readonly Canvas canvas;
    private readonly FocusScope scope;
    private readonly Dictionary<string, Button> buttons = [];
    private readonly Dictionary<string, int> clicks = [];

    /// <summary>
    /// The buttons come before the scope because Main needs C to exist. F, G and H are out of reach
    /// by different routes: the button's own flag, a group at zero alpha, and an inactive object.
    /// </summary>
    public FocusNavigatorTests()
    {
        canvas = scene.AddOverlay("screen");
        AddButton("A", canvas.SceneObject, new Vector2(0f, 300f));
        AddButton("B", canvas.SceneObject, new Vector2(-150f, 100f));
        var c = AddButton("C", canvas.SceneObject, new Vector2(0f, 100f));
        AddButton("D", canvas.SceneObject, new Vector2(150f, 100f));
        AddButton("E", canvas.SceneObject, new Vector2(0f, -100f));
        AddButton("F", canvas.SceneObject, new Vector2(200f, -120f)).Interactable = false;
        AddButton("G", canvas.SceneObject, new Vector2(-150f, -100f)).SceneObject.AddComponent(new CanvasGroup { Alpha = 0f });
        AddButton("H", canvas.SceneObject, new Vector2(0f, -300f)).SceneObject.SetActive(false);
        scope = canvas.SceneObject.AddComponent(new FocusScope { Main = c });
        scene.Host.RunFrame();
    }

    private FocusNavigator Focus => FocusNavigator.For(scene.World);

    private string? Focused => Focus.Focused?.SceneObject.Name;

    /// <summary>
    /// Right from E stays put: F overlaps its row but is greyed, and D, though further right,
    /// stands in another row. Down from D passes over F, about 226 units away, for E at 250, since
    /// a greyed button does not count. Up and Down may cross columns, so B reaches A, 150 units to
    /// the side.
    /// </summary>
    [Theory]
    [InlineData("C", GameKeys.Up, "A")]
    [InlineData("C", GameKeys.Left, "B")]
    [InlineData("C", GameKeys.Right, "D")]
    [InlineData("C", GameKeys.Down, "E")]
    [InlineData("A", GameKeys.Down, "C")]
    [InlineData("B", GameKeys.Up, "A")]
    [InlineData("D", GameKeys.Up, "A")]
    [InlineData("B", GameKeys.Right, "C")]
    [InlineData("E", GameKeys.Up, "C")]
    [InlineData("E", GameKeys.Right, "E")]
    [InlineData("E", GameKeys.Left, "E")]
    [InlineData("D", GameKeys.Down, "E")]
    [InlineData("A", GameKeys.Up, "A")]
    [InlineData("E", GameKeys.Down, "E")]
    [InlineData("D", GameKeys.Right, "D")]
    public void An_arrow_moves_to_the_nearest_button_that_way_along_a_row_only_within_it_and_never_to_a_hidden_greyed_or_inactive_one(string from, GameKeys key, string to)
    {
        Focus.Focus(buttons[from]);

        Press(key);

        Assert.Equal(to, Focused);
    }

    [Fact]
    public void The_scope_opens_on_its_main_button_and_tab_goes_round_the_reachable_ones_in_reading_order()
    {
        Assert.Equal("C", Focused);
        var seen = new List<string?>();
        // Five buttons are reachable, so the sixth press begins a second lap and lands on D again;
        // E to A is the wrap from last to first. Two steps back from D then pass C and end on B.
        for (var i = 0; i < 6; i++)
        {
            Press(GameKeys.Next);
            seen.Add(Focused);
        }

        Assert.Equal(["D", "E", "A", "B", "C", "D"], seen);
        Press(GameKeys.Previous);
        Press(GameKeys.Previous);
        Assert.Equal("B", Focused);
    }

    [Fact]
    public void Enter_presses_the_focused_button_once_and_the_frames_updates_no_longer_see_it()
    {
        var watcher = canvas.SceneObject.AddComponent<EnterWatcher>();
        scene.Host.RunFrame();

        Press(GameKeys.Enter);

        // One click beside a watcher count of 0 means Enter was taken out of the frame's input
        // before OnUpdate could read it.
        Assert.Equal(1, clicks["C"]);
        Assert.Equal(0, watcher.Seen);
    }

    [Fact]
    public void With_nothing_focused_enter_is_left_to_the_screen_and_an_arrow_starts_on_the_first_button()
    {
        var watcher = canvas.SceneObject.AddComponent<EnterWatcher>();
        scope.Main = null;
        // C already holds the focus from the constructor's frame. Refocus makes the scope choose
        // again, and with Main null it ends with nothing focused.
        scope.Refocus();
        scene.Host.RunFrame();

        Press(GameKeys.Enter);
        Assert.Equal(1, watcher.Seen);
        Assert.All(clicks.Values, n => Assert.Equal(0, n));

        Press(GameKeys.Down);
        Assert.Equal("A", Focused);
    }

    [Fact]
    public void A_card_over_the_screen_takes_the_keys_and_gives_the_focus_back_where_it_was_when_it_closes()
    {
        Focus.Focus(buttons["D"]);
        var card = scene.AddOverlay("card", sortingOrder: 10);
        // Stretched by its anchors over the whole card, with no size of its own to add. The clear
        // image shows nothing yet still covers the buttons beneath.
        var blocker = scene.AddElement("blocker", card.SceneObject, Vector2.Zero, null, Vector2.Zero, Vector2.One);
        blocker.SceneObject.AddComponent(new Image { Color = ColorF.Clear });
        var ok = AddButton("Ok", card.SceneObject, new Vector2(0f, -400f));
        var no = AddButton("No", card.SceneObject, new Vector2(150f, -400f));
        card.SceneObject.AddComponent(new FocusScope { Main = ok });
        scene.Host.RunFrame();
        Assert.Equal("Ok", Focused);

        // Up from the card finds nothing of the screen beneath: the card covers it.
        foreach (var key in new[] { GameKeys.Up, GameKeys.Left, GameKeys.Next, GameKeys.Next, GameKeys.Next })
        {
            Press(key);
            Assert.Contains(Focused, new[] { "Ok", "No" });
        }

        Assert.Equal(["No", "Ok"], Reachable().Order().ToArray());
        // Closing is deactivation plus a frame. The focus returns to D, where it was before the
        // card opened, and not to the main button C.
        card.SceneObject.SetActive(false);
        scene.Host.RunFrame();

        Assert.Equal("D", Focused);
        Press(GameKeys.Enter);
        Assert.Equal(1, clicks["D"]);
        Assert.Equal(0, clicks["Ok"] + clicks["No"]);
        _ = no;
    }

    [Fact]
    public void A_button_greyed_while_focused_presses_nothing_and_the_arrows_go_on_from_where_it_stands()
    {
        // Greying does not move the focus, so C's position still serves as the starting point and
        // Down reaches E as it would from a live C.
        buttons["C"].Interactable = false;

        Press(GameKeys.Enter);
        Assert.Equal(0, clicks["C"]);
        Assert.Equal("C", Focused);
        Assert.False(Focus.TryGetRing(out _));

        Press(GameKeys.Down);
        Assert.Equal("E", Focused);
    }

    [Fact]
    public void A_scope_that_leaves_the_arrows_to_the_game_moves_nothing_and_keeps_them_in_the_frames_keys()
    {
        var watcher = canvas.SceneObject.AddComponent<EnterWatcher>();
        // This turns off the arrows alone: Up stays in the input for OnUpdate to see, while Next
        // still moves from C to D.
        scope.Directions = false;
        scene.Host.RunFrame();

        Press(GameKeys.Up);

        Assert.Equal("C", Focused);
        Assert.Equal(1, watcher.Arrows);
        Press(GameKeys.Next);
        Assert.Equal("D", Focused);
    }

    [Fact]
    public void The_ring_shows_after_a_key_and_hides_when_the_mouse_moves_and_a_click_focuses_what_it_clicked()
    {
        Assert.False(Focus.TryGetRing(out _));

        Press(GameKeys.Right);
        Assert.True(Focus.TryGetRing(out var ring));
        // The ring's corner is the button's lower left in pixels: D's centre (150, 100), plus half
        // the 540 by 960 screen, minus half of 80, gives (380, 540).
        Assert.Equal(new Vector2(150f + 270f - 40f, 100f + 480f - 40f), new Vector2(ring.X, ring.Y));

        var onB = new Vector2(270f - 150f, 480f + 100f);
        scene.Host.Tap(onB);
        scene.Host.RunFrames(2);
        Assert.False(Focus.TryGetRing(out _));
        Assert.Equal(1, clicks["B"]);
        Assert.Equal("B", Focused);

        Press(GameKeys.Right);
        Assert.Equal("C", Focused);
        Assert.True(Focus.TryGetRing(out _));
    }

    [Fact]
    public void A_scope_of_a_collider_presses_it_as_a_tap_and_only_while_no_interface_stands_over_it()
    {
        // A screen of the canvas and a bubble in the world beside it, as the menu is.
        var menu = scene.World.CreateObject("menu");
        // The canvas's own scope is switched off and a new one goes on the common parent, so that
        // one scope spans both the buttons and the bubble.
        scope.Enabled = false;
        canvas.SceneObject.SetParent(menu);
        var bubble = scene.World.CreateObject("bubble", menu);
        // At 96 pixels a world unit the bubble's centre lies 336 pixels below mid-screen, and E's
        // 100 below, so Up and Down link a collider with an overlay button.
        bubble.Transform.LocalPosition = new Vector3(0f, -3.5f, 0f);
        bubble.AddComponent(new Collider { Radius = 0.4f });
        var taps = bubble.AddComponent<TapCount>();
        menu.AddComponent(new FocusScope { Main = bubble.GetComponent<Collider>() });
        scene.Host.RunFrame();
        Assert.Equal("bubble", Focused);

        Press(GameKeys.Enter);
        Assert.Equal(1, taps.Taps);

        Press(GameKeys.Up);
        Assert.Equal("E", Focused);
        Press(GameKeys.Down);
        Assert.Equal("bubble", Focused);

        // An element that takes presses laid over the bubble covers it.
        var cover = scene.AddElement("cover", canvas.SceneObject, new Vector2(540f, 200f), new Vector2(0f, -350f));
        cover.SceneObject.AddComponent(new Image { Color = ColorF.Clear });
        // No frame runs after the cover is added, so the list has to reflect the scene as it
        // stands at the call. The cover spans 250 to 450 pixels below the middle, the bubble about
        // 298 to 374.
        Assert.DoesNotContain("bubble", Reachable());
    }

    private List<string> Reachable()
    {
        var targets = new List<Component>();
        Focus.ReachableTargets(targets);
        return targets.ConvertAll(t => t.SceneObject.Name);
    }

    private void Press(GameKeys key)
    {
        scene.Host.PressKey(key);
        scene.Host.RunFrame();
    }

    /// <summary>
    /// The count starts at 0 here so a test can read it for a button that was not pressed. Names
    /// must be unique within a test: a repeat would reset the count and replace the entry in
    /// buttons.
    /// </summary>
    private Button AddButton(string name, SceneObject parent, Vector2 position)
    {
        var image = scene.AddImage(name, parent, new Vector2(80f, 80f), position);
        var button = image.SceneObject.AddComponent<Button>();
        clicks[name] = 0;
        button.OnClick.Add(() => clicks[name]++);
        buttons[name] = button;
        return button;
    }

    private sealed class EnterWatcher : Component
    {
        public int Seen { get; private set; }

        public int Arrows { get; private set; }

        protected internal override void OnUpdate()
        {
            Seen += World.Input.IsKeyPressed(GameKeys.Enter) ? 1 : 0;
            // The four arrows form one mask, so Up alone is enough to count and a frame adds at
            // most one.
            Arrows += World.Input.IsKeyPressed(GameKeys.Up | GameKeys.Down | GameKeys.Left | GameKeys.Right) ? 1 : 0;
        }
    }

    private sealed class TapCount : Component, ITapHandler
    {
        public int Taps { get; private set; }

        public void OnTap() => Taps++;
    }
}
