/*
 * Tests how Manager starts up, switches between menu, game and tutorial, and passes on the back
 * key and the loss of focus. Each test builds its own AppWorld and asks for a scene with LoadGame
 * or LoadMenu. It then runs frames, after which it inspects tagged objects, the controller and the
 * shared Paused flag. Count and Tagged turn scene changes and duplicate scenes into numbers, so a
 * repeated request can be shown to have had no second effect.
 */
using Quirra.Gameplay.Controller;
using Quirra.Platform.Input;
using Quirra.Services.Social;
using Quirra.Shell;
using Quirra.Tests.Content.App.Support;

namespace Quirra.Tests.Shell;

public sealed class ManagerTests
{
    /// <summary>
    /// Matching ignores case, as SPANISH shows. Catalan, Basque and Galician fall to Spanish, while
    /// other languages and an empty name fall to English.
    /// </summary>
    [Theory]
    [InlineData("English", "English")]
    [InlineData("Spanish", "Spanish")]
    [InlineData("SPANISH", "Spanish")]
    [InlineData("Catalan", "Spanish")]
    [InlineData("Basque", "Spanish")]
    [InlineData("Galician", "Spanish")]
    [InlineData("French", "English")]
    [InlineData("Chinese", "English")]
    [InlineData("", "English")]
    public void The_interface_language_follows_the_system_language_before_the_first_frame(string system, string expected)
    {
        using var app = new AppWorld(systemLanguage: system);

        app.Host.RunFrame();

        Assert.Equal(expected, app.Host.Services.Localization.CurrentLanguage);
    }

    [Fact]
    public void Start_up_sizes_the_tweens_and_plays_the_main_music_at_half_volume_across_every_container()
    {
        using var app = new AppWorld();
        var sounds = app.Host.Sounds;

        // A lower bound only: the capacity may be larger, but not smaller than the manager asks
        // for.
        Assert.True(app.Host.World.Tweens.Capacity >= Manager.TweenCapacity);
        Assert.Equal(PlatformKind.Desktop, app.Manager.Platform);
        Assert.Same(app.Assets.MainMusic.Clip, sounds.Music);
        Assert.Equal(0.5f, sounds.MusicVolume);

        app.Manager.LoadGame();
        app.Host.RunFrames(2);
        app.Manager.LoadMenu();
        app.Host.RunFrames(2);

        // Still one start after going to the game and back, so the music plays on across scene
        // changes and is not restarted.
        Assert.Equal(1, sounds.MusicStarts);
        Assert.Same(app.Assets.MainMusic.Clip, sounds.Music);
    }

    [Fact]
    public void A_second_manager_removes_itself_and_the_first_stays_in_charge()
    {
        using var app = new AppWorld();
        // The second manager gets music of its own, so it would be able to start playing if it did
        // not step down. The count of one start below shows that it did not.
        var second = app.Host.World.CreateObject("Another").AddComponent(new Manager { MainMusic = app.Assets.MainMusic });

        app.Host.RunFrame();

        Assert.False(second.IsAlive);
        Assert.Same(app.Manager, Manager.Instance);
        Assert.Equal(1, app.Host.Sounds.MusicStarts);
    }

    [Fact]
    public void A_player_who_has_seen_the_tutorial_gets_a_game_once_however_often_it_is_asked_for()
    {
        using var app = new AppWorld();
        var changes = Count(app.Manager);

        // Both requests come before any frame has run, so the second meets a switch that was only
        // just asked for.
        app.Manager.LoadGame();
        app.Manager.LoadGame();
        app.Host.RunFrames(2);

        Assert.Equal(1, changes());
        Assert.Equal(SceneKind.Game, app.Manager.CurrentScene);
        Assert.Null(app.Host.World.FindWithTag(Manager.MainMenuTag));
        Assert.Null(app.Host.World.FindWithTag(Manager.TutorialTag));
        // FindWithTag would be satisfied by two games, so the tagged objects are collected and
        // must number exactly one.
        Assert.Single(Tagged(app, Manager.GameTag));
        Assert.True(app.Manager.Controller!.InGame);
    }

    [Fact]
    public void A_new_player_gets_the_tutorial_and_after_it_the_next_start_is_a_plain_game()
    {
        using var app = new AppWorld(tutorialSeen: false);

        app.Manager.LoadGame();
        app.Host.RunFrames(2);
        Assert.NotNull(app.Host.World.FindWithTag(Manager.TutorialTag));
        Assert.True(app.Manager.Controller!.InTutorial);

        app.Manager.LoadMenu();
        app.Host.RunFrames(2);
        Assert.Null(app.Host.World.FindWithTag(Manager.TutorialTag));
        // Written by hand because the tutorial was left, not played through. This tests how
        // LoadGame reads the preference, not how the tutorial sets it.
        app.Host.Services.Preferences.SetInt("TutorialSeen", 1);
        app.Manager.LoadGame();
        app.Host.RunFrames(2);

        Assert.Null(app.Host.World.FindWithTag(Manager.TutorialTag));
        Assert.True(app.Manager.Controller!.InGame);
    }

