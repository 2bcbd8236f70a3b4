namespace Quirra.Gameplay.Tutorial;

/// <summary>Where on the tutorial's screen a text stands.</summary>
public enum TutorialTextPosition
{
    /// <summary>Just above the bottom panel, at its left edge: the tutorial's title.</summary>
    LeftBottom = 0,

    /// <summary>The middle of the screen: the texts that only explain.</summary>
    Center = 1,

    /// <summary>Below the top panel, clear of the bubble in the middle: the texts of the phases with a bubble.</summary>
    TopCenter = 2,
}
