using Quirra.Platform.Scene;

namespace Quirra.LoadScenes;

/// <summary>
/// The tween load of a busy game screen: 60 breathing, turning objects, a few endless fades, and a churn
/// of short-lived tweens, 30 starting and 30 finishing per frame. When the tween step begins, 11000
/// tweens are running, the pool's whole capacity: the 30 the churn has just started and the 30 about to
/// finish among them; after the step, 30 fewer.
/// </summary>
internal static class TweenLoadScene
{
    public const int Capacity = 11000;
    public const int Breathers = 60;
    public const int StartsPerFrame = 30;
    public const int LifetimeFrames = 361;

    /// <summary>Frames after which the churn has filled up and the running count holds steady.</summary>
    public const int WarmUpFrames = LifetimeFrames + 40;

    // Two tweens per breather, the churn's population at its peak, and fades to make up the round number.
    public const int Fades = Capacity - (Breathers * 2) - (StartsPerFrame * (LifetimeFrames + 1));

    /// <summary>Tweens running between frames, once warmed up.</summary>
    public const int SteadyCount = Capacity - StartsPerFrame;

    public static TweenChurn Build(World world, float frameTime)
    {
        world.Tweens.Init(Capacity);
        for (var i = 0; i < Breathers; i++)
        {
            var bubble = world.CreateObject("bubble " + i);
            bubble.AddComponent(new BreathingSpinner { TurnTime = 4f + (i * 0.05f) });
        }

        for (var i = 0; i < Fades; i++)
        {
            var glow = world.CreateObject("glow " + i).AddComponent<Glow>();
            world.Tweens.Fade(glow, 0f, 1f + (i * 0.1f)).SetPingPong();
        }

        var targets = new SceneObject[1000];
        for (var i = 0; i < targets.Length; i++)
        {
            targets[i] = world.CreateObject("dot " + i);
        }

        var churn = world.CreateObject("churn").AddComponent(new TweenChurn
        {
            StartsPerFrame = StartsPerFrame,
            LifetimeFrames = LifetimeFrames,
            FrameTime = frameTime,
        });
        churn.SetTargets(targets);
        return churn;
    }
}
