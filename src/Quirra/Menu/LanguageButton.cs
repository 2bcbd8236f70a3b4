using Quirra.Widgets;

namespace Quirra.Menu;

/// <summary>
/// The menu's language switch: a menu button whose face shows the current language's short name. A
/// click moves to the next of the game's languages at once, on every screen, and the choice is kept for
/// the next runs (<see cref="ILanguageChooser.ChooseLanguage"/>). It hides and shows with the other menu buttons.
/// </summary>
public sealed class LanguageButton : MenuButton
{
    /// <summary>The short name of the current language on the button's face ("EN", "ES").</summary>
    public const string LabelKey = "language_short";

    /// <summary>The application's language choice, handed in with the menu; without one the button does nothing.</summary>
    public ILanguageChooser? Languages { get; set; }

    private Action? onClick;

    /// <summary>Switches to the next language and clicks audibly.</summary>
    public void SwitchLanguage()
    {
        if (Languages is null)
        {
            return;
        }

        Languages.ChooseLanguage(Languages.NextLanguage());
        PlaySound();
    }

    protected internal override void OnStart()
    {
        base.OnStart();
        Button?.OnClick.Add(onClick ??= SwitchLanguage);
    }
}
