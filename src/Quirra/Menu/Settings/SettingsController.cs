using System.Globalization;
using Quirra.Model;
using Quirra.Platform.Events;
using Quirra.Platform.Input;
using Quirra.Platform.Localization;
using Quirra.Platform.Scene;
using Quirra.Platform.Tweening;
using Quirra.Platform.UI;
using Quirra.Widgets.PopUps;

namespace Quirra.Menu.Settings;

/// <summary>
/// The settings card, opened from the menu: the language, the music's and the effects' levels, the
/// interface's size, reduced motion, the pace of games and fullscreen. Every change is kept in the
/// preferences and takes effect at once (the pace with the next game, the first place it counts); close
/// (or the back key) shrinks the card away and tells the menu.
/// </summary>
public sealed class SettingsController : Component, IMenuPopUp, IBackKeyHandler, ITranslatable
{
    public const string OnKey = "settings_on";
    public const string OffKey = "settings_off";

    /// <summary>The name of the language on view, in that language ("English", "Español").</summary>
    public const string LanguageNameKey = "language_name";

    public const float CloseTime = 0.15f;

    /// <summary>The player's model, whose sound switches and comfort settings keep the choices.</summary>
    public required PlayerModel Player { get; init; }

    /// <summary>The application's language choice; without one the language row does nothing.</summary>
    public ILanguageChooser? Languages { get; set; }

    /// <summary>The card's own dimming, when it has one.</summary>
    public PopUpBackground? Background { get; set; }

    /// <summary>The values shown beside each row's label; a row the template left out is none.</summary>
    public Text? LanguageText { get; set; }
    public Text? MusicText { get; set; }
    public Text? SoundText { get; set; }
    public Text? ScaleText { get; set; }
    public Text? MotionText { get; set; }
    public Text? PaceText { get; set; }
    public Text? FullscreenText { get; set; }

    /// <summary>The fullscreen row, shown only where the host has a fullscreen switch.</summary>
    public SceneObject? FullscreenRow { get; set; }

    /// <summary>Raised once the card has closed; the menu comes back on it.</summary>
    public GameAction OnSettingsBacked { get; } = new();

    public GameAction OnBacked => OnSettingsBacked;

    private Action? onUnPop;
    private bool closing;

    public int MusicLevel => Player.Sound.GetMusicLevel();

    public int SoundLevel => Player.Sound.GetSoundLevel();

    public void OnLanguageButton()
    {
        if (Languages is not null)
        {
            // The labels follow the language by themselves; the values are composed here again.
            Languages.ChooseLanguage(Languages.NextLanguage());
        }
    }

    public void OnMusicDown() => SetMusicLevel(MusicLevel - 1);

    public void OnMusicUp() => SetMusicLevel(MusicLevel + 1);

    public void OnSoundDown() => SetSoundLevel(SoundLevel - 1);

    public void OnSoundUp() => SetSoundLevel(SoundLevel + 1);

    public void OnScaleDown() => SetInterfaceScale(Player.Comfort.InterfaceScale - ComfortSettings.InterfaceScaleStep);

    public void OnScaleUp() => SetInterfaceScale(Player.Comfort.InterfaceScale + ComfortSettings.InterfaceScaleStep);

    public void OnMotionButton() => SetReducedMotion(!Player.Comfort.ReducedMotion);

    public void OnPaceDown() => SetPace(Player.Comfort.Pace - ComfortSettings.PaceStep);

    public void OnPaceUp() => SetPace(Player.Comfort.Pace + ComfortSettings.PaceStep);

    public void OnFullscreenButton()
    {
        var display = World.Services.DisplayMode;
        if (display is not null)
        {
            display.SetFullscreen(!display.IsFullscreen);
            Retranslate();
        }
    }

    /// <summary>The music's level (0 switches it off, as the menu's switch does); the music follows at once.</summary>
    public void SetMusicLevel(int level)
    {
        World.Services.Sound.GlobalMusicVolume = Player.Sound.SetMusicLevel(level);
        Retranslate();
    }

    /// <summary>The effects' level, for the game's sounds and the interface's alike; the click that follows is heard at it.</summary>
    public void SetSoundLevel(int level)
    {
        var volume = Player.Sound.SetSoundLevel(level);
        var sound = World.Services.Sound;
        sound.GlobalSoundsVolume = volume;
        sound.GlobalUISoundsVolume = volume;
        Retranslate();
    }

    /// <summary>The interface's size in percent; every screen canvas follows from the next frame, this card too.</summary>
    public void SetInterfaceScale(int percent)
    {
        Player.Comfort.InterfaceScale = percent;
        World.Screen.InterfaceScale = Player.Comfort.InterfaceScale / 100f;
        Retranslate();
    }

    public void SetReducedMotion(bool reduced)
    {
        Player.Comfort.ReducedMotion = reduced;
        World.Motion.Reduced = Player.Comfort.ReducedMotion;
        Retranslate();
    }

    /// <summary>The pace of the games to come, in percent.</summary>
    public void SetPace(int percent)
    {
        Player.Comfort.Pace = percent;
        Retranslate();
    }

    public void OnCloseButton() => this.CloseCard(ref closing, Background, CloseTime, Ease.SineOut, onUnPop ??= OnUnPop);

    /// <summary>The back key, while the card is the topmost screen, closes it.</summary>
    public void OnBackKey() => OnCloseButton();

    /// <summary>Writes every row's value as it stands, in the current language.</summary>
    public void Retranslate()
    {
        var comfort = Player.Comfort;
        Show(LanguageText, Translate(LanguageNameKey));
        Show(MusicText, Number(MusicLevel));
        Show(SoundText, Number(SoundLevel));
        Show(ScaleText, Percent(comfort.InterfaceScale));
        Show(MotionText, Translate(comfort.ReducedMotion ? OnKey : OffKey));
        Show(PaceText, Percent(comfort.Pace));
        var display = World.Services.DisplayMode;
        FullscreenRow?.SetActive(display is not null);
        Show(FullscreenText, Translate(display is { IsFullscreen: true } ? OnKey : OffKey));
    }

    protected internal override void OnStart()
    {
        Retranslate();
        Background?.FadeIn();
    }

    protected internal override void OnEnable()
    {
        if (!closing)
        {
            this.TakeBackKey();
        }
    }

    protected internal override void OnDisable() => this.ReleaseBackKey();

    private static void Show(Text? text, string value)
    {
        if (text is not null)
        {
            text.Value = value;
        }
    }

    private string Translate(string key) => World.Services.Localization.GetText(key);

    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);

    private static string Percent(int value) => value.ToString(CultureInfo.InvariantCulture) + " %";

    private void OnUnPop()
    {
        OnSettingsBacked.Invoke();
        World.Destroy(SceneObject);
    }
}