    [Fact]
    public void Loading_the_menu_replaces_the_game_once_and_always_posts_the_achievements()
    {
        using var app = new AppWorld();
        var reporter = new CountingReporter();
        app.Manager.AchievementReporter = reporter;
        app.Manager.LoadGame();
        app.Host.RunFrames(2);
        // Subscribed after the game has loaded, so that earlier change is not counted and the
        // expected total is one.
        var changes = Count(app.Manager);

        app.Manager.LoadMenu();
        app.Host.RunFrame();
        app.Manager.LoadMenu();
        app.Host.RunFrame();

        // The second LoadMenu finds the menu already there and changes no scene, yet still posts:
        // one change, two posts.
        Assert.Equal(1, changes());
        Assert.Equal(2, reporter.Posts);
        Assert.Equal(SceneKind.MainMenu, app.Manager.CurrentScene);
        Assert.Null(app.Host.World.FindWithTag(Manager.GameTag));
        Assert.Single(Tagged(app, Manager.MainMenuTag));
        Assert.Null(app.Manager.Controller);
    }

    [Fact]
    public void The_back_key_is_announced_once_per_press_however_long_it_is_held()
    {
        using var app = new AppWorld();
        var presses = 0;
        app.Manager.EscapePressed.AddListener(() => presses++);

        app.Host.PressKey(GameKeys.Escape);
        // Five frames follow a single press, so a manager that announced the key on every frame
        // would count more than one.
        app.Host.RunFrames(5);
        Assert.Equal(1, presses);

        app.Host.PressKey(GameKeys.Escape);
        app.Host.RunFrame();
        Assert.Equal(2, presses);
    }

    [Fact]
    public void The_back_key_pauses_a_running_game_and_is_not_heard_by_a_game_that_was_left()
    {
        using var app = new AppWorld();
        app.Manager.LoadGame();
        app.Host.RunFrames(2);
        var controller = app.Manager.Controller!;

        app.Host.PressKey(GameKeys.Escape);
        app.Host.RunFrame();
        Assert.True(controller.Paused.Value);

        // Cleared by hand because Paused is shared state that outlives the game. Starting from
        // false, it could only become true again if the game that was left still heard the key.
        app.Assets.Paused.Value = false;
        app.Manager.LoadMenu();
        app.Host.RunFrames(2);
        app.Host.PressKey(GameKeys.Escape);
        app.Host.RunFrame();
        Assert.False(app.Assets.Paused.Value);
    }

    [Fact]
    public void Losing_the_window_focus_pauses_a_game_as_its_pause_button_does()
    {
        using var app = new AppWorld();
        app.Manager.LoadGame();
        app.Host.RunFrames(2);
        var controller = app.Manager.Controller!;

        app.Host.World.Input.HasFocus = false;
        app.Host.RunFrame();

        Assert.True(controller.Paused.Value);
        // The flag alone would not show that the player gets a way to resume, so the pause screen
        // must exist as well.
        Assert.NotNull(app.Host.World.FindObjectOfType<IPauseScreen>());
    }

    [Fact]
    public void Losing_the_focus_leaves_the_tutorial_and_the_menu_running()
    {
        using var app = new AppWorld(tutorialSeen: false);
        app.Host.World.Input.HasFocus = false;
        app.Host.RunFrame();
        // Focus is given back before the game loads, so that setting it to false below is a new
        // loss, this time during the tutorial.
        app.Host.World.Input.HasFocus = true;
        app.Manager.LoadGame();
        app.Host.RunFrames(2);

        app.Host.World.Input.HasFocus = false;
        app.Host.RunFrame();

        Assert.True(app.Manager.Controller!.InTutorial);
        Assert.False(app.Assets.Paused.Value);
    }

    /// <summary>
    /// Counts from the moment of the call, so earlier changes are left out. The returned function
    /// reads the captured counter on each call and gives the current total, not the value at
    /// subscription.
    /// </summary>
    private static Func<int> Count(Manager manager)
    {
        var count = 0;
        manager.SceneChanged.AddListener(() => count++);
        return () => count;
    }

    private static List<Quirra.Platform.Scene.SceneObject> Tagged(AppWorld app, string tag)
    {
        var found = new List<Quirra.Platform.Scene.SceneObject>();
        app.Host.World.FindAllWithTag(tag, found);
        return found;
    }

    /// <summary>
    /// Stands in for the real reporter and only counts calls, so posting can be checked without any
    /// social service.
    /// </summary>
    private sealed class CountingReporter : IAchievementReporter
    {
        public int Posts { get; private set; }

        public void UpdateAchievements() => Posts++;
    }
}
