/*
 * Centres its object on the camera and scales the sprite there to fill the view, redoing this only
 * when the screen's version number changes.
 */
using Quirra.Platform.Rendering;
using Quirra.Platform.Scene;

namespace Quirra.Content.App;

/// <summary>Keeps the sky stretched over the whole view, whatever the window's shape.</summary>
public sealed class BackdropFit : Component
{
    private int screenVersion = -1;

    protected internal override void OnUpdate()
    {
        if (World.Screen.Version == screenVersion)
        {
            return;
        }

        // Stored before the sprite check, so an update that finds no sprite also waits for the
        // next version.
        screenVersion = World.Screen.Version;
        var sprite = GetComponent<SpriteRenderer>()?.Sprite;
        if (sprite is null)
        {
            return;
        }

        var camera = World.Camera;
        var size = sprite.WorldSize;
        Transform.LocalX = camera.Position.X;
        Transform.LocalY = camera.Position.Y;
        // Camera extents are halves, hence the doubling: a half-height of 6 over a sprite 10 units
        // high gives scale 1.2.
        Transform.ScaleX = camera.HalfWidth * 2f / size.X;
        Transform.ScaleY = camera.OrthographicSize * 2f / size.Y;
    }
}
