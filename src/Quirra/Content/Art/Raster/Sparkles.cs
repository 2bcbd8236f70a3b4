using System.Numerics;
using System.Runtime.CompilerServices;
using Quirra.Platform.Rendering;

namespace Quirra.Content.Art.Raster;

/// <summary>The four-pointed twinkle used wherever something glitters: a soft glow and a sharp cross of light.</summary>
public static class Sparkles
{
    /// <summary>
    /// A four-pointed star of reach 1 whose sides curve inwards (the curve √x + √y = 1), as a polygon
    /// so its distance is exact: thin bright points that stay sharp.
    /// </summary>
    private static readonly Vector2[] UnitTwinkle = BuildTwinkle(6);

    /// <summary>Distance to a four-pointed star with concave sides, of reach <paramref name="radius"/>.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static float Twinkle(Vector2 p, Vector2 centre, float radius) =>
        Sdf.Polygon((p - centre) / radius, UnitTwinkle) * radius;

    public static void Paint(PaintCanvas canvas, Vector2 centre, float radius, ColorF colour)
    {
        canvas.Fill(p => Sdf.Circle(p, centre, radius * 0.35f), Tone.Alpha(colour, 0.55f * colour.A), softness: radius * canvas.UnitPixels * 0.6f);
        canvas.Fill(p => Twinkle(p, centre, radius), colour, softness: 1.2f);
    }

    /// <summary>The same twinkle recorded for art rendered in many colours.</summary>
    public static void Add(LayerStack stack, Vector2 centre, float radius, Ink ink)
    {
        stack.Add(p => Sdf.Circle(p, centre, radius * 0.35f), ink, opacity: (_, _) => 0.55f, softness: radius * stack.UnitPixels * 0.6f);
        stack.Add(p => Twinkle(p, centre, radius), ink, softness: 1.2f);
    }

    private static Vector2[] BuildTwinkle(int stepsPerSide)
    {
        var points = new List<Vector2>();
        for (var side = 0; side < 4; side++)
        {
            for (var i = 0; i < stepsPerSide; i++)
            {
                // From one tip to the next along the inward curve x = t², y = (1 - t)², then turned into place.
                var t = (float)i / stepsPerSide;
                var q = new Vector2(t * t, (1f - t) * (1f - t));
                points.Add(side switch
                {
                    0 => q,
                    1 => new Vector2(q.Y, -q.X),
                    2 => -q,
                    _ => new Vector2(-q.Y, q.X),
                });
            }
        }

        return [.. points];
    }
}
