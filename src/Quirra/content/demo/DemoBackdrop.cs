using Quirra.Platform.Rendering;
using Quirra.Platform.Scene;

namespace Quirra.Content.Demo;

/// <summary>Stretches its sprite over the whole view every frame, whatever shape the window has.</summary>
public sealed class DemoBackdrop : Component
{
    protected internal override void OnUpdate()
    {
        var sprite = GetComponent<SpriteRenderer>()?.Sprite;
        if (sprite is null)
        {
            return;
        }

        var camera = World.Camera;
        var size = sprite.WorldSize;
        Transform.LocalX = camera.Position.X;
        Transform.LocalY = camera.Position.Y;
        Transform.ScaleX = 2f * camera.HalfWidth / size.X;
        Transform.ScaleY = 2f * camera.OrthographicSize / size.Y;
    }
}
