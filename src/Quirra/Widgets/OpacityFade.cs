using Quirra.Platform.Rendering;
using Quirra.Platform.Scene;
using Quirra.Platform.Tweening;
using Quirra.Platform.UI;

namespace Quirra.Widgets;

/// <summary>
/// Opacity tweens for an object whose visible part may be a sprite renderer, an interface image or text,
/// or a group: the same hint is drawn as sprites in the menu and as images over the play area.
/// </summary>
public static class OpacityFade
{
    /// <summary>Tweens the opacity of the object's first sprite, graphic or group; nothing when it has none.</summary>
    public static TweenHandle Fade(SceneObject target, float to, float duration)
    {
        var tweens = target.World.Tweens;
        return target.GetComponent<IHasOpacity>() switch
        {
            SpriteRenderer sprite => tweens.Fade(sprite, to, duration),
            Graphic graphic => tweens.Fade(graphic, to, duration),
            CanvasGroup group => tweens.Fade(group, to, duration),
            _ => default,
        };
    }

    /// <summary>The opacity of the object's first sprite, graphic or group; 1 when it has none.</summary>
    public static float Get(SceneObject target) => target.GetComponent<IHasOpacity>()?.Opacity ?? 1f;
}
