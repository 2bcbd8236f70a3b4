/*
 * Checks the menu's buttons in the whole application, with MenuScreen finding and clicking them in
 * an AppWorld made anew for each test. Most tests first run for a second, because a button grows
 * in from nothing and takes no clicks before it is back at size. Tests of sounds clear the host's
 * record just before a click, so that what it holds afterwards came from that click. The music and
 * sound switches are followed through the volumes of the sound service, the sounds played and the
 * mark on the button.
 */
using Quirra.Menu;
using Quirra.Platform.Audio;
using Quirra.Platform.UI;
using Quirra.Tests.Content.App.Support;
using Quirra.Tests.Menu.Support;
using Quirra.Widgets;

namespace Quirra.Tests.Widgets;

public sealed class MenuButtonTests : IDisposable
{
    private readonly AppWorld app = new();
    private readonly MenuScreen menu;

    public MenuButtonTests() => menu = new MenuScreen(app);

    public void Dispose() => app.Dispose();

    [Fact]
    public void A_button_grows_in_then_breathes_larger_and_lower_in_step_with_the_menu()
    {
        var button = menu.Button("InfoButton");
        Assert.Equal(0f, button.Transform.ScaleX);
        app.Host.RunFrame();
        // Taken after the first frame, as the height from which the sinking is measured below.
        var firstY = button.StartY;

        app.Host.RunSeconds(0.25f);
        Assert.Equal(1f, button.Transform.ScaleX, 2);

        // This time covers half a breath: after one span the button is at its largest and lowest,
        // after a second one it is back at scale 1 and at firstY.
        var breath = app.Assets.MenuBubblingTime.Value;
        app.Host.RunSeconds(breath);
        Assert.Equal(MenuButton.BreathScale, button.Transform.ScaleX, 2);
        Assert.Equal(firstY - MenuButton.Sink, button.Transform.LocalY, 1);

        app.Host.RunSeconds(breath);
        Assert.Equal(1f, button.Transform.ScaleX, 2);
        Assert.Equal(firstY, button.Transform.LocalY, 1);
    }

    [Fact]
    public void A_hidden_button_ignores_clicks_until_it_has_grown_back()
    {
        app.Host.RunSeconds(1f);
        var button = menu.Button("LeaderboardButton");
        var clickable = button.GetComponent<Button>()!;

        button.Hide();
        app.Host.RunSeconds(0.2f);
        Assert.False(clickable.Interactable);
        Assert.Equal(0f, button.Transform.ScaleX, 3);

        button.Show();
        // Growing back ends between 0.1 and 0.2 seconds, and clicks are refused until then, not
        // just while the button is invisible.
        app.Host.RunSeconds(0.1f);
        Assert.False(clickable.Interactable);
        app.Host.RunSeconds(0.1f);
        Assert.True(clickable.Interactable);
    }

    [Fact]
    public void A_click_plays_the_button_sound_as_an_interface_sound_at_full_volume()
    {
        app.Host.RunSeconds(1f);
        app.Host.Sounds.Clear();

        menu.Click(menu.Button("LeaderboardButton"));

        // Single fails on a missing click sound as well as on a doubled one, while other clips are
        // let through.
        var click = Assert.Single(app.Host.Sounds.Played, s => s.Clip == app.Assets.ButtonSound.Clip);
        Assert.Equal(SoundChannel.Interface, click.Channel);
        Assert.Equal(1f, click.Volume);
    }

    [Fact]
    public void On_a_fresh_install_music_and_sound_are_on_and_reach_the_sound_manager()
    {
        app.Host.RunSeconds(1f);
        var sound = app.Host.Services.Sound;

        // Music at full is 1, but effects and interface sounds are 0.7 when switched on, so the
        // sound switch must return to 0.7.
        Assert.Equal(1f, sound.GlobalMusicVolume);
        Assert.Equal(0.7f, sound.GlobalSoundsVolume);
        Assert.Equal(0.7f, sound.GlobalUISoundsVolume);
        Assert.False(OffMark(menu.Button<MusicButton>()).ActiveSelf);
        Assert.False(OffMark(menu.Button<SoundButton>()).ActiveSelf);
    }

    [Fact]
    public void Switching_music_off_plays_the_music_off_sound_and_shows_the_mark_and_on_again_clicks()
    {
        app.Host.RunSeconds(1f);
        var music = menu.Button<MusicButton>();
        var sounds = app.Host.Sounds;
        sounds.Clear();

        menu.Click(music);
        Assert.Equal(0f, app.Host.Services.Sound.GlobalMusicVolume);
        // The default of -1 tells a stored 0 from a setting that was never written.
        Assert.Equal(0f, app.Host.Services.Preferences.GetFloat("MusicVolume", -1f));
        Assert.True(OffMark(music).ActiveSelf);
        Assert.Equal(0f, sounds.MusicVolume);
        // Compares the whole list, so the usual button sound must not be heard along with the
        // music-off sound.
        Assert.Equal([app.Assets.MusicOffSound.Clip], sounds.Played.Select(s => s.Clip));

        sounds.Clear();
        menu.Click(music);
        Assert.Equal(1f, app.Host.Services.Sound.GlobalMusicVolume);
        Assert.False(OffMark(music).ActiveSelf);
        Assert.Equal([app.Assets.ButtonSound.Clip], sounds.Played.Select(s => s.Clip));
    }

    [Fact]
    public void Switching_sound_off_is_silent_and_mutes_effects_and_interface_and_on_again_clicks()
    {
        app.Host.RunSeconds(1f);
        var switchButton = menu.Button<SoundButton>();
        var sounds = app.Host.Sounds;
        sounds.Clear();

        menu.Click(switchButton);
        Assert.Empty(sounds.Played);
        Assert.Equal(0f, app.Host.Services.Sound.GlobalSoundsVolume);
        Assert.Equal(0f, app.Host.Services.Sound.GlobalUISoundsVolume);
        Assert.True(OffMark(switchButton).ActiveSelf);

        menu.Click(switchButton);
        Assert.Equal([app.Assets.ButtonSound.Clip], sounds.Played.Select(s => s.Clip));
        Assert.Equal(0.7f, app.Host.Services.Sound.GlobalUISoundsVolume);
        Assert.False(OffMark(switchButton).ActiveSelf);
    }

    [Fact]
    public void Stored_settings_take_effect_when_the_menu_starts_again()
    {
        app.Host.RunSeconds(1f);
        menu.Click(menu.Button<MusicButton>());
        menu.Click(menu.Button<SoundButton>());
        app.Manager.LoadGame();
        app.Host.RunFrames(2);
        var sound = app.Host.Services.Sound;
        // The live volumes are raised by hand, so the zeros found after LoadMenu can only have
        // come from the stored settings and not from the clicks.
        sound.GlobalMusicVolume = 1f;
        sound.GlobalSoundsVolume = 1f;

        app.Manager.LoadMenu();
        app.Host.RunFrames(2);

        Assert.Equal(0f, sound.GlobalMusicVolume);
        Assert.Equal(0f, sound.GlobalSoundsVolume);
        // The menu has been loaded anew, so its buttons are looked up through a new MenuScreen and
        // not through the field made for the first menu.
        Assert.True(OffMark(new MenuScreen(app).Button<MusicButton>()).ActiveSelf);
    }

    /// <summary>
    /// Takes the mark by position, so it has to stay the first child of its button.
    /// </summary>
    private static Quirra.Platform.Scene.SceneObject OffMark(MenuButton button) => button.SceneObject.Children[0];
}
