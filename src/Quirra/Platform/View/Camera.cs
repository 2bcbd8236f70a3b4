using System.Numerics;

namespace Quirra.Platform.View;

/// <summary>
/// The orthographic camera: <see cref="OrthographicSize"/> world units from the centre of the view to
/// its top edge, centred on <see cref="Position"/>. Converts between screen pixels (bottom-left origin)
/// and world units (y up).
/// </summary>
public sealed class Camera
{
    private readonly ScreenInfo screen;

    public Camera(ScreenInfo screen)
    {
        this.screen = screen;
    }

    public float OrthographicSize { get; set; } = 5f;

    public Vector2 Position { get; set; }

    /// <summary>Screen pixels per world unit.</summary>
    public float PixelsPerUnit => screen.Height / (2f * OrthographicSize);

    /// <summary>Half the view's width in world units.</summary>
    public float HalfWidth => OrthographicSize * screen.Width / screen.Height;

    public Vector2 ScreenToWorld(Vector2 screenPoint)
    {
        var ppu = PixelsPerUnit;
        return new Vector2(
            Position.X + ((screenPoint.X - (screen.Width * 0.5f)) / ppu),
            Position.Y + ((screenPoint.Y - (screen.Height * 0.5f)) / ppu));
    }

    public Vector2 WorldToScreen(Vector2 worldPoint)
    {
        var ppu = PixelsPerUnit;
        return new Vector2(
            ((worldPoint.X - Position.X) * ppu) + (screen.Width * 0.5f),
            ((worldPoint.Y - Position.Y) * ppu) + (screen.Height * 0.5f));
    }
}
