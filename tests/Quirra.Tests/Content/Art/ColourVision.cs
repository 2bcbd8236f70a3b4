/*
 * Turns a colour into CIELAB, through a deficiency matrix if one is asked for, and measures the
 * distance between two such results. A caller runs Lab on both colours with the same Kind and
 * passes the pair to Difference. Nothing is kept between calls: the matrices are only read. Hue
 * angles are held in degrees and converted by Radians at each sine or cosine.
 */
using Quirra.Platform.Rendering;

namespace Quirra.Tests.Content.Art;

/// <summary>
/// How colours look to players with the common colour-vision deficiencies, and how far apart two colours
/// look. The simulation is Machado, Oliveira and Fernandes (2009) at full severity, applied in linear RGB;
/// the distance is CIEDE2000 in CIELAB under D65, where about 2 is just noticeable and 10 or more is
/// plainly a different colour.
/// </summary>
public static class ColourVision
{
    public enum Kind
    {
        Normal,
        Protanopia,
        Deuteranopia,
        Tritanopia,
    }

    /// <summary>
    /// Rows give the seen red, green and blue; columns weight the linear input channels. In all
    /// three matrices a row sums to about 1, so greys and white come through unchanged.
    /// </summary>
    private static readonly float[,] Protan =
    {
        { 0.152286f, 1.052583f, -0.204868f },
        { 0.114503f, 0.786281f, 0.099216f },
        { -0.003882f, -0.048116f, 1.051998f },
    };

    private static readonly float[,] Deutan =
    {
        { 0.367322f, 0.860646f, -0.227968f },
        { 0.280085f, 0.672501f, 0.047413f },
        { -0.011820f, 0.042940f, 0.968881f },
    };

    private static readonly float[,] Tritan =
    {
        { 1.255528f, -0.076749f, -0.178779f },
        { -0.078411f, 0.930809f, 0.147602f },
        { 0.004733f, 0.691367f, 0.303900f },
    };

    /// <summary>The colour in CIELAB as seen with the given vision.</summary>
    public static (double L, double A, double B) Lab(ColorF colour, Kind vision)
    {
        double[] linear = [Linear(colour.R), Linear(colour.G), Linear(colour.B)];
        var matrix = vision switch
        {
            Kind.Protanopia => Protan,
            Kind.Deuteranopia => Deutan,
            Kind.Tritanopia => Tritan,
            _ => null,
        };
        if (matrix is not null)
        {
            var seen = new double[3];
            for (var row = 0; row < 3; row++)
            {
                // Weights below 0 or above 1 can leave the displayable range. Pure green through
                // Protan gives red 1.053 and blue -0.048, which become 1 and 0.
                seen[row] = Math.Clamp((matrix[row, 0] * linear[0]) + (matrix[row, 1] * linear[1]) + (matrix[row, 2] * linear[2]), 0.0, 1.0);
            }

            linear = seen;
        }

        // Dividing by the white point makes white come out as 1 in x, y and z, hence L 100 with A
        // and B about 0.
        var x = ((0.4124564 * linear[0]) + (0.3575761 * linear[1]) + (0.1804375 * linear[2])) / 0.95047;
        var y = (0.2126729 * linear[0]) + (0.7151522 * linear[1]) + (0.0721750 * linear[2]);
        var z = ((0.0193339 * linear[0]) + (0.1191920 * linear[1]) + (0.9503041 * linear[2])) / 1.08883;
        var fx = F(x);
        var fy = F(y);
        var fz = F(z);
        return ((116 * fy) - 16, 500 * (fx - fy), 200 * (fy - fz));
    }

