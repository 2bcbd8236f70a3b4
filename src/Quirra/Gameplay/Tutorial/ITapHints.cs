using System.Numerics;
using Quirra.Platform.Scene;

namespace Quirra.Gameplay.Tutorial;

/// <summary>Where the tutorial points at the bubble to pop: the tap hint over the play area.</summary>
public interface ITapHints : ISceneMember
{
    /// <summary>Shows the hint at a world position.</summary>
    void ShowTapIcon(Vector2 position);

    /// <summary>Fades out the hint shown, if any.</summary>
    void HideTapIcon();
}
