using System.Numerics;
using Quirra.Platform.Rendering;
using Quirra.Platform.Scene;
using Quirra.Platform.UI;

namespace Quirra.InGameUI.Indicators;

/// <summary>
/// The large icon of an item that has just taken effect: it appears at three-quarter opacity, swells and
/// fades out together, then removes itself.
/// </summary>
public sealed class ItemIndicator : Component
{
    /// <summary>The size the icon swells to, in world units.</summary>
    public static readonly Vector2 GrownSize = new(4.5f, 4.5f);

    /// <summary>Seconds of the grow-and-fade.</summary>
    public float Seconds { get; set; } = 0.5f;

    private CanvasGroup group = null!;

    public void Initialize(Sprite? sprite)
    {
        var image = SceneObject.GetComponentInChildren<Image>(includeInactive: true);
        if (image is not null)
        {
            image.Sprite = sprite;
        }

        group.Alpha = 0.75f;
        World.Tweens.Resize(GetComponent<RectTransform>()!, GrownSize, Seconds);
        World.Tweens.Fade(group, 0f, Seconds).SetOnComplete(() => World.Destroy(SceneObject));
    }

    protected internal override void OnCreate()
    {
        // Hidden until an item is handed over.
        group = GetComponent<CanvasGroup>()!;
        group.Alpha = 0f;
    }
}
