/*
 * Drives the settings card through real button presses and checks three places after a change: the
 * stored preference, the running application and, in the restart test, a second application
 * started on the same folder. The helper at the end of the code opens the card from the menu,
 * finds a control by its row and closes the card with the back key. Controls can be pressed once
 * the card is open, and the menu's own buttons are used after it has closed. Time passes when the
 * host is told to run, so the waits in the helper are part of its contract.
 */
using Quirra.Menu;
using Quirra.Menu.Settings;
using Quirra.Model;
using Quirra.Platform.Audio;
using Quirra.Platform.Hosting;
using Quirra.Platform.Scene;
using Quirra.Platform.Services;
using Quirra.Platform.Storage;
using Quirra.Platform.UI;
using Quirra.Tests.Content.App.Support;
using Quirra.Tests.Menu.Support;
using Quirra.Tests.Model.Support;
using Quirra.Widgets;

namespace Quirra.Tests.Menu.Settings;

/// <summary>
/// The settings card, opened from the menu's cog and worked by its own buttons: every change is stored in
/// the preferences file, takes effect at once and is there again when the game starts the next time.
/// </summary>
public sealed class SettingsCardTests
{
    /// <summary>A button on the card, as a player presses it, and what must hold afterwards and after a restart.</summary>
    public sealed record Case(string Row, string Control, int Presses, string Key, float Stored, Func<World, float> Applied, float Expected)
    {
        /// <summary>
        /// Gives the case a readable name in the test results, such as "Music Down x3".
        /// </summary>
        public override string ToString() => $"{Row} {Control} x{Presses}";
    }

