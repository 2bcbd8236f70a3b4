using Quirra.InGameUI.Tutorial;
using Quirra.Menu;
using Quirra.Widgets;

namespace Quirra.Content.Tutorial;

/// <summary>The main menu's tutorial replay button, wired to wake the menu's tap hint when it is pressed.</summary>
public static class TutorialButtonPart
{
    public static MenuButton Create(MainMenuTapIcon hint)
    {
        var button = new TutorialButton();
        button.TutorialRequested.AddListener(hint.OnTutorialActivated);
        return button;
    }
}
