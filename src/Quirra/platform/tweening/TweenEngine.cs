using Quirra.Platform.Scene;

namespace Quirra.Platform.Tweening;

/// <summary>Runs the world's tweens. (Placeholder until the tween pool lands.)</summary>
public sealed class TweenEngine
{
    private readonly World world;

    internal TweenEngine(World world)
    {
        this.world = world;
    }

    internal void Update(float deltaTime, float realDeltaTime)
    {
        _ = world;
        _ = deltaTime;
        _ = realDeltaTime;
    }

    /// <summary>Cancels every tween whose target is this object.</summary>
    public void CancelAll(SceneObject target)
    {
        _ = target;
    }
}
