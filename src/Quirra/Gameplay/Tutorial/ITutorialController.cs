using Quirra.GameState;

namespace Quirra.Gameplay.Tutorial;

/// <summary>What the tutorial may ask of the game controller that hosts it.</summary>
public interface ITutorialController
{
    /// <summary>The shared colour of the bubble to match (the value itself, read when needed).</summary>
    Observable<int> ColorToMatch { get; }

    /// <summary>The shared shape of the bubble to match (the value itself, read when needed).</summary>
    Observable<int> ShapeToMatch { get; }

    /// <summary>The tutorial is over: the real game begins in the same scene.</summary>
    void FinishTutorial();

    /// <summary>The tutorial's screen the scene handed the game, or null: without one the phases come unseen.</summary>
    ITutorialScreen? TutorialScreen { get; }

    /// <summary>The game's tap hints over the play area, or null.</summary>
    ITapHints? TapHints { get; }
}
