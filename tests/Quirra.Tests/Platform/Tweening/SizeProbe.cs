using System.Numerics;
using Quirra.Platform.Scene;
using Quirra.Platform.Tweening;

namespace Quirra.Tests.Platform.Tweening;

/// <summary>Stands for an interface rectangle: a size and nothing else.</summary>
internal sealed class SizeProbe : Component, IHasSize
{
    public Vector2 Size { get; set; } = Vector2.One;
}
