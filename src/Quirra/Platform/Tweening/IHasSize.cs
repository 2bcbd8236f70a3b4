using System.Numerics;

namespace Quirra.Platform.Tweening;

/// <summary>
/// A component whose rectangle size a tween can animate (an interface rectangle's width and height
/// in layout units). Size tweens take the component itself as their target (<see cref="TweenEngine.Resize{T}"/>).
/// </summary>
public interface IHasSize
{
    Vector2 Size { get; set; }
}
