using System.Numerics;
using Quirra.Desktop.Diagnostics;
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
    /// <summary>Texels of room around a picture's visible part, at a texel a pixel or closer, when its quad is cut down to it.</summary>
    private const float TrimRoom = 4f;

    /// <summary>The fewest pixels of the target a picture's cut corners must leave out for it to be drawn over an octagon.</summary>
    private const float MinCutPixels = 4096f;

    private readonly TextureCache textures;
    private readonly GameFont font;
    private readonly DrawCounters counters;
    private readonly TextPainter painter;
    private readonly FadedTextPass? faded;
    private readonly SoftBackTarget? softBack;
    private int commandIndex;

    /// <summary>Pixels of the target drawn into for each framebuffer pixel of the commands: less than one in the soft back.</summary>
    private float targetScale = 1f;
    private float width;
    private float height;
    private uint lastTexture;
    private bool clipping;
    private int clipX;
    private int clipY;
    private int clipWidth;
    private int clipHeight;

    /// <param name="softBack">Where the soft back of the scene is drawn small; without it, <see cref="DrawFrame"/> draws it on the screen.</param>
    public DrawListRenderer(TextureCache textures, GameFont font, TextCache texts, DrawCounters? counters = null, FadedTextLayer? fadedLayer = null, SoftBackTarget? softBack = null)
    {
        this.softBack = softBack;
        this.textures = textures;
        this.font = font;
        this.counters = counters ?? new DrawCounters();
        painter = new TextPainter(font, texts, this.counters);
        faded = fadedLayer is null ? null : new FadedTextPass(fadedLayer, painter, this.counters);
    }

    /// <summary>
    /// Puts together the list's see-through decorated texts in the faded-text layer, for <see cref="Draw"/>
    /// to lay on the screen (<see cref="FadedTextPass"/>). Call before anything of the frame is drawn on the
    /// screen. Without it, each such text is put together when it is drawn.
    /// </summary>
    public void PrepareFadedTexts(DrawList list) => faded?.Prepare(list);

    /// <summary>
    /// Draws a frame's list on the screen in framebuffer pixels, the soft back of the scene into its small
    /// picture first (<see cref="SoftBackTarget"/>), stretched over the screen in place of the clear; call
    /// between BeginDrawing and EndDrawing. Everything drawn into another target comes before the screen's
    /// first pixel, so a software renderer never has to finish the screen's picture early.
    /// </summary>
    public void DrawFrame(DrawList list, int framebufferWidth, int framebufferHeight, Color backdrop)
    {
        // Before the screen is drawn on: the faded texts' layer is another target.
        PrepareFadedTexts(list);
        counters.Window(framebufferWidth, framebufferHeight);

        // What an opaque cover over the whole window hides is not drawn: a cover in the soft back starts the
        // soft back there, one after it leaves out the soft back and the clear as well.
        var commands = list.Commands;
        var cover = OpaqueCover.Last(commands, framebufferWidth, framebufferHeight, textures);
        var softCount = list.SoftBackCount;
        var (softWidth, softHeight) = softBack is null || softCount == 0 || cover >= softCount ? (0, 0) : SoftBackTarget.SizeFor(framebufferWidth, framebufferHeight, list.SoftHeight);
        var first = Math.Max(0, cover);
        if (softWidth > 0)
        {
            softBack!.Begin(softWidth, softHeight, framebufferWidth, framebufferHeight, backdrop);
            counters.Scale = softWidth * (double)softHeight / ((double)framebufferWidth * framebufferHeight);
            counters.Cover((double)framebufferWidth * framebufferHeight);
            Start(framebufferWidth, framebufferHeight);
            targetScale = softHeight / (float)framebufferHeight;
            DrawRange(commands[first..softCount], first);
            targetScale = 1f;
            softBack.End();
            counters.Scale = 1;
            first = softCount;
        }

        ScreenProjection(framebufferWidth, framebufferHeight);
        if (softWidth > 0)
        {
            softBack!.Lay(framebufferWidth, framebufferHeight);
            counters.Cover((double)framebufferWidth * framebufferHeight);
        }
        else if (cover < 0)
        {
            Raylib.ClearBackground(backdrop);
            counters.Cover((double)framebufferWidth * framebufferHeight);
        }

        Start(framebufferWidth, framebufferHeight);
        DrawRange(commands[first..], first);
        Finish();
    }

    /// <summary>
    /// The screen's projection in framebuffer pixels. raylib scales its drawing to window units on HiDPI
    /// screens; the game's coordinates are framebuffer pixels, so the projection is set to exactly those.
    /// </summary>
    public static void ScreenProjection(int framebufferWidth, int framebufferHeight)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.Viewport(0, 0, framebufferWidth, framebufferHeight);
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.LoadIdentity();
        Rlgl.Ortho(0, framebufferWidth, framebufferHeight, 0, 0, 1);
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
    }

    /// <summary>Draws every command on the current target as it is; call between BeginDrawing and EndDrawing.</summary>
    public void Draw(DrawList list, int framebufferWidth, int framebufferHeight)
    {
        counters.Window(framebufferWidth, framebufferHeight);
        Start(framebufferWidth, framebufferHeight);
        DrawRange(list.Commands, 0);
        Finish();
    }

    private void Start(int framebufferWidth, int framebufferHeight)
    {
        width = framebufferWidth;
        height = framebufferHeight;
        lastTexture = 0;
        clipping = false;
    }

    /// <summary>Draws a run of the list's commands, the first of them the list's <paramref name="firstIndex"/>th.</summary>
    private void DrawRange(ReadOnlySpan<DrawCommand> commands, int firstIndex)
    {
        commandIndex = firstIndex - 1;
        foreach (ref readonly var command in commands)
        {
            commandIndex++;
            if (command.Color.A <= 0f)
            {
                continue;
            }

            Clip(in command);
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

        if (clipping)
        {
            Rlgl.DrawRenderBatchActive();
            Rlgl.DisableScissorTest();
            clipping = false;
        }
    }

    private void Finish() => faded?.EndFrame();

    /// <summary>
    /// Confines drawing to the command's clip rectangle, changing the scissor only when it changes: the
    /// batch drawn so far is flushed first, as the scissor applies to whatever is flushed after it.
    /// GL's scissor counts from the bottom-left, as the commands do.
    /// </summary>
    private void Clip(in DrawCommand c)
    {
        if (!c.Clipped)
        {
            if (clipping)
            {
                Rlgl.DrawRenderBatchActive();
                Rlgl.DisableScissorTest();
                clipping = false;
            }

            return;
        }

        var x = (int)MathF.Floor(c.ClipX);
        var y = (int)MathF.Floor(c.ClipY);
        var w = (int)MathF.Ceiling(c.ClipX + c.ClipWidth) - x;
        var h = (int)MathF.Ceiling(c.ClipY + c.ClipHeight) - y;
        if (clipping && x == clipX && y == clipY && w == clipWidth && h == clipHeight)
        {
            return;
        }

        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableScissorTest();
        Rlgl.Scissor(x, y, w, h);
        (clipping, clipX, clipY, clipWidth, clipHeight) = (true, x, y, w, h);
    }

    public static Color ToColor(ColorF c) => new(ToByte(c.R), ToByte(c.G), ToByte(c.B), ToByte(c.A));

    private static byte ToByte(float v) => (byte)MathF.Round(Math.Clamp(v, 0f, 1f) * 255f);

    private void DrawFill(in DrawCommand c)
    {
        var rect = new Rectangle(c.X, height - c.Y, c.Width, c.Height);
        var origin = new Vector2(c.PivotX * c.Width, (1f - c.PivotY) * c.Height);
        // A fill takes its white from the atlas page drawn last, so it continues that page's draw call.
        if (lastTexture != Raylib.GetShapesTexture().Id && textures.TryGetWhite(lastTexture, out var page, out var white))
        {
            Raylib.SetShapesTexture(page, white);
        }

        counters.Draw(Raylib.GetShapesTexture().Id);
        counters.Cover(CoveredArea.Of(in c, width, height));
        lastTexture = Raylib.GetShapesTexture().Id;
        Raylib.DrawRectanglePro(rect, origin, -c.Rotation, ToColor(c.Color));
    }

    private void DrawImage(in DrawCommand c)
    {
        if (c.Sprite is null)
        {
            return;
        }

        var (texture, region) = textures.Get(c.Sprite);
        if (c.FillMethod == FillMethod.None && textures.TryGetContent(c.Sprite, out var content))
        {
            if (!c.FlipX && CutCorners(in c, region, content, targetScale, out var outline))
            {
                DrawOutlined(in c, texture, region, in outline);
                return;
            }

            if (Trimmed(in c, region, content, targetScale, out var trimmed, out var trimmedRegion))
            {
                DrawImage(in trimmed, texture, trimmedRegion);
                return;
            }
        }

        DrawImage(in c, texture, region);
    }

    /// <summary>Texels of room a picture drawn by the command needs around its visible part (see <see cref="Trimmed"/>).</summary>
    private static int Room(in DrawCommand c, Rectangle region, float targetScale)
    {
        var texelsPerPixel = MathF.Max(region.Width / MathF.Abs(c.Width), region.Height / MathF.Abs(c.Height)) / targetScale;
        return (int)MathF.Ceiling(TrimRoom * MathF.Max(1f, texelsPerPixel));
    }

    /// <summary>
    /// The outline of the picture's visible part with room for filtering, as its bounds with their corners
    /// cut where the picture is see-through (a round picture's corners), when the cut corners leave out
    /// enough pixels to be worth the extra points: an octagon, its points in texels of the picture, rows down, clockwise
    /// from the top edge's left end.
    /// </summary>
    internal static bool CutCorners(in DrawCommand c, Rectangle region, ContentBounds content, float targetScale, out Octagon outline)
    {
        outline = default;
        var width = (int)region.Width;
        var height = (int)region.Height;
        if (content.IsEmpty || width <= 0 || height <= 0 || c.Width == 0f || c.Height == 0f)
        {
            return false;
        }

        var kept = content.Grown(Room(in c, region, targetScale), width, height);
        float l = kept.Left, t = kept.Top, r = kept.Right, b = kept.Bottom;
        float tl = kept.TopLeftCorner, tr = kept.TopRightCorner, bl = kept.BottomLeftCorner, br = kept.BottomRightCorner;
        var (w, h) = ((float)width, (float)height);
        outline = new Octagon(
            new Vector2(Math.Clamp(tl - t, l, r), t),
            new Vector2(Math.Clamp(w - (tr - t), l, r), t),
            new Vector2(r, Math.Clamp(tr - (w - r), t, b)),
            new Vector2(r, Math.Clamp(h - (br - (w - r)), t, b)),
            new Vector2(Math.Clamp(w - (br - (h - b)), l, r), b),
            new Vector2(Math.Clamp(bl - (h - b), l, r), b),
            new Vector2(l, Math.Clamp(h - (bl - l), t, b)),
            new Vector2(l, Math.Clamp(tl - l, t, b)));

        // Cuts that cross each other leave no octagon; cuts of little area are not worth the extra points.
        if (outline.TopLeft.X > outline.TopRight.X || outline.BottomLeft.X > outline.BottomRight.X
            || outline.LeftTop.Y > outline.LeftBottom.Y || outline.RightTop.Y > outline.RightBottom.Y)
        {
            return false;
        }

        // Each point costs the drawing thread more than a quad's corner does: worth it for pixels by the thousand.
        var box = (r - l) * (b - t);
        var pixelsPerTexel = MathF.Abs(c.Width) / region.Width * (MathF.Abs(c.Height) / region.Height) * targetScale * targetScale;
        return box > 0f && (box - outline.Area()) * pixelsPerTexel >= MinCutPixels;
    }

    /// <summary>
    /// Draws the command's picture over an outline of its texels, as three quads that continue the batch,
    /// each point placed and textured as the whole quad would place it.
    /// </summary>
    private void DrawOutlined(in DrawCommand c, Texture2D texture, Rectangle region, in Octagon outline)
    {
        counters.Draw(texture.Id);
        counters.Cover(CoveredArea.Of(in c, width, height) * outline.Area() / (region.Width * region.Height));
        lastTexture = texture.Id;
        var tint = ToColor(c.Color);
        var (sin, cos) = MathF.SinCos(c.Rotation * (MathF.PI / 180f));
        Rlgl.CheckRenderBatchLimit(12);
        // As for the radial fill: the texture after Begin, which resets it when the primitive changes.
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.SetTexture(texture.Id);
        Rlgl.Color4ub(tint.R, tint.G, tint.B, tint.A);
        Rlgl.Normal3f(0f, 0f, 1f);

        // Each quad counter-clockwise as the screen shows it, the order raylib gives a whole quad.
        OutlineQuad(in c, texture, region, outline.RightTop, outline.TopRight, outline.TopLeft, outline.LeftTop, sin, cos);
        OutlineQuad(in c, texture, region, outline.LeftTop, outline.LeftBottom, outline.RightBottom, outline.RightTop, sin, cos);
        OutlineQuad(in c, texture, region, outline.LeftBottom, outline.BottomLeft, outline.BottomRight, outline.RightBottom, sin, cos);
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    private void OutlineQuad(in DrawCommand c, Texture2D texture, Rectangle region, Vector2 a, Vector2 b, Vector2 d, Vector2 e, float sin, float cos)
    {
        Vertex(in c, texture, region, ToUnit(a, region), sin, cos);
        Vertex(in c, texture, region, ToUnit(b, region), sin, cos);
        Vertex(in c, texture, region, ToUnit(d, region), sin, cos);
        Vertex(in c, texture, region, ToUnit(e, region), sin, cos);
    }

    /// <summary>A point in texels of the picture, rows down, as a point of its unit square, y up.</summary>
    private static Vector2 ToUnit(Vector2 texel, Rectangle region) => new(texel.X / region.Width, 1f - (texel.Y / region.Height));

    /// <summary>
    /// The command cut down to the part of its picture with any opacity, grown by room for the filtering
    /// at the scale it is drawn (a mipmap level's texel reaches as many texels of the picture as it stands
    /// for, twice over with trilinear filtering between levels): every pixel left out would have been
    /// drawn with no opacity at all. The point it is placed by stays where it was. False when nothing is
    /// left to cut.
    /// </summary>
    internal static bool Trimmed(in DrawCommand c, Rectangle region, ContentBounds content, float targetScale, out DrawCommand trimmed, out Rectangle trimmedRegion)
    {
        trimmed = default;
        trimmedRegion = region;
        var width = (int)region.Width;
        var height = (int)region.Height;
        if (content.IsEmpty || width <= 0 || height <= 0 || c.Width == 0f || c.Height == 0f)
        {
            return false;
        }

        var kept = content.Grown(Room(in c, region, targetScale), width, height);
        if (kept.Left == 0 && kept.Top == 0 && kept.Right == width && kept.Bottom == height)
        {
            return false;
        }

        // The kept part in the picture's unit square, y up, mirrored as the picture is.
        var (u0, u1) = c.FlipX
            ? (1f - ((float)kept.Right / width), 1f - ((float)kept.Left / width))
            : ((float)kept.Left / width, (float)kept.Right / width);
        var v0 = 1f - ((float)kept.Bottom / height);
        var v1 = 1f - ((float)kept.Top / height);
        trimmed = c;
        trimmed.Width = (u1 - u0) * c.Width;
        trimmed.Height = (v1 - v0) * c.Height;
        trimmed.PivotX = (c.PivotX - u0) / (u1 - u0);
        trimmed.PivotY = (c.PivotY - v0) / (v1 - v0);
        trimmedRegion = new Rectangle(region.X + kept.Left, region.Y + kept.Top, kept.Right - kept.Left, kept.Bottom - kept.Top);
        return true;
    }

    private void DrawImage(in DrawCommand c, Texture2D texture, Rectangle region)
    {
        counters.Draw(texture.Id);
        counters.Cover(CoveredArea.Of(in c, width, height));
        lastTexture = texture.Id;
        var tint = ToColor(c.Color);
        // The sprite's rectangle on its texture (a place on an atlas page, or all of its own texture).
        var tw = region.Width;
        var th = region.Height;
        var origin = new Vector2(c.PivotX * c.Width, (1f - c.PivotY) * c.Height);
        var source = region;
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

                source.Y = region.Y + (th * (1f - fill));
                source.Height = th * fill;
                dest.Height = c.Height * fill;
                origin.Y = (fill - c.PivotY) * c.Height;
                break;
            case FillMethod.Radial360:
                if (fill < 1f)
                {
                    DrawRadial(in c, texture, region, tint, fill);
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

    private void DrawRadial(in DrawCommand c, Texture2D texture, Rectangle region, Color tint, float fill)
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
            Vertex(in c, texture, region, outline[0], sin, cos);
            Vertex(in c, texture, region, outline[i + 1], sin, cos);
            Vertex(in c, texture, region, outline[i], sin, cos);
        }

        Rlgl.End();
        Rlgl.SetTexture(0);

        // Back to quads before anything else is drawn. raylib's quad drawing sets its texture before it
        // begins, and beginning a new kind of primitive resets the batch's texture to the plain white one;
        // so a sprite on the same atlas page right after these triangles (a buff slot's frame over its
        // running icon) would come out as a solid rectangle of its tint. Begun here, with nothing in it,
        // the quads' texture is set by whatever is drawn next.
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.End();
    }

    // A point of the image's unit square (y up) to its place on screen, through pivot and rotation,
    // with its place on the texture inside the sprite's rectangle.
    private void Vertex(in DrawCommand c, Texture2D texture, Rectangle region, Vector2 uv, float sin, float cos)
    {
        var x = (uv.X - c.PivotX) * c.Width;
        var y = (uv.Y - c.PivotY) * c.Height;
        var sx = c.X + (x * cos) - (y * sin);
        var sy = c.Y + (x * sin) + (y * cos);
        var u = c.FlipX ? 1f - uv.X : uv.X;
        Rlgl.TexCoord2f((region.X + (u * region.Width)) / texture.Width, (region.Y + ((1f - uv.Y) * region.Height)) / texture.Height);
        Rlgl.Vertex2f(sx, height - sy);
    }

    private void DrawText(in DrawCommand c)
    {
        if (string.IsNullOrEmpty(c.Text) || c.FontSize <= 0f)
        {
            return;
        }

        counters.Draw(font.Font.Texture.Id);
        lastTexture = font.Font.Texture.Id;
        var (entry, lines, blockHeight) = painter.Layout(in c);
        var (column, row) = AlignmentOf(c.Align);
        var top = TextPainter.TopOf(in c, row, blockHeight);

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

        fixed (int* codepoints = entry.Codepoints)
        {
            var pass = new TextPass(codepoints, lines, column, top, left, upper, c.Width, c.FontSize, rotated);
            if (faded is not null && FadedTextPass.IsFadedText(in c))
            {
                faded.Draw(in c, commandIndex, in pass, left, upper, blockHeight);
            }
            else
            {
                painter.DrawDecorated(in pass, in c, 1f);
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
