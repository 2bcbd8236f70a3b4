using System.Collections.Concurrent;
using System.IO.Compression;
using Quirra.Platform.Rendering;

namespace Quirra.Desktop.Rendering;

/// <summary>
/// Keeps the pixels of sprites not drawn yet compressed until their first upload. All the game's
/// pictures are painted at start-up, but the menu shows a few of them: the rest would sit in memory as
/// raw pixels (about 20 MiB) until a game draws them. Parked, they take a fraction of that; a sprite's
/// pixels come back, once, when the texture cache uploads it. Parking runs on a worker thread; the
/// game itself never reads a sprite's pixels once painted, and the texture cache takes the pixels
/// through <see cref="PixelsOf"/>, so the two never see a sprite half parked.
/// </summary>
public sealed class PixelParking
{
    private readonly ConcurrentDictionary<Sprite, byte[]> parked = new(ReferenceEqualityComparer.Instance);
    private readonly Lock gate = new();
    private long rawBytes;
    private long packedBytes;

    /// <summary>Bytes of pixels parked, and what they take parked.</summary>
    public (long Raw, long Packed) Sizes => (Interlocked.Read(ref rawBytes), Interlocked.Read(ref packedBytes));

    /// <summary>
    /// Pictures painted and packed at once. Each painting holds buffers several times its picture's size
    /// for a moment; all the processors painting side by side made the run's highest memory, after the
    /// menu was already up and nobody waiting for them.
    /// </summary>
    public const int PaintedAtOnce = 2;

    /// <summary>Parks every sprite given that still has its pixels; on worker threads, a few at a time.</summary>
    public void Park(IEnumerable<Sprite> sprites)
    {
        var distinct = new HashSet<Sprite>(sprites, ReferenceEqualityComparer.Instance);
        Parallel.ForEach(distinct, new ParallelOptions { MaxDegreeOfParallelism = PaintedAtOnce }, sprite =>
        {
            if (sprite.PixelsReleased || parked.ContainsKey(sprite))
            {
                return;
            }

            // Painted (a sprite painted when first needed is painted here) and packed outside the lock,
            // side by side; the lock only guards the hand-over, and a sprite the texture cache took
            // meanwhile is left to it.
            var pixels = sprite.Pixels;
            if (pixels.Length == 0)
            {
                return;
            }

            var packed = Pack(pixels);
            lock (gate)
            {
                if (sprite.PixelsReleased || parked.ContainsKey(sprite) || !ReferenceEquals(sprite.Pixels, pixels))
                {
                    return;
                }

                parked[sprite] = packed;
                Interlocked.Add(ref rawBytes, pixels.Length);
                Interlocked.Add(ref packedBytes, packed.Length);
                sprite.ReleasePixels();
            }
        });
    }

    /// <summary>The sprite's pixels: its own, or unpacked from the parking (which then forgets them).</summary>
    public byte[] PixelsOf(Sprite sprite)
    {
        lock (gate)
        {
            return parked.TryRemove(sprite, out var packed) ? Unpack(packed, sprite.Width * sprite.Height * 4) : sprite.Pixels;
        }
    }

    internal static byte[] Pack(byte[] pixels)
    {
        using var output = new MemoryStream(pixels.Length / 8);
        using (var deflate = new DeflateStream(output, CompressionLevel.Fastest, leaveOpen: true))
        {
            deflate.Write(pixels);
        }

        return output.ToArray();
    }

    internal static byte[] Unpack(byte[] packed, int length)
    {
        var pixels = new byte[length];
        using var input = new DeflateStream(new MemoryStream(packed), CompressionMode.Decompress);
        input.ReadExactly(pixels);
        return pixels;
    }
}
