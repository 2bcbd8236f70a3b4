using Quirra.Platform.Rendering;
using Quirra.Platform.Scene;
using Quirra.Platform.UI;

namespace Quirra.InGameUI.Indicators;

/// <summary>
/// A gain shown where it happened: the indicator drifts upwards while its group fades out, then removes
/// itself. The same template serves hearts and coins; a coin swaps the picture.
/// </summary>
public class PopIndicator : Component
{
    /// <summary>Picture shown instead of the heart when the indicator stands for a coin.</summary>
    public Sprite? CoinSprite { get; set; }

    /// <summary>Seconds of the fade-out.</summary>
    public float Seconds { get; set; } = 0.5f;

    /// <summary>Rise speed in world units per second.</summary>
    public float RiseSpeed { get; set; } = 0.5f;

    private Action? destroySelf;

    /// <summary>Shows the coin picture in the indicator's image.</summary>
    public void ChangeToCoin()
    {
        var image = SceneObject.GetComponentInChildren<Image>(includeInactive: true);
        if (image is not null)
        {
            image.Sprite = CoinSprite;
        }
    }

    protected internal override void OnStart()
    {
        destroySelf ??= () => World.Destroy(SceneObject);
        World.Tweens.Fade(GetComponent<CanvasGroup>()!, 0f, Seconds).SetOnComplete(destroySelf);
    }

    protected internal override void OnUpdate() => Transform.LocalY += Time.DeltaTime * RiseSpeed;
}
