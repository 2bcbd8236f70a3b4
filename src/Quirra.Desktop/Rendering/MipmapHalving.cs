namespace Quirra.Desktop.Rendering;

/// <summary>
/// The next mipmap level of an RGBA picture: each pixel the rounded mean of the 2x2 block under it, each
/// channel alone, as the graphics driver makes a texture's levels. Width and height must be even.
/// </summary>
public static class MipmapHalving
{
    public static void Halve(ReadOnlySpan<byte> source, int width, int height, Span<byte> into)
    {
        var halfWidth = width / 2;
        var halfHeight = height / 2;
        var stride = width * 4;
        for (var y = 0; y < halfHeight; y++)
        {
            var top = source.Slice(2 * y * stride, stride);
            var bottom = source.Slice(((2 * y) + 1) * stride, stride);
            var row = into.Slice(y * halfWidth * 4, halfWidth * 4);
            for (var x = 0; x < halfWidth; x++)
            {
                var i = x * 8;
                for (var c = 0; c < 4; c++)
                {
                    row[(x * 4) + c] = (byte)((top[i + c] + top[i + 4 + c] + bottom[i + c] + bottom[i + 4 + c] + 2) >> 2);
                }
            }
        }
    }
}
