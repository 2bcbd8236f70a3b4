/*
 * Holds the icon files found under the test output folder to what AppIconPainter.Paint gives at
 * run time. Theme PNGs are read directly, while the ICO and ICNS containers are walked entry by
 * entry from their headers, so sizes, order and type codes are checked as well as pixels. These
 * three tests end in AssertSamePicture. The last test examines the painter's output alone, because
 * comparing files with the painter cannot show that the drawing itself is right.
 */
using System.Buffers.Binary;
using Quirra.Content.Art.Icon;
using Quirra.Tests.Desktop;

namespace Quirra.Tests.Content.Art.Icon;

public sealed class AppIconPainterTests
{
    private static readonly string Shipped = Path.Combine(AppContext.BaseDirectory, "ShippedIcons");

    /// <summary>Another processor's maths library may round a shade differently by a step or two.</summary>
    private const int Tolerance = 2;

    public static TheoryData<int> Sizes => [.. AppIconPainter.StandardSizes];

    [Theory]
    [MemberData(nameof(Sizes))]
    public void The_shipped_theme_icons_are_what_the_painter_draws_today(int size)
    {
        var (width, height, rgba) = PngReader.Read(Path.Combine(Shipped, "hicolor", $"{size}x{size}", "apps", "quirra.png"));

        Assert.Equal((size, size), (width, height));
        AssertSamePicture(AppIconPainter.Paint(size), rgba, $"{size}x{size} (run: dotnet run --project tools/Quirra.Icons)");
    }

    [Fact]
    public void The_windows_icon_holds_every_size_up_to_256_as_the_painter_draws_it()
    {
        var ico = File.ReadAllBytes(Path.Combine(Shipped, "quirra.ico"));
        // An ICO file opens with three little-endian 16-bit fields: a reserved zero, the type (1
        // for an icon) and the number of entries.
        Assert.Equal(0, BinaryPrimitives.ReadUInt16LittleEndian(ico));
        Assert.Equal(1, BinaryPrimitives.ReadUInt16LittleEndian(ico.AsSpan(2)));
        var count = BinaryPrimitives.ReadUInt16LittleEndian(ico.AsSpan(4));
        // Order matters as well as content: entry i in the file must have the i-th of these sizes.
        var expected = AppIconPainter.StandardSizes.Where(s => s <= 256).ToArray();
        Assert.Equal(expected.Length, count);

        for (var i = 0; i < count; i++)
        {
            // Directory entries of 16 bytes follow the 6-byte header, so the third one (i = 2)
            // starts at byte 38.
            var entry = ico.AsSpan(6 + (i * 16), 16);
            // The side is stored in one byte, which cannot hold 256; the format writes that size
            // as 0.
            var side = entry[0] == 0 ? 256 : entry[0];
            Assert.Equal(expected[i], side);
            Assert.Equal(32, BinaryPrimitives.ReadUInt16LittleEndian(entry[6..]));
            var length = BinaryPrimitives.ReadInt32LittleEndian(entry[8..]);
            var offset = BinaryPrimitives.ReadInt32LittleEndian(entry[12..]);
            var (width, height, rgba) = PngReader.Decode(ico.AsSpan(offset, length).ToArray());
            Assert.Equal((side, side), (width, height));
            AssertSamePicture(AppIconPainter.Paint(side), rgba, $"ico {side}x{side}");
        }
    }

    [Fact]
    public void The_mac_icon_holds_each_size_from_16_to_512_under_its_types_as_the_painter_draws_it()
    {
        var icns = File.ReadAllBytes(Path.Combine(Shipped, "quirra.icns"));
        Assert.Equal("icns", System.Text.Encoding.ASCII.GetString(icns, 0, 4));
        Assert.Equal(icns.Length, BinaryPrimitives.ReadInt32BigEndian(icns.AsSpan(4)));

        var sides = new Dictionary<string, int>();
        // The first 8 bytes are the magic and the total length. Each entry then has a 4-byte type,
        // a 4-byte big-endian length and its picture.
        for (var at = 8; at < icns.Length;)
        {
            var type = System.Text.Encoding.ASCII.GetString(icns, at, 4);
            var length = BinaryPrimitives.ReadInt32BigEndian(icns.AsSpan(at + 4));
            // The length counts the entry's own 8-byte header, so 9 is the least that leaves any
            // data. The check also keeps the slice inside the file and makes the loop advance.
            Assert.InRange(length, 9, icns.Length - at);
            var (width, height, rgba) = PngReader.Decode(icns.AsSpan(at + 8, length - 8).ToArray());
            Assert.Equal(width, height);
            AssertSamePicture(AppIconPainter.Paint(width), rgba, $"icns {type}");
            sides[type] = width;
            at += length;
        }

        // Each type stands for one pixel size; the double-density ones hold twice their points.
        var expected = new Dictionary<string, int>
        {
            ["icp4"] = 16,
            ["icp5"] = 32,
            ["ic11"] = 32,
            ["icp6"] = 64,
            ["ic12"] = 64,
            ["ic07"] = 128,
            ["ic08"] = 256,
            ["ic13"] = 256,
            ["ic09"] = 512,
            ["ic14"] = 512,
        };
        // Dictionaries promise no order, so both sides are sorted by type before comparing.
        Assert.Equal(expected.OrderBy(e => e.Key), sides.OrderBy(e => e.Key));
    }

    [Theory]
    [InlineData(16)]
    [InlineData(256)]
    public void The_icon_is_a_round_opaque_bubble_on_nothing(int size)
    {
        var rgba = AppIconPainter.Paint(size);
        byte Alpha(int x, int y) => rgba[(((y * size) + x) * 4) + 3];

        // The corners are clear, so the icon is round on any desktop; the body is solid enough to read.
        Assert.All(new[] { (0, 0), (size - 1, 0), (0, size - 1), (size - 1, size - 1) }, c => Assert.Equal(0, Alpha(c.Item1, c.Item2)));
        Assert.Equal(255, Alpha(size / 2, size / 2));
        Assert.True(Alpha(size / 2, size / 10) > 200, "the bubble reaches near the top edge");

        // Purple rules: red and blue well above green over the opaque pixels.
        long r = 0, g = 0, b = 0;
        // Weighting by alpha keeps clear pixels out of the sums. They are long because 256 x 256
        // pixels at 255 x 255 come to about 4.26 billion, beyond an int.
        for (var i = 0; i < rgba.Length; i += 4)
        {
            r += rgba[i] * rgba[i + 3];
            g += rgba[i + 1] * rgba[i + 3];
            b += rgba[i + 2] * rgba[i + 3];
        }

        Assert.True(r > g * 1.2 && b > g * 1.2, $"red {r}, green {g}, blue {b}");
    }

    private static void AssertSamePicture(byte[] expected, byte[] actual, string what)
    {
        Assert.Equal(expected.Length, actual.Length);
        // The largest difference is gathered over the whole picture, so a failure reports how far
        // off it is rather than just the first mismatch.
        var worst = 0;
        for (var i = 0; i < expected.Length; i++)
        {
            worst = Math.Max(worst, Math.Abs(expected[i] - actual[i]));
        }

        Assert.True(worst <= Tolerance, $"{what}: differs from the painter by up to {worst} in a channel");
    }
}
