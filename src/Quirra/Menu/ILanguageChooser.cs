namespace Quirra.Menu;

/// <summary>What the menu's language switch asks of the application: the next language, and the player's choice of it.</summary>
public interface ILanguageChooser
{
    /// <summary>The language after the current one, round the list.</summary>
    string NextLanguage();

    /// <summary>The language at once, on every screen, and remembered for the next runs.</summary>
    void ChooseLanguage(string language);
}
