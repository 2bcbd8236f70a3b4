namespace Quirra.Platform.Tweening;

/// <summary>
/// A component whose opacity a tween can animate: a sprite's or an image's colour alpha (the colour
/// itself kept), or an element group's alpha. 0 is invisible, 1 fully opaque.
/// Opacity tweens take the component itself as their target (<see cref="TweenEngine.Fade{T}"/>), so
/// its object's tweens are cancelled, paused and resumed together with the transform's.
/// </summary>
public interface IHasOpacity
{
    float Opacity { get; set; }
}