    /// <summary>CIEDE2000 colour difference.</summary>
    public static double Difference((double L, double A, double B) first, (double L, double A, double B) second)
    {
        var (l1, a1, b1) = first;
        var (l2, a2, b2) = second;
        var c1 = Math.Sqrt((a1 * a1) + (b1 * b1));
        var c2 = Math.Sqrt((a2 * a2) + (b2 * b2));
        var meanC = (c1 + c2) / 2;
        // Stretches the a axis for dull colours: g is 0.5 at zero chroma, about 0.15 at chroma 25,
        // and fades towards 0 for vivid ones.
        var g = 0.5 * (1 - Math.Sqrt(Math.Pow(meanC, 7) / (Math.Pow(meanC, 7) + Math.Pow(25, 7))));
        var a1p = (1 + g) * a1;
        var a2p = (1 + g) * a2;
        var c1p = Math.Sqrt((a1p * a1p) + (b1 * b1));
        var c2p = Math.Sqrt((a2p * a2p) + (b2 * b2));
        var h1p = Hue(b1, a1p);
        var h2p = Hue(b2, a2p);

        var dL = l2 - l1;
        var dC = c2p - c1p;
        var dh = 0.0;
        // A grey has no meaningful hue. If either chroma is zero the hue difference stays 0, and
        // the mean hue below stays the plain sum, so the grey's 0 leaves the other colour's hue.
        if (c1p * c2p != 0)
        {
            dh = h2p - h1p;
            // Takes the short way round the circle: from 350 to 10 degrees is -340, which becomes
            // 20.
            dh = dh > 180 ? dh - 360 : dh < -180 ? dh + 360 : dh;
        }

        var dH = 2 * Math.Sqrt(c1p * c2p) * Math.Sin(Radians(dh / 2));
        var meanL = (l1 + l2) / 2;
        var meanCp = (c1p + c2p) / 2;
        var meanH = h1p + h2p;
        if (c1p * c2p != 0)
        {
            // Averages across the 0/360 join as well: 10 and 300 lie more than 180 apart and sum
            // to 310, so the mean is (310 + 360) / 2 = 335, not 155.
            meanH = Math.Abs(h1p - h2p) > 180 ? (h1p + h2p + (h1p + h2p < 360 ? 360 : -360)) / 2 : (h1p + h2p) / 2;
        }

        var t = 1 - (0.17 * Math.Cos(Radians(meanH - 30))) + (0.24 * Math.Cos(Radians(2 * meanH)))
            + (0.32 * Math.Cos(Radians((3 * meanH) + 6))) - (0.20 * Math.Cos(Radians((4 * meanH) - 63)));
        // Peaks at 30 for hue 275 and drops to about 11 at 250 or 300, so the rotation term rt
        // matters mainly among blues.
        var dTheta = 30 * Math.Exp(-Math.Pow((meanH - 275) / 25, 2));
        var rc = 2 * Math.Sqrt(Math.Pow(meanCp, 7) / (Math.Pow(meanCp, 7) + Math.Pow(25, 7)));
        var sl = 1 + (0.015 * Math.Pow(meanL - 50, 2) / Math.Sqrt(20 + Math.Pow(meanL - 50, 2)));
        var sc = 1 + (0.045 * meanCp);
        var sh = 1 + (0.015 * meanCp * t);
        var rt = -Math.Sin(Radians(2 * dTheta)) * rc;
        return Math.Sqrt(Math.Pow(dL / sl, 2) + Math.Pow(dC / sc, 2) + Math.Pow(dH / sh, 2) + (rt * (dC / sc) * (dH / sh)));
    }

    /// <summary>
    /// Undoes the sRGB curve, since the matrices work on linear light. A channel of 0.5 becomes
    /// about 0.214.
    /// </summary>
    private static double Linear(float channel) =>
        channel <= 0.04045 ? channel / 12.92 : Math.Pow((channel + 0.055) / 1.055, 2.4);

    /// <summary>
    /// The straight part meets the cube root at 216/24389 and gives 16/116 at zero, which makes L
    /// exactly 0 for black.
    /// </summary>
    private static double F(double t) => t > 216.0 / 24389 ? Math.Cbrt(t) : ((24389.0 / 27 * t) + 16) / 116;

    private static double Hue(double b, double a)
    {
        var h = Math.Atan2(b, a) * 180 / Math.PI;
        return h < 0 ? h + 360 : h;
    }

    private static double Radians(double degrees) => degrees * Math.PI / 180;
}
