using System.Numerics;
using Quirra.Platform.Scene;
using Quirra.Platform.View;

namespace Quirra.Platform.Rendering;

/// <summary>
/// The 2D matrices of the draw pass. Points are row vectors (<see cref="Vector2.Transform(Vector2, Matrix3x2)"/>),
/// so a child's matrix is its local matrix times its parent's.
/// </summary>
internal static class Affine
{
    private const float DegreesToRadians = MathF.PI / 180f;
    private const float RadiansToDegrees = 180f / MathF.PI;

    /// <summary>Scale, then rotate counter-clockwise, then move: the order <see cref="Transform.TransformPoint"/> uses.</summary>
    public static Matrix3x2 Local(float x, float y, float rotationDegrees, float scaleX, float scaleY)
    {
        var (sin, cos) = MathF.SinCos(rotationDegrees * DegreesToRadians);
        return new Matrix3x2(scaleX * cos, scaleX * sin, -scaleY * sin, scaleY * cos, x, y);
    }

    public static Matrix3x2 Local(Transform t) => Local(t.LocalX, t.LocalY, t.Rotation, t.ScaleX, t.ScaleY);

    /// <summary>Local space of a transform to world units, through every parent.</summary>
    public static Matrix3x2 World(Transform t)
    {
        var m = Local(t);
        for (var p = t.Parent; p is not null; p = p.Parent)
        {
            m *= Local(p);
        }

        return m;
    }

    /// <summary>The world z of a transform's origin, which orders sprites of the same sorting order.</summary>
    public static float WorldZ(Transform t)
    {
        var z = t.LocalZ;
        for (var p = t.Parent; p is not null; p = p.Parent)
        {
            z = p.LocalZ + (z * p.ScaleZ);
        }

        return z;
    }

    /// <summary>World units to screen pixels through the orthographic camera.</summary>
    public static Matrix3x2 WorldToScreen(Camera camera, ScreenInfo screen)
    {
        var ppu = camera.PixelsPerUnit;
        var c = camera.Position;
        return new Matrix3x2(ppu, 0f, 0f, ppu, (screen.Width * 0.5f) - (c.X * ppu), (screen.Height * 0.5f) - (c.Y * ppu));
    }

    /// <summary>
    /// Places a rectangle given in local units (relative to the local origin) on the screen. False when it
    /// covers no pixels (a zero size or scale), so nothing needs drawing.
    /// </summary>
    public static bool Place(ref DrawCommand cmd, in Matrix3x2 toScreen, in ScreenRect local)
    {
        if (!(local.Width > 0f) || !(local.Height > 0f))
        {
            return false;
        }

        var axisX = new Vector2(toScreen.M11, toScreen.M12);
        var axisY = new Vector2(toScreen.M21, toScreen.M22);
        var width = axisX.Length() * local.Width;
        var height = axisY.Length() * local.Height;
        if (!(width > 0f) || !(height > 0f))
        {
            return false;
        }

        var pivotX = -local.X / local.Width;
        var pivotY = -local.Y / local.Height;
        var determinant = (toScreen.M11 * toScreen.M22) - (toScreen.M12 * toScreen.M21);
        float rotation;
        if (determinant >= 0f)
        {
            rotation = MathF.Atan2(axisX.Y, axisX.X) * RadiansToDegrees;
            cmd.FlipX = false;
        }
        else
        {
            // A mirrored matrix: keep the y axis, draw the rectangle about the mirrored pivot and
            // let the host reverse the texture.
            rotation = (MathF.Atan2(axisY.Y, axisY.X) * RadiansToDegrees) - 90f;
            if (rotation <= -180f)
            {
                rotation += 360f;
            }

            pivotX = 1f - pivotX;
            cmd.FlipX = true;
        }

        cmd.X = toScreen.M31;
        cmd.Y = toScreen.M32;
        cmd.Width = width;
        cmd.Height = height;
        cmd.PivotX = pivotX;
        cmd.PivotY = pivotY;
        cmd.Rotation = rotation;
        return true;
    }

    /// <summary>Whether a screen point falls inside a local rectangle drawn through this matrix.</summary>
    public static bool Contains(in Matrix3x2 toScreen, in ScreenRect local, Vector2 screenPoint)
    {
        if (!(local.Width > 0f) || !(local.Height > 0f) || !Matrix3x2.Invert(toScreen, out var inverse))
        {
            return false;
        }

        var p = Vector2.Transform(screenPoint, inverse);
        return local.Contains(p.X, p.Y);
    }
}
