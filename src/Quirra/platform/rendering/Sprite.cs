using System.Numerics;

namespace Quirra.Platform.Rendering;

/// <summary>
/// An image made in code: RGBA, 8 bits a channel, straight alpha, rows from the top. The desktop host
/// uploads it as a texture the first time it is drawn (and again when <see cref="Version"/> changes),
/// and then lets go of its pixels (<see cref="ReleasePixels"/>).
/// </summary>
public sealed class Sprite
{
    public Sprite(string name, int width, int height, byte[] pixels, float pixelsPerUnit = 100f)
    {
        if (pixels.Length != width * height * 4)
        {
            throw new ArgumentException($"{name}: {width}x{height} needs {width * height * 4} bytes, got {pixels.Length}.", nameof(pixels));
        }

        Name = name;
        Width = width;
        Height = height;
        Pixels = pixels;
        PixelsPerUnit = pixelsPerUnit;
    }

    public string Name { get; }

    public int Width { get; }

    public int Height { get; }

    /// <summary>The pixels; empty once <see cref="ReleasePixels"/> let them go.</summary>
    public byte[] Pixels { get; private set; }

    /// <summary>True once the pixels were let go.</summary>
    public bool PixelsReleased { get; private set; }

    /// <summary>Image pixels per world unit when drawn by a sprite renderer at scale 1.</summary>
    public float PixelsPerUnit { get; }

    /// <summary>The point the sprite is placed and rotated about, 0 to 1 from the bottom-left.</summary>
    public Vector2 Pivot { get; init; } = new(0.5f, 0.5f);

    /// <summary>
    /// Whether the host may keep smaller copies for drawing the image small. An image never drawn much
    /// smaller than it is (a background as high as the window) does without, which spares the host the
    /// time to make them when it first shows the image.
    /// </summary>
    public bool Mipmaps { get; init; } = true;

    /// <summary>Bump after changing <see cref="Pixels"/> so the host uploads the image again.</summary>
    public int Version { get; set; }

    /// <summary>Size in world units at scale 1.</summary>
    public Vector2 WorldSize => new(Width / PixelsPerUnit, Height / PixelsPerUnit);

    /// <summary>
    /// Lets go of the pixel array, for a host that keeps the picture elsewhere (on the graphics card):
    /// the size, pivot and scale stay, <see cref="Pixels"/> becomes empty. The game never reads a
    /// sprite's pixels once it has been drawn.
    /// </summary>
    public void ReleasePixels()
    {
        Pixels = [];
        PixelsReleased = true;
    }

    public override string ToString() => Name;
}
