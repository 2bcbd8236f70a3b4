using System.Numerics;
using System.Runtime.CompilerServices;
using Quirra.Content.Art.Raster;
using Quirra.Platform.Rendering;

namespace Quirra.Content.Art.Icons;

/// <summary>The "Freeze" item: an icy six-armed snowflake with little branches and a frosty shine.</summary>
public static class SnowflakeIcon
{
    private const float Stroke = 0.075f;

    /// <summary>The turns that bring each of the six arms onto the first.</summary>
    private static readonly Turn[] Arms = [.. Enumerable.Range(0, 6).Select(i => new Turn(i * MathF.PI / 3f))];

    public static Sprite Paint(string name, int size, float pixelsPerUnit)
    {
        var canvas = Sticker.Begin(size, p => Flake(p) - Stroke);
        canvas.Fill(p => Flake(p) - Stroke, (p, d) =>
        {
            var ice = Tone.Mix(Tone.Hex(0x3FB5F5), Tone.Hex(0xD9F6FF), Tone.Smooth(0.75f, 0.05f, p.Length()));
            return Tone.Mix(Tone.Deeper(ice, 0.3f), ice, Tone.Smooth(0f, 0.04f * canvas.UnitPixels, -d));
        });
        canvas.Fill(p => Sdf.Circle(p, Vector2.Zero, 0.1f), Tone.Alpha(ColorF.White, 0.9f), softness: 0.08f * canvas.UnitPixels);
        return Sticker.Finish(canvas, name, pixelsPerUnit);
    }

    /// <summary>One arm folded onto all six by symmetry: the point is turned into the first arm's sixth.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static float Flake(Vector2 p)
    {
        var angle = MathF.Atan2(p.X, p.Y);
        var sector = MathF.PI / 3f;
        var k = MathF.Round(angle / sector);
        var q = Arms[((int)k + 6) % 6].Apply(p);
        q.X = MathF.Abs(q.X);
        var arm = Sdf.Segment(q, Vector2.Zero, new Vector2(0f, 0.7f));
        var branchLow = Sdf.Segment(q, new Vector2(0f, 0.34f), new Vector2(0.2f, 0.52f));
        var branchHigh = Sdf.Segment(q, new Vector2(0f, 0.54f), new Vector2(0.12f, 0.66f));
        return MathF.Min(arm, MathF.Min(branchLow, branchHigh));
    }
}
