using System.Numerics;
using Quirra.Platform.Scene;

namespace Quirra.Gameplay.Bubbles;

/// <summary>The shape picture inside a coloured bubble, turning one full turn every <see cref="RotationTime"/> seconds.</summary>
public sealed class BubbleShape : Component
{
    /// <summary>Seconds per full turn.</summary>
    public float RotationTime { get; set; } = 6f;

    private Action? turnAgain;

    /// <summary>Turns for ever, one turn at a time, until the shape's tweens are cancelled.</summary>
    public void StartRotation()
    {
        turnAgain ??= StartRotation;
        Transform.Rotation = 0f;
        World.Tweens.RotateAround(SceneObject, Vector3.UnitZ, 360f, RotationTime).SetOnComplete(turnAgain);
    }

    public void StopRotation() => World.Tweens.CancelAll(SceneObject);
}