    /// <summary>
    /// The expected values follow from the starting level, the step and the limits. Music starts at
    /// 1.0 and moves by 0.1, so three presses give 0.7 and twelve stop at 0. Effects start at 0.7,
    /// so two presses up give 0.9. The scale starts at 100 and moves by 25, so two presses give 150
    /// and nine stop at 200. Nine presses down leave the pace at 70.
    /// </summary>
    public static TheoryData<Case> Cases => new()
    {
        new Case("Music", "Down", 3, PreferenceKeys.MusicVolume, 0.7f, w => w.Services.Sound.GlobalMusicVolume, 0.7f),
        new Case("Music", "Down", 12, PreferenceKeys.MusicVolume, 0f, w => w.Services.Sound.GlobalMusicVolume, 0f),
        new Case("Effects", "Up", 2, PreferenceKeys.SoundVolume, 0.9f, w => w.Services.Sound.GlobalSoundsVolume, 0.9f),
        new Case("Effects", "Down", 1, PreferenceKeys.SoundVolume, 0.6f, w => w.Services.Sound.GlobalUISoundsVolume, 0.6f),
        new Case("InterfaceScale", "Up", 2, PreferenceKeys.InterfaceScale, 150, w => w.Screen.InterfaceScale, 1.5f),
        new Case("InterfaceScale", "Up", 9, PreferenceKeys.InterfaceScale, 200, w => w.Screen.InterfaceScale, 2f),
        new Case("InterfaceScale", "Down", 1, PreferenceKeys.InterfaceScale, 75, w => w.Screen.InterfaceScale, 0.75f),
        new Case("ReducedMotion", "Switch", 1, PreferenceKeys.ReducedMotion, 1, w => w.Motion.Reduced ? 1f : 0f, 1f),
        new Case("ReducedMotion", "Switch", 2, PreferenceKeys.ReducedMotion, 0, w => w.Motion.Reduced ? 1f : 0f, 0f),
        new Case("Pace", "Down", 2, PreferenceKeys.Pace, 80, w => StartGame(w).Pace, 80f),
        new Case("Pace", "Down", 9, PreferenceKeys.Pace, 70, w => StartGame(w).Pace, 70f),
        new Case("Language", "Switch", 1, PreferenceKeys.Language, 2, w => w.Services.Localization.CurrentLanguage == "Spanish" ? 1f : 0f, 1f),
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_setting_is_stored_applies_at_once_and_survives_a_restart(Case setting)
    {
        // Declared first and so disposed last, after both applications that use the folder have
        // ended.
        using var folder = new TempDataFolder();
        var log = new MemoryDebugLog();
        var preferences = new FilePreferenceStore(folder.PersistentDataPath, log);
        using (var app = new AppWorld(dataDirectory: folder.PersistentDataPath, preferences: preferences))
        {
            var card = new SettingsCard(app);
            card.Open();
            for (var i = 0; i < setting.Presses; i++)
            {
                card.Press(setting.Row, setting.Control);
            }

            // The stored value has to match exactly, while the applied one below is compared to
            // three decimals because it has been through further arithmetic.
            Assert.Equal(setting.Stored, Stored(preferences, setting.Key));
            Assert.Equal(setting.Expected, setting.Applied(app.Host.World), 3);
            card.Close();
        }

        // The next run reads the file again.
        using var again = new AppWorld(dataDirectory: folder.PersistentDataPath, preferences: new FilePreferenceStore(folder.PersistentDataPath, log));
        // A second store object has to load the value from disk, so nothing kept in memory by the
        // first run can make this pass.
        again.Host.RunSeconds(1f);
        Assert.Equal(setting.Expected, setting.Applied(again.Host.World), 3);
    }

    [Fact]
    public void The_menu_s_switches_and_the_levels_agree()
    {
        using var app = new AppWorld();
        var card = new SettingsCard(app);
        var menu = card.Menu;
        var music = menu.Button<MusicButton>();
        var preferences = app.Host.Services.Preferences;

        // Down to 4, then the switch turns it off and on again: back at 4, not at full volume.
        card.Open();
        card.Press("Music", "Down", times: 6);
        // The menu's switch is worked with the card out of the way, so the card is closed before
        // every click on it and opened again to read its level.
        card.Close();
        Assert.False(OffMark(music));
        menu.Click(music);
        // The fallback of -1 tells a stored zero from a key that was not written at all.
        Assert.Equal(0f, preferences.GetFloat(PreferenceKeys.MusicVolume, -1f));
        Assert.True(OffMark(music));
        Assert.Equal("0", card.Open().MusicText!.Value);
        card.Close();
        menu.Click(music);
        // The switch stored 0 in between, so the level 0.4 must have been remembered apart from
        // the volume itself.
        Assert.Equal(0.4f, preferences.GetFloat(PreferenceKeys.MusicVolume, -1f), 5);
        Assert.Equal("4", card.Open().MusicText!.Value);

        // Down to 0 on the card is the switch off: its mark shows once the menu is back.
        card.Press("Music", "Down", times: 4);
        card.Close();
        Assert.True(OffMark(music));
        Assert.Equal(0f, app.Host.World.Services.Sound.GlobalMusicVolume);
    }

    [Fact]
    public void The_levels_reach_the_sound_backend()
    {
        using var app = new AppWorld();
        var card = new SettingsCard(app);
        var sounds = app.Host.Sounds;
        var settings = card.Open();

        card.Press("Music", "Down", times: 5);
        var musicAtHalf = sounds.MusicVolume;
        card.Press("Music", "Up", times: 5);
        // Five steps down from 10 is half. Comparing the two volumes as a ratio cancels whatever
        // other factor the music's volume carries.
        Assert.Equal(0.5f, musicAtHalf / sounds.MusicVolume, 3);

        sounds.Clear();
        card.Press("Effects", "Down", times: 4);
        // Effects go from 7 to 3 in four presses. The last interface sound belongs to the fourth
        // press and must already be heard at the new level, 0.3 of its own volume.
        var click = sounds.Played.Last(s => s.Channel == SoundChannel.Interface);
        Assert.Equal(0.3f * click.Volume, click.Heard, 3);

        settings.SetSoundLevel(0);
        sounds.Clear();
        card.Press("Effects", "Down");
        Assert.All(sounds.Played, s => Assert.Equal(0f, s.Heard));
    }

    [Fact]
    public void Without_a_fullscreen_switch_the_row_is_not_shown_and_with_one_it_switches_it()
    {
        // The block disposes the first application before the second one starts, so the two do not
        // run side by side.
        using (var headless = new AppWorld())
        {
            Assert.False(new SettingsCard(headless).Open().FullscreenRow!.ActiveSelf);
        }

        var display = new StandInDisplay();
        using var app = new AppWorld(display: display);
        var card = new SettingsCard(app);
        var settings = card.Open();
        Assert.True(settings.FullscreenRow!.ActiveSelf);
        Assert.Equal("Off", settings.FullscreenText!.Value);

        card.Press("Fullscreen", "Switch");

        Assert.True(display.IsFullscreen);
        Assert.Equal("On", settings.FullscreenText.Value);
    }

    [Fact]
    public void The_card_follows_a_change_of_language_at_once()
    {
        using var app = new AppWorld();
        var card = new SettingsCard(app);
        var settings = card.Open();
        var texts = new List<Text>();

        card.Press("Language", "Switch");

        // The texts are collected after the press, from the card that was already open, so it need
        // not be reopened to change its words.
        settings.SceneObject.GetComponentsInChildren(texts);
        var shown = texts.Select(t => t.Value).ToList();
        Assert.Contains("Ajustes", shown);
        Assert.Contains("Música", shown);
        Assert.Equal(("Español", "No"), (settings.LanguageText!.Value, settings.MotionText!.Value));
        Assert.DoesNotContain("Settings", shown);
    }

    /// <summary>
    /// With no request and no choice motion stays full; a system request alone reduces it; a stored
    /// choice of 0 overrides that request.
    /// </summary>
    [Theory]
    [InlineData(false, false, false)]
    [InlineData(true, false, true)]
    [InlineData(true, true, false)]
    public void Reduced_motion_follows_the_system_until_the_player_chooses(bool systemAsks, bool chosen, bool reduced)
    {
        var preferences = new MemoryPreferenceStore();
        if (chosen)
        {
            // Storing 0 counts as a choice. It is the presence of the key, not a value other than
            // zero, that stops the system's wish from deciding.
            preferences.SetInt(PreferenceKeys.ReducedMotion, 0);
        }

        using var app = new AppWorld(preferences: preferences, systemPrefersReducedMotion: systemAsks);

        Assert.Equal(reduced, app.Host.World.Motion.Reduced);
        Assert.Equal(reduced ? "On" : "Off", new SettingsCard(app).Open().MotionText!.Value);
    }

    /// <summary>
    /// Volumes are stored as floats and the other settings as integers, so the key decides which
    /// getter is used. A missing key reads as -1, which no case expects.
    /// </summary>
    private static float Stored(IPreferenceStore preferences, string key) =>
        key is PreferenceKeys.MusicVolume or PreferenceKeys.SoundVolume ? preferences.GetFloat(key, -1f) : preferences.GetInt(key, -1);

    /// <summary>
    /// Relies on the mark being the button's first child; another child placed before it would be
    /// read instead.
    /// </summary>
    private static bool OffMark(MenuButton button) => button.SceneObject.Children[0].ActiveSelf;

    /// <summary>
    /// Goes through the static manager instance, so the application under test must be the current
    /// one. Loading a game is needed because the pace is read from the game's controller, which
    /// exists from then on.
    /// </summary>
    private static Quirra.Gameplay.Controller.GameController StartGame(World world)
    {
        var manager = Quirra.Shell.Manager.Instance!;
        manager.LoadGame();
        return manager.Controller!;
    }

    private sealed class StandInDisplay : IDisplayMode
    {
        public bool IsFullscreen { get; private set; }

        public void SetFullscreen(bool fullscreen) => IsFullscreen = fullscreen;
    }
}

/// <summary>The settings card of a started application, opened and worked through the menu's and its own buttons.</summary>
internal sealed class SettingsCard(AppWorld app)
{
    public MenuScreen Menu { get; } = new(app);

