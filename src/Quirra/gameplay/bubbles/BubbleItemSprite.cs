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

    private SpriteRenderer? Renderer => spriteRenderer ??= GetComponent<SpriteRenderer>();

    /// <summary>Starts the pulse. Running tweens are left alone, as the enabling may come twice in a row.</summary>
    public void Enable()
    {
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
