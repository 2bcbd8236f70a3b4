namespace Quirra.Gameplay.Tutorial;

/// <summary>What the tutorial's pointer shows on the HUD.</summary>
public enum PointerTarget
{
    /// <summary>The bubble to match, in the bottom panel.</summary>
    LastBubble = 0,

    /// <summary>The hearts, in the top panel.</summary>
    Hearts = 1,
}
