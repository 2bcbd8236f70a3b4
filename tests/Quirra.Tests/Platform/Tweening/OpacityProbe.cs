using Quirra.Platform.Scene;
using Quirra.Platform.Tweening;

namespace Quirra.Tests.Platform.Tweening;

/// <summary>Stands for a sprite renderer, an image or a group: an opacity and nothing else.</summary>
internal sealed class OpacityProbe : Component, IHasOpacity
{
    public float Opacity { get; set; } = 1f;
}
