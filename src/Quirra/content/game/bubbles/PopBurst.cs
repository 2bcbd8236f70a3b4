using System.Numerics;
using Quirra.Platform.Rendering;
using Quirra.Platform.Scene;
using Quirra.Platform.Tweening;

namespace Quirra.Content.Game.Bubbles;

/// <summary>
/// A pop effect: its droplet children fly outwards from the popped bubble, shrinking and fading, and
/// the effect removes itself when the last droplet has gone.
/// </summary>
public sealed class PopBurst : Component
{
    /// <summary>How far the droplets fly, in world units.</summary>
    public float reach = 0.75f;

    /// <summary>Seconds the burst lasts.</summary>
    public float duration = 0.4f;

    private int running;
    private Action? dropletDone;

    protected internal override void OnCreate()
    {
        dropletDone = OnDropletDone;
        var tweens = World.Tweens;
        var droplets = SceneObject.Children;
        for (var i = 0; i < droplets.Count; i++)
        {
            var droplet = droplets[i];
            var renderer = droplet.GetComponent<SpriteRenderer>();
            if (renderer is null)
            {
                continue;
            }

            // Evenly spread directions, alternately near and far, so the burst looks loose without
            // drawing on the game's random numbers.
            var angle = i * 2f * MathF.PI / droplets.Count;
            var distance = reach * (i % 2 == 0 ? 1f : 0.7f);
            var (sin, cos) = MathF.SinCos(angle);
            tweens.MoveLocal(droplet, new Vector3(cos * distance, sin * distance, 0f), duration).SetEase(Ease.SineOut);
            tweens.Scale(droplet, new Vector3(0.05f, 0.05f, 1f), duration).SetEase(Ease.SineIn);
            tweens.Fade(renderer, 0f, duration).SetOnComplete(dropletDone);
            running++;
        }

        if (running == 0)
        {
            World.Destroy(SceneObject);
        }
    }

    private void OnDropletDone()
    {
        if (--running == 0)
        {
            World.Destroy(SceneObject);
        }
    }
}
