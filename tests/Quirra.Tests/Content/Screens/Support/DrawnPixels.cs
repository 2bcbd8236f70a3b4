using System.Numerics;
using Quirra.Platform.Rendering;

namespace Quirra.Tests.Content.Screens.Support;

/// <summary>
/// A software reading of a frame's draw list: the colour the window shows at a point once the commands
/// before a given one are drawn, each sprite sampled from its own pixels, tinted and laid over what was
/// there, from the black of a cleared window up. Only pictures and fills are drawn; texts beneath are left out.
/// </summary>
internal static class DrawnPixels
{
    /// <summary>The colour at <paramref name="point"/> (screen pixels, y up) under command <paramref name="before"/>.</summary>
    public static Vector3 Under(ReadOnlySpan<DrawCommand> commands, int before, Vector2 point)
    {
        var colour = Vector3.Zero;
        for (var i = 0; i < before; i++)
        {
            ref readonly var cmd = ref commands[i];
            if (cmd.Kind == DrawKind.Text || !Inside(cmd, point, out var u, out var v))
            {
                continue;
            }

            var (rgb, alpha) = (new Vector3(cmd.Color.R, cmd.Color.G, cmd.Color.B), cmd.Color.A);
            if (cmd.Kind == DrawKind.Image && cmd.Sprite is { } sprite)
            {
                var x = Math.Clamp((int)((cmd.FlipX ? 1f - u : u) * sprite.Width), 0, sprite.Width - 1);
                var y = Math.Clamp((int)((1f - v) * sprite.Height), 0, sprite.Height - 1);
                var p = ((y * sprite.Width) + x) * 4;
                var pixels = sprite.Pixels;
                var texel = sprite.OpacityOnly ? Vector3.One : new Vector3(pixels[p], pixels[p + 1], pixels[p + 2]) / 255f;
                rgb *= texel;
                alpha *= pixels[p + 3] / 255f;
            }

            colour = Vector3.Lerp(colour, rgb, Math.Clamp(alpha, 0f, 1f));
        }

        return colour;
    }

    /// <summary>WCAG's relative luminance of an sRGB colour.</summary>
    public static double Luminance(Vector3 c) => (0.2126 * Linear(c.X)) + (0.7152 * Linear(c.Y)) + (0.0722 * Linear(c.Z));

    /// <summary>WCAG's contrast ratio of two colours, 1 to 21.</summary>
    public static double Contrast(Vector3 a, Vector3 b)
    {
        var (la, lb) = (Luminance(a), Luminance(b));
        return (Math.Max(la, lb) + 0.05) / (Math.Min(la, lb) + 0.05);
    }

    /// <summary>Whether the point lies on the command's rectangle (and inside its clip), and where on it, 0 to 1 from its bottom left.</summary>
    public static bool Inside(in DrawCommand cmd, Vector2 point, out float u, out float v)
    {
        u = v = 0f;
        if (cmd.Clipped && (point.X < cmd.ClipX || point.Y < cmd.ClipY || point.X > cmd.ClipX + cmd.ClipWidth || point.Y > cmd.ClipY + cmd.ClipHeight))
        {
            return false;
        }

        var local = point - new Vector2(cmd.X, cmd.Y);
        if (cmd.Rotation != 0f)
        {
            var turn = -cmd.Rotation * MathF.PI / 180f;
            local = new Vector2((local.X * MathF.Cos(turn)) - (local.Y * MathF.Sin(turn)), (local.X * MathF.Sin(turn)) + (local.Y * MathF.Cos(turn)));
        }

        if (cmd.Width <= 0f || cmd.Height <= 0f)
        {
            return false;
        }

        u = (local.X / cmd.Width) + cmd.PivotX;
        v = (local.Y / cmd.Height) + cmd.PivotY;
        return u is >= 0f and <= 1f && v is >= 0f and <= 1f;
    }

    private static double Linear(float channel) =>
        channel <= 0.04045 ? channel / 12.92 : Math.Pow((channel + 0.055) / 1.055, 2.4);
}
