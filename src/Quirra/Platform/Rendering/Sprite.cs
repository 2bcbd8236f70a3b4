using System.Numerics;

namespace Quirra.Platform.Rendering;

/// <summary>
/// An image made in code: RGBA, 8 bits a channel, straight alpha, rows from the top. The desktop host
/// uploads it as a texture the first time it is drawn (and again when <see cref="Version"/> changes),
/// and then lets go of its pixels (<see cref="ReleasePixels"/>).
/// A sprite may also be painted later (<see cref="Later"/>): its size and placement are known at
/// once, so the scene can be built with it, and its pixels are painted the first time they are read.
/// </summary>
public sealed class Sprite
{
    private readonly Lock? paintGate;
    private byte[]? pixels;
    private Func<Sprite>? painter;

    public Sprite(string name, int width, int height, byte[] pixels, float pixelsPerUnit = 100f)
    {
        if (pixels.Length != width * height * 4)
        {
            throw new ArgumentException($"{name}: {width}x{height} needs {width * height * 4} bytes, got {pixels.Length}.", nameof(pixels));
        }

        Name = name;
        Width = width;
        Height = height;
        this.pixels = pixels;
        PixelsPerUnit = pixelsPerUnit;
    }

    private Sprite(string name, int width, int height, float pixelsPerUnit, Func<Sprite> paint)
    {
        Name = name;
        Width = width;
        Height = height;
        PixelsPerUnit = pixelsPerUnit;
        painter = paint;
        paintGate = new Lock();
    }

    /// <summary>
    /// A sprite of the given size whose pixels <paramref name="paint"/> makes the first time they are
    /// read, from whichever thread reads them first (once; other readers wait for it). What is painted
    /// must have the size, scale, pivot and mipmap choice declared here.
    /// </summary>
    public static Sprite Later(string name, int width, int height, float pixelsPerUnit, Func<Sprite> paint) =>
        new(name, width, height, pixelsPerUnit, paint);

    public string Name { get; }

    public int Width { get; }

    public int Height { get; }

    /// <summary>The pixels (painted now if they are still to be); empty once <see cref="ReleasePixels"/> let them go.</summary>
    public byte[] Pixels => Volatile.Read(ref pixels) ?? Paint();

    /// <summary>False while the pixels of a sprite made by <see cref="Later"/> are still to be painted.</summary>
    public bool IsPainted => Volatile.Read(ref pixels) is not null;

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

    /// <summary>
    /// Every pixel is white and only its opacity varies: a layer of light that its tint colours. The
    /// host may keep the opacity alone, in half the memory or less.
    /// </summary>
    public bool OpacityOnly { get; init; }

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
        if (paintGate is null)
        {
            Volatile.Write(ref pixels, []);
        }
        else
        {
            lock (paintGate)
            {
                painter = null;
                Volatile.Write(ref pixels, []);
            }
        }

        PixelsReleased = true;
    }

    private byte[] Paint()
    {
        lock (paintGate!)
        {
            if (pixels is { } painted)
            {
                return painted;
            }

            var made = painter!();
            if (made.Width != Width || made.Height != Height || made.PixelsPerUnit != PixelsPerUnit || made.Pivot != Pivot || made.Mipmaps != Mipmaps || made.OpacityOnly != OpacityOnly)
            {
                throw new InvalidOperationException(
                    $"{Name} was declared {Width}x{Height} at {PixelsPerUnit} pixels a unit (pivot {Pivot}, mipmaps {Mipmaps}, opacity only {OpacityOnly}) but painted {made.Width}x{made.Height} at {made.PixelsPerUnit} (pivot {made.Pivot}, mipmaps {made.Mipmaps}, opacity only {made.OpacityOnly}).");
            }

            painter = null;
            Volatile.Write(ref pixels, made.Pixels);
            return made.Pixels;
        }
    }

    public override string ToString() => Name;
}