    public World World => app.Host.World;

    /// <summary>
    /// Looked up afresh on every read, so it follows a card that was closed and opened again.
    /// Reading it needs an open card.
    /// </summary>
    public SettingsController Controller => World.FindObjectOfType<SettingsController>()!;

    public SettingsController Open()
    {
        // The first wait lets the menu settle before its cog is clicked, the second lets the card
        // finish opening before its controls are used.
        app.Host.RunSeconds(0.5f);
        Menu.Click(Menu.Button("SettingsButton"));
        app.Host.RunSeconds(0.5f);
        return Controller;
    }

    public void Close()
    {
        // Leaves by the back key's handler, then waits long enough for the card to be gone and the
        // menu to be usable again.
        Controller.OnBackKey();
        app.Host.RunSeconds(0.6f);
    }

    /// <summary>Presses a control of a row ("Down", "Up" or "Switch") over its middle, scrolled into view first, as a player does.</summary>
    public void Press(string row, string control, int times = 1)
    {
        for (var i = 0; i < times; i++)
        {
            // The control is found again for every press, so a press that rebuilds part of the
            // card does not leave a stale button behind.
            var button = Control(row, control);
            Controller.SceneObject.GetComponentInChildren<ScrollRect>()!.ScrollIntoView(button.GetComponent<RectTransform>()!);
            // One frame lets the scrolled list settle before the click is aimed at the button.
            app.Host.RunFrames(1);
            Menu.Click(button);
        }
    }

    public Button Control(string row, string control)
    {
        var buttons = new List<Button>();
        World.FindObjectsOfType(buttons);
        // Names such as "Down" occur on several rows, so the row and the card must both be among
        // the button's ancestors. Single throws when no button or more than one matches, which
        // exposes a renamed or doubled control at once.
        return buttons.Single(b => b.SceneObject.Name == control && Within(b.SceneObject, row) && Within(b.SceneObject, SettingsTemplateName));
    }

    private const string SettingsTemplateName = Quirra.Content.Settings.SettingsTemplate.Name;

    private static bool Within(SceneObject obj, string name)
    {
        // The walk starts at the parent, so an object's own name does not count, and it ends at
        // the root, whose parent is null.
        for (var o = obj.Parent; o is not null; o = o.Parent)
        {
            if (o.Name == name)
            {
                return true;
            }
        }

        return false;
    }
}
