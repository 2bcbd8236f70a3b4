using Quirra.Platform.Rendering;

namespace Quirra.Tests.Content.Art;

/// <summary>Facts about a sprite's pixels that the art tests compare.</summary>
public static class SpriteMeasures
{
    public static byte AlphaAt(Sprite sprite, int x, int y) => sprite.Pixels[(((y * sprite.Width) + x) * 4) + 3];

    /// <summary>The straight colour of the pixel at (x, y), rows from the top.</summary>
    public static ColorF ColourAt(Sprite sprite, int x, int y)
    {
        var i = ((y * sprite.Width) + x) * 4;
        return ColorF.FromBytes(sprite.Pixels[i], sprite.Pixels[i + 1], sprite.Pixels[i + 2], sprite.Pixels[i + 3]);
    }

    /// <summary>
    /// Of all neighbouring pixel pairs whose opacity differs, the share that jump straight from fully
    /// transparent to fully opaque: near 1 for a hard-edged (aliased) image, near 0 for an antialiased one.
    /// </summary>
    public static double HardEdgeShare(Sprite sprite)
    {
        long edges = 0;
        long hard = 0;
        for (var y = 0; y < sprite.Height; y++)
        {
            for (var x = 0; x < sprite.Width; x++)
            {
                var a = AlphaAt(sprite, x, y);
                if (x + 1 < sprite.Width)
                {
                    Count(a, AlphaAt(sprite, x + 1, y));
                }

                if (y + 1 < sprite.Height)
                {
                    Count(a, AlphaAt(sprite, x, y + 1));
                }
            }
        }

        return edges == 0 ? 0 : (double)hard / edges;

        void Count(byte a, byte b)
        {
            if (a != b)
            {
                edges++;
                if ((a == 0 && b == 255) || (a == 255 && b == 0))
                {
                    hard++;
                }
            }
        }
    }

    /// <summary>Which pixels are more than half opaque, for comparing silhouettes.</summary>
    public static bool[] Silhouette(Sprite sprite)
    {
        var mask = new bool[sprite.Width * sprite.Height];
        for (var i = 0; i < mask.Length; i++)
        {
            mask[i] = sprite.Pixels[(i * 4) + 3] > 127;
        }

        return mask;
    }

    /// <summary>
    /// The largest overlap (intersection over union) of two square silhouettes of the same size over a
    /// full turn of the second, in steps: shapes that turn must stay apart at every angle.
    /// </summary>
    public static double LargestOverlap(bool[] first, bool[] second, int size, int stepDegrees)
    {
        var best = 0.0;
        var centre = (size - 1) * 0.5;
        for (var degrees = 0; degrees < 360; degrees += stepDegrees)
        {
            var (sin, cos) = Math.SinCos(degrees * Math.PI / 180);
            long both = 0;
            long either = 0;
            for (var y = 0; y < size; y++)
            {
                for (var x = 0; x < size; x++)
                {
                    var sx = (int)Math.Round((cos * (x - centre)) - (sin * (y - centre)) + centre);
                    var sy = (int)Math.Round((sin * (x - centre)) + (cos * (y - centre)) + centre);
                    var b = sx >= 0 && sy >= 0 && sx < size && sy < size && second[(sy * size) + sx];
                    var a = first[(y * size) + x];
                    both += a && b ? 1 : 0;
                    either += a || b ? 1 : 0;
                }
            }

            best = Math.Max(best, either == 0 ? 0 : (double)both / either);
        }

        return best;
    }
}
