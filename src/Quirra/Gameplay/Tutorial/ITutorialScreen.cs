using Quirra.Platform.Scene;

namespace Quirra.Gameplay.Tutorial;

/// <summary>
/// The tutorial's own screen as the script uses it: it shows and removes what a phase asks for and decides
/// nothing. Each text shown keeps the index it was given, so the script names a text by that number.
/// </summary>
public interface ITutorialScreen : ISceneMember
{
    /// <summary>Shows an already translated text at a position and answers its index.</summary>
    int ShowTutorialText(string text, TutorialTextPosition position);

    /// <summary>Fades out and removes the text with this index; its fade's end is reported to the tutorial.</summary>
    void DeleteTutorialText(int index);

    /// <summary>Shows the pointer at a target unless one is shown.</summary>
    void ShowPointer(PointerTarget target);

    void DeletePointer();

    void ShowSkipButton();

    void DeleteSkipButton();

    /// <summary>One panel per item under the text shown last.</summary>
    void ShowItemDescriptions();

    /// <summary>Fades out everything still shown; the screen then closes for good.</summary>
    void EndTutorial();
}
