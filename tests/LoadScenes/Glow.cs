using Quirra.Platform.Scene;
using Quirra.Platform.Tweening;

namespace Quirra.LoadScenes;

/// <summary>Stands for a sprite renderer or a group whose opacity is faded.</summary>
internal sealed class Glow : Component, IHasOpacity
{
    public float Opacity { get; set; } = 1f;
}
