/*
 * Turns a PNG into RGBA bytes so that tests can look at single pixels. Decode walks the chunks,
 * joins the IDAT data, inflates it, and undoes the filter of each row with the help of the row
 * above. Unsupported colour types and filters throw, and a wrong signature, bit depth or interlace
 * byte fails the test.
 */
using System.Buffers.Binary;
using System.IO.Compression;

namespace Quirra.Tests.Desktop;

/// <summary>
/// Just enough of a PNG decoder to look at screenshots: 8-bit RGB or RGBA, not interlaced. Answers
/// RGBA pixels, rows from the top.
/// </summary>
public static class PngReader
{
    public static (int Width, int Height, byte[] Rgba) Read(string path) => Decode(File.ReadAllBytes(path));

    public static (int Width, int Height, byte[] Rgba) Decode(byte[] bytes)
    {
        byte[] signature = [137, 80, 78, 71, 13, 10, 26, 10];
        Assert.True(bytes.AsSpan(0, 8).SequenceEqual(signature), "not a PNG file");

        int width = 0, height = 0, channels = 0;
        using var idat = new MemoryStream();
        for (var at = 8; at + 8 <= bytes.Length;)
        {
            var length = BinaryPrimitives.ReadInt32BigEndian(bytes.AsSpan(at));
            var type = System.Text.Encoding.ASCII.GetString(bytes, at + 4, 4);
            var data = bytes.AsSpan(at + 8, length);
            if (type == "IHDR")
            {
                width = BinaryPrimitives.ReadInt32BigEndian(data);
                height = BinaryPrimitives.ReadInt32BigEndian(data[4..]);
                Assert.Equal(8, data[8]);
                channels = data[9] switch
                {
                    2 => 3,
                    6 => 4,
                    _ => throw new NotSupportedException($"PNG colour type {data[9]}"),
                };
                Assert.Equal(0, data[12]);
            }
            else if (type == "IDAT")
            {
                // The IDAT chunks are pieces of one zlib stream, so they are joined before
                // anything is inflated.
                idat.Write(data);
            }
            else if (type == "IEND")
            {
                break;
            }

            // Besides its data a chunk has 12 bytes: length, type and a trailing checksum. The
            // 13-byte IHDR at 8 puts the next chunk at 33.
            at += 12 + length;
        }

        idat.Position = 0;
        using var inflated = new MemoryStream();
        using (var z = new ZLibStream(idat, CompressionMode.Decompress))
        {
            z.CopyTo(inflated);
        }

        var raw = inflated.ToArray();
        var stride = width * channels;
        var current = new byte[stride];
        // The row above the first one counts as all zeros, which a new array already is.
        var previous = new byte[stride];
        var rgba = new byte[width * height * 4];
        for (var y = 0; y < height; y++)
        {
            // Each row is one filter byte and then its pixels: at 540 pixels of RGB, rows start
            // 1621 bytes apart.
            var row = raw.AsSpan((y * (stride + 1)) + 1, stride);
            Unfilter(raw[y * (stride + 1)], row, current, previous, channels);
            for (var x = 0; x < width; x++)
            {
                var o = ((y * width) + x) * 4;
                rgba[o] = current[x * channels];
                rgba[o + 1] = current[(x * channels) + 1];
                rgba[o + 2] = current[(x * channels) + 2];
                rgba[o + 3] = channels == 4 ? current[(x * channels) + 3] : (byte)255;
            }

            (previous, current) = (current, previous);
        }

        return (width, height, rgba);
    }

    private static void Unfilter(byte filter, ReadOnlySpan<byte> row, byte[] output, byte[] above, int bpp)
    {
        for (var i = 0; i < row.Length; i++)
        {
            // Prediction uses bytes already decoded, one whole pixel back; left of the first pixel
            // they count as 0.
            int left = i >= bpp ? output[i - bpp] : 0;
            int up = above[i];
            int upLeft = i >= bpp ? above[i - bpp] : 0;
            var predictor = filter switch
            {
                0 => 0,
                1 => left,
                2 => up,
                3 => (left + up) / 2,
                4 => Paeth(left, up, upLeft),
                _ => throw new NotSupportedException($"PNG filter {filter}"),
            };
            // The sum wraps at 256, as the format requires: 200 + 100 gives 44.
            output[i] = (byte)(row[i] + predictor);
        }
    }

    private static int Paeth(int a, int b, int c)
    {
        // Picks the neighbour nearest to a + b - c, ties going to a, then b. For 10, 20 and 15 the
        // estimate is 15, so c wins.
        var p = a + b - c;
        var pa = Math.Abs(p - a);
        var pb = Math.Abs(p - b);
        var pc = Math.Abs(p - c);
        return pa <= pb && pa <= pc ? a : pb <= pc ? b : c;
    }
}
