using System.Numerics;
using Quirra.Desktop.Text;
using Quirra.Platform.Rendering;
using Raylib_cs;

namespace Quirra.Desktop.Rendering;

/// <summary>
/// Executes a frame's <see cref="DrawList"/> in order with raylib. Commands are in framebuffer pixels
/// with the origin at the bottom-left and y up; raylib draws with y down, so every y is flipped
/// against the framebuffer height, and counter-clockwise rotations become raylib's clockwise ones.
/// </summary>
public sealed unsafe class DrawListRenderer
{
    private readonly TextureCache textures;
    private readonly GameFont font;
    private readonly TextCache texts;
    private float height;

    public DrawListRenderer(TextureCache textures, GameFont font, TextCache texts)
    {
        this.textures = textures;
        this.font = font;
        this.texts = texts;
    }

    /// <summary>Draws every command; call between BeginDrawing and EndDrawing.</summary>
    public void Draw(DrawList list, int framebufferWidth, int framebufferHeight)
    {
        _ = framebufferWidth;
        height = framebufferHeight;
        foreach (ref readonly var command in list.Commands)
        {
            if (command.Color.A <= 0f)
            {
                continue;
            }

            switch (command.Kind)
            {
                case DrawKind.Image:
                    DrawImage(in command);
                    break;
                case DrawKind.Text:
                    DrawText(in command);
                    break;
                case DrawKind.Fill:
                    DrawFill(in command);
                    break;
            }
        }
    }

    public static Color ToColor(ColorF c) => new(ToByte(c.R), ToByte(c.G), ToByte(c.B), ToByte(c.A));

    private static byte ToByte(float v) => (byte)MathF.Round(Math.Clamp(v, 0f, 1f) * 255f);

    private void DrawFill(in DrawCommand c)
    {
        var rect = new Rectangle(c.X, height - c.Y, c.Width, c.Height);
        var origin = new Vector2(c.PivotX * c.Width, (1f - c.PivotY) * c.Height);
        Raylib.DrawRectanglePro(rect, origin, -c.Rotation, ToColor(c.Color));
    }

    private void DrawImage(in DrawCommand c)
    {
        if (c.Sprite is null)
        {
            return;
        }

        var texture = textures.Get(c.Sprite);
        var tint = ToColor(c.Color);
        float tw = texture.Width;
        float th = texture.Height;
        var origin = new Vector2(c.PivotX * c.Width, (1f - c.PivotY) * c.Height);
        var source = new Rectangle(0f, 0f, tw, th);
        var dest = new Rectangle(c.X, height - c.Y, c.Width, c.Height);
        var fill = Math.Clamp(c.Fill, 0f, 1f);
        switch (c.FillMethod)
        {
            case FillMethod.Horizontal:
                // Shown from the left edge: the left part of the image over the left part of the rectangle.
                if (fill <= 0f)
                {
                    return;
                }

                source.Width = tw * fill;
                dest.Width = c.Width * fill;
                break;
            case FillMethod.Vertical:
                // Shown from the bottom edge: image rows are stored from the top, so the bottom rows.
                if (fill <= 0f)
                {
                    return;
                }

                source.Y = th * (1f - fill);
                source.Height = th * fill;
                dest.Height = c.Height * fill;
                origin.Y = (fill - c.PivotY) * c.Height;
                break;
            case FillMethod.Radial360:
                if (fill < 1f)
                {
                    DrawRadial(in c, texture, tint, fill);
                    return;
                }

                break;
        }

        if (c.FlipX)
        {
            // raylib mirrors the texture when the source width is negative.
            source.Width = -source.Width;
        }

        Raylib.DrawTexturePro(texture, source, dest, origin, -c.Rotation, tint);
    }

