using Quirra.Platform.Rendering;

namespace Quirra.Content.App;

/// <summary>The calm sky behind the play area: a soft vertical gradient, stretched over the view.</summary>
public static class Backdrop
{
    private const int Height = 256;

    private static readonly ColorF Top = ColorF.FromBytes(0x2B, 0x3A, 0x67);
    private static readonly ColorF Bottom = ColorF.FromBytes(0x5B, 0x8F, 0xB9);

    private static readonly Lazy<Sprite> SkySprite = new(MakeSky);

    public static Sprite Sky => SkySprite.Value;

    private static Sprite MakeSky()
    {
        // One pixel wide: the renderer stretches it, and the bilinear filter keeps the gradient smooth.
        var pixels = new byte[Height * 4];
        for (var y = 0; y < Height; y++)
        {
            var t = y / (Height - 1f);
            var i = y * 4;
            pixels[i] = ToByte(Top.R + ((Bottom.R - Top.R) * t));
            pixels[i + 1] = ToByte(Top.G + ((Bottom.G - Top.G) * t));
            pixels[i + 2] = ToByte(Top.B + ((Bottom.B - Top.B) * t));
            pixels[i + 3] = 255;
        }

        return new Sprite("sky", 1, Height, pixels, pixelsPerUnit: Height / 10f);
    }

    private static byte ToByte(float v) => (byte)Math.Clamp(MathF.Round(v * 255f), 0f, 255f);
}
