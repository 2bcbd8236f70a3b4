namespace Quirra.Gameplay.Tutorial;

/// <summary>
/// The tutorial as the controller drives it: a per-frame step on the fixed-step clock, the news of each
/// processed pop, and the two signals of the tutorial canvas.
/// </summary>
public interface IHostedTutorial
{
    /// <summary>One frame of the tutorial, given the fixed-step clock in seconds.</summary>
    void Update(float time);

    /// <summary>A pop has been scored.</summary>
    void OnPopScored();

    /// <summary>A tutorial text has finished disappearing.</summary>
    void OnTextDeleted();

    /// <summary>The player pressed the skip button.</summary>
    void OnSkipButton();

    /// <summary>An explaining text is on screen: a tap (or Enter) would move it on.</summary>
    bool AwaitsTap { get; }

    /// <summary>The back key reached the tutorial's screen: an explaining text moves on, as a tap moves it.</summary>
    void OnBackKey();
}
