using Quirra.Platform.Scene;
using Quirra.Platform.Tweening;

namespace Quirra.LoadScenes;

/// <summary>
/// Starts a fixed number of tweens every frame on a set of objects, each living a fixed number of
/// frames, so that once warmed up as many tweens finish each frame as start. Its actions are kept in
/// fields: starting a tween allocates nothing.
/// </summary>
internal sealed class TweenChurn : Component
{
    private static readonly Action<object?, float> WriteDepth = static (state, value) => ((Transform)state!).LocalZ = value;

    private readonly Action onFinished;
    private SceneObject[] targets = [];
    private int next;

    public TweenChurn()
    {
        onFinished = () => Finished++;
    }

    public int StartsPerFrame { get; set; }

    public int LifetimeFrames { get; set; }

    public float FrameTime { get; set; }

    public long Finished { get; private set; }

    public void SetTargets(SceneObject[] objects) => targets = objects;

    protected internal override void OnUpdate()
    {
        var duration = LifetimeFrames * FrameTime;
        var tweens = World.Tweens;
        for (var i = 0; i < StartsPerFrame; i++)
        {
            var target = targets[next % targets.Length];
            var to = (next % 7) * 0.25f;
            var handle = (next % 4) switch
            {
                0 => tweens.MoveLocalX(target, to, duration),
                1 => tweens.Scale(target, to, duration).SetEase(Ease.SineOut),
                2 => tweens.Rotate(target, to * 90f, duration).SetEase(Ease.SineIn),
                _ => tweens.Value(target, 0f, to, duration, WriteDepth, target.Transform),
            };
            handle.SetOnComplete(onFinished);
            next++;
        }
    }
}