    private void DrawRadial(in DrawCommand c, Texture2D texture, Color tint, float fill)
    {
        Span<Vector2> outline = stackalloc Vector2[RadialFillOutline.MaxPoints];
        var count = RadialFillOutline.Build(fill, outline);
        if (count < 3)
        {
            return;
        }

        var (sin, cos) = MathF.SinCos(c.Rotation * (MathF.PI / 180f));
        Rlgl.CheckRenderBatchLimit(3 * (count - 2));
        // Starting a new kind of primitive resets the batch's texture, so the texture comes after Begin.
        Rlgl.Begin(DrawMode.Triangles);
        Rlgl.SetTexture(texture.Id);
        Rlgl.Color4ub(tint.R, tint.G, tint.B, tint.A);
        for (var i = 1; i < count - 1; i++)
        {
            // The sweep runs clockwise on screen; each triangle is given counter-clockwise, the
            // front-facing order, so face culling keeps it.
            Vertex(in c, outline[0], sin, cos);
            Vertex(in c, outline[i + 1], sin, cos);
            Vertex(in c, outline[i], sin, cos);
        }

        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    // A point of the image's unit square (y up) to its place on screen, through pivot and rotation.
    private void Vertex(in DrawCommand c, Vector2 uv, float sin, float cos)
    {
        var x = (uv.X - c.PivotX) * c.Width;
        var y = (uv.Y - c.PivotY) * c.Height;
        var sx = c.X + (x * cos) - (y * sin);
        var sy = c.Y + (x * sin) + (y * cos);
        Rlgl.TexCoord2f(c.FlipX ? 1f - uv.X : uv.X, 1f - uv.Y);
        Rlgl.Vertex2f(sx, height - sy);
    }

    private void DrawText(in DrawCommand c)
    {
        if (string.IsNullOrEmpty(c.Text) || c.FontSize <= 0f)
        {
            return;
        }

        var entry = texts.Get(c.Text);
        var lines = entry.Layout(c.FontSize, c.Wrap ? c.Width : float.PositiveInfinity, font);
        var blockHeight = TextLayout.BlockHeight(lines.Count, c.FontSize);
        var (column, row) = AlignmentOf(c.Align);
        var top = row switch
        {
            0 => 0f,
            1 => (c.Height - blockHeight) * 0.5f,
            _ => c.Height - blockHeight,
        };

        // Positions are worked out relative to the rectangle's top-left corner, y down.
        var rotated = c.Rotation != 0f;
        float left;
        float upper;
        if (rotated)
        {
            Rlgl.PushMatrix();
            Rlgl.Translatef(c.X, height - c.Y, 0f);
            Rlgl.Rotatef(-c.Rotation, 0f, 0f, 1f);
            left = -c.PivotX * c.Width;
            upper = -(1f - c.PivotY) * c.Height;
        }
        else
        {
            left = c.X - (c.PivotX * c.Width);
            upper = height - c.Y - ((1f - c.PivotY) * c.Height);
        }

        var color = ToColor(c.Color);
        fixed (int* codepoints = entry.Codepoints)
        {
            for (var i = 0; i < lines.Count; i++)
            {
                var line = lines[i];
                if (line.Length == 0)
                {
                    continue;
                }

                var x = column switch
                {
                    0 => 0f,
                    1 => (c.Width - line.Width) * 0.5f,
                    _ => c.Width - line.Width,
                };
                var y = top + (i * c.FontSize * TextLayout.LineAdvance);
                var position = new Vector2(left + x, upper + y);
                if (!rotated)
                {
                    // Whole pixels keep upright text crisp.
                    position = new Vector2(MathF.Round(position.X), MathF.Round(position.Y));
                }

                Raylib.DrawTextCodepoints(font.Font, codepoints + line.Start, line.Length, position, c.FontSize, 0f, color);
            }
        }

        if (rotated)
        {
            Rlgl.PopMatrix();
        }
    }

    /// <summary>Column (0 left, 1 centre, 2 right) and row (0 top, 1 middle, 2 bottom) of an alignment.</summary>
    public static (int Column, int Row) AlignmentOf(TextAlign align) => align switch
    {
        TextAlign.TopLeft => (0, 0),
        TextAlign.Top => (1, 0),
        TextAlign.TopRight => (2, 0),
        TextAlign.Left => (0, 1),
        TextAlign.Center => (1, 1),
        TextAlign.Right => (2, 1),
        TextAlign.BottomLeft => (0, 2),
        TextAlign.Bottom => (1, 2),
        TextAlign.BottomRight => (2, 2),
        _ => (1, 1),
    };
}
