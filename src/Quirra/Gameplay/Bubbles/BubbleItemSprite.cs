using System.Numerics;
using Quirra.Platform.Rendering;
using Quirra.Platform.Scene;

namespace Quirra.Gameplay.Bubbles;

/// <summary>
/// The item icon on a bubble: pulsing at full opacity while popping the bubble would collect the item,
/// small and half transparent otherwise.
/// </summary>
public sealed class BubbleItemSprite : Component
{
    private const float EnabledScale = 0.45f;
    private const float DisabledScale = 0.4f;
    private const float PulseTime = 1f;
    private const float ShrinkTime = 0.25f;
    private const float DisabledOpacity = 0.5f;

    private SpriteRenderer? spriteRenderer;
    private bool pulsing;

    private SpriteRenderer? Renderer => spriteRenderer ??= GetComponent<SpriteRenderer>();

    /// <summary>
    /// Starts the pulse. A matching carrier is told again after every pop; while it already pulses,
    /// another endless pulse would only pile up beside the first, so a repeat changes nothing.
    /// </summary>
    public void Enable()
    {
        if (pulsing)
        {
            return;
        }

        pulsing = true;
        var tweens = World.Tweens;
        tweens.Scale(SceneObject, new Vector3(EnabledScale, EnabledScale, 1f), PulseTime).SetPingPong();
        var renderer = Renderer;
        if (renderer is not null)
        {
            tweens.Fade(renderer, 1f, PulseTime);
            renderer.Opacity = 1f;
        }
    }

    public void Disable()
    {
        pulsing = false;
        var tweens = World.Tweens;
        tweens.CancelAll(SceneObject);
        tweens.Scale(SceneObject, new Vector3(DisabledScale, DisabledScale, 1f), ShrinkTime);
        var renderer = Renderer;
        if (renderer is not null)
        {
            renderer.Opacity = DisabledOpacity;
        }
    }

    /// <summary>Shows another icon.</summary>
    public void ChangeSprite(Sprite? sprite)
    {
        var renderer = Renderer;
        if (renderer is not null)
        {
            renderer.Sprite = sprite;
        }
    }
}
