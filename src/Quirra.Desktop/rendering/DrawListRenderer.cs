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
    private readonly TextureCache textures;
    private readonly GameFont font;
    private readonly TextCache texts;
    private readonly DrawCounters counters;
    private readonly FadedTextLayer? fadedLayer;
    private readonly List<FadedRegion> fadedRegions = new(16);

    // What the layer holds: the texts it was last filled with, in the order of their regions.
    private List<FadedKey> filledKeys = new(16);
    private List<FadedKey> wantedKeys = new(16);
    private bool layerHoldsKeys;
    private int fadedCursor;
    private int commandIndex;
    private float height;
    private uint lastTexture;
    private bool clipping;
    private int clipX;
    private int clipY;
    private int clipWidth;
    private int clipHeight;

    /// <summary>Opacity under which a decorated text is faded as one picture.</summary>
    private const float FullOpacity = 0.995f;

    public DrawListRenderer(TextureCache textures, GameFont font, TextCache texts, DrawCounters? counters = null, FadedTextLayer? fadedLayer = null)
    {
        this.textures = textures;
        this.font = font;
        this.texts = texts;
        this.counters = counters ?? new DrawCounters();
        this.fadedLayer = fadedLayer;
    }

    /// <summary>
    /// Puts together the list's see-through decorated texts in the faded-text layer, each in a region of its
    /// own, for <see cref="Draw"/> to lay on the screen. Call before anything of the frame is drawn on the
    /// screen: the layer is another drawing target, and moving to it makes a software renderer finish what
    /// was drawn before. Without it, each such text is put together when it is drawn.
    /// </summary>
    public void PrepareFadedTexts(DrawList list)
    {
        fadedRegions.Clear();
        fadedCursor = 0;
        if (fadedLayer is null)
        {
            return;
        }

        // First every region, so the layer is sized once; then every text drawn into it in one go.
        fadedLayer.Clear();
        var commands = list.Commands;
        for (var i = 0; i < commands.Length; i++)
        {
            ref readonly var c = ref commands[i];
            if (!IsFadedText(in c))
            {
                continue;
            }

            var (_, lines, blockHeight) = Layout(in c);
            var room = FadedRoom(in c, lines, blockHeight);
            var (x, y) = fadedLayer.Reserve(room.Width, room.Height);
            fadedRegions.Add(new FadedRegion(i, x, y, room.Width, room.Height, room.ExtraX, room.ExtraY));
            wantedKeys.Add(FadedKey.Of(in c));
        }

        if (fadedRegions.Count == 0)
        {
            wantedKeys.Clear();
            return;
        }

        // The same texts as the layer holds (a blinking warning changes only its opacity, which is applied
        // as it is laid): nothing to put together again, and nothing for the renderer to finish.
        if (layerHoldsKeys && SameKeys())
        {
            wantedKeys.Clear();
            return;
        }

        (filledKeys, wantedKeys) = (wantedKeys, filledKeys);
        wantedKeys.Clear();
        layerHoldsKeys = true;

        fadedLayer.BeginFill();
        foreach (var region in fadedRegions)
        {
            ref readonly var c = ref commands[region.Index];
            var (entry, lines, _) = Layout(in c);
            var (column, row) = AlignmentOf(c.Align);
            var top = TopOf(in c, row, TextLayout.BlockHeight(lines.Count, c.FontSize));
            fixed (int* codepoints = entry.Codepoints)
            {
                var pass = new TextPass(codepoints, lines, column, top, region.X + region.ExtraX, region.Y + region.ExtraY, c.Width, c.FontSize, rotated: false);
                DrawDecorated(in pass, in c, c.Color.A);
            }
        }

        fadedLayer.EndFill();
        counters.Draw(font.Font.Texture.Id);

        // Finished now, while it is all there is: laid on the screen while still being drawn, the layer
        // would make a software renderer finish the whole screen's picture drawn before it, every frame.
        GlFinish.Now();
    }

    /// <summary>Draws every command; call between BeginDrawing and EndDrawing.</summary>
    public void Draw(DrawList list, int framebufferWidth, int framebufferHeight)
    {
        _ = framebufferWidth;
        height = framebufferHeight;
        lastTexture = 0;
        clipping = false;
        commandIndex = -1;
        foreach (ref readonly var command in list.Commands)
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

        fadedRegions.Clear();
        fadedCursor = 0;
    }

    /// <summary>A text that is put together in the faded-text layer: see-through, upright, with a rim or a shadow.</summary>
    private bool IsFadedText(in DrawCommand c) =>
        fadedLayer is not null && c.Kind == DrawKind.Text && c.Color.A > 0f && c.Color.A < FullOpacity && c.Rotation == 0f
        && !string.IsNullOrEmpty(c.Text) && c.FontSize > 0f
        && ((c.OutlineWidth > 0f && c.OutlineColor.A > 0f) || (c.ShadowOffset > 0f && c.ShadowColor.A > 0f));

    private (CachedText Entry, List<TextLine> Lines, float BlockHeight) Layout(in DrawCommand c)
    {
        var entry = texts.Get(c.Text!);
        var lines = entry.Layout(c.FontSize, c.Wrap ? c.Width : float.PositiveInfinity, font);
        return (entry, lines, TextLayout.BlockHeight(lines.Count, c.FontSize));
    }

    private static float TopOf(in DrawCommand c, int row, float blockHeight) => row switch
    {
        0 => 0f,
        1 => (c.Height - blockHeight) * 0.5f,
        _ => c.Height - blockHeight,
    };

    /// <summary>The layer's room for a faded text: its rectangle with room for the rim and the shadow, and for lines wider or taller than it.</summary>
    private static (int Width, int Height, float ExtraX, float ExtraY) FadedRoom(in DrawCommand c, List<TextLine> lines, float blockHeight)
    {
        var widest = 0f;
        foreach (var line in lines)
        {
            widest = MathF.Max(widest, line.Width);
        }

        var margin = c.OutlineWidth + c.ShadowOffset + 2f;
        var extraX = MathF.Max(0f, widest - c.Width) + margin;
        var extraY = MathF.Max(0f, blockHeight - c.Height) + margin;
        return ((int)MathF.Ceiling(c.Width + (2f * extraX)), (int)MathF.Ceiling(c.Height + (2f * extraY)), extraX, extraY);
    }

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
        counters.Draw(texture.Id);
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

        var entry = texts.Get(c.Text);
        counters.Draw(font.Font.Texture.Id);
        lastTexture = font.Font.Texture.Id;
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

        fixed (int* codepoints = entry.Codepoints)
        {
            var decorated = (c.OutlineWidth > 0f && c.OutlineColor.A > 0f) || (c.ShadowOffset > 0f && c.ShadowColor.A > 0f);
            if (decorated && !rotated && c.Color.A < FullOpacity && fadedLayer is not null)
            {
                DrawFaded(in c, codepoints, lines, column, top, left, upper, blockHeight);
            }
            else
            {
                var pass = new TextPass(codepoints, lines, column, top, left, upper, c.Width, c.FontSize, rotated);
                DrawDecorated(in pass, in c, 1f);
            }
        }

        if (rotated)
        {
            Rlgl.PopMatrix();
        }
    }

    /// <summary>Shadow, rim and letters, each opacity divided by <paramref name="fade"/> (the part the layer will apply).</summary>
    private void DrawDecorated(in TextPass pass, in DrawCommand c, float fade)
    {
        if (c.ShadowOffset > 0f && c.ShadowColor.A > 0f)
        {
            // The shadow falls under the rim as well, so it shows below an outlined text.
            DrawLines(in pass, 0f, c.ShadowOffset + c.OutlineWidth, ToColor(Unfaded(c.ShadowColor, fade)));
        }

        if (c.OutlineWidth > 0f && c.OutlineColor.A > 0f)
        {
            DrawOutline(in pass, c.OutlineWidth, Unfaded(c.OutlineColor, fade));
        }

        DrawLines(in pass, 0f, 0f, ToColor(Unfaded(c.Color, fade)));
    }

    private static ColorF Unfaded(ColorF color, float fade) => fade >= 1f ? color : color with { A = Math.Min(1f, color.A / fade) };

    /// <summary>A see-through decorated text: put together at full opacity in the layer, then faded as one.</summary>
    private void DrawFaded(in DrawCommand c, int* codepoints, List<TextLine> lines, int column, float top, float left, float upper, float blockHeight)
    {
        var fade = c.Color.A;
        if (fadedCursor < fadedRegions.Count && fadedRegions[fadedCursor].Index == commandIndex)
        {
            // Put together before the frame's drawing began.
            var region = fadedRegions[fadedCursor++];
            fadedLayer!.Lay(region.X, region.Y, region.Width, region.Height, left - region.ExtraX, upper - region.ExtraY, fade);
            return;
        }

        var (width, layerHeight, extraX, extraY) = FadedRoom(in c, lines, blockHeight);
        layerHoldsKeys = false;
        fadedLayer!.Begin(width, layerHeight);
        var pass = new TextPass(codepoints, lines, column, top, extraX, extraY, c.Width, c.FontSize, rotated: false);
        DrawDecorated(in pass, in c, fade);
        fadedLayer.End(width, layerHeight, left - extraX, upper - extraY, fade);
    }

    private bool SameKeys()
    {
        if (wantedKeys.Count != filledKeys.Count)
        {
            return false;
        }

        for (var i = 0; i < wantedKeys.Count; i++)
        {
            if (!wantedKeys[i].Equals(filledKeys[i]))
            {
                return false;
            }
        }

        return true;
    }

    private readonly record struct FadedRegion(int Index, int X, int Y, int Width, int Height, float ExtraX, float ExtraY);

    /// <summary>
    /// Everything a faded text's picture in the layer depends on: the text and its box, and its colours as
    /// put together (their opacity divided by the fade, in bytes), not the fade itself.
    /// </summary>
    private readonly record struct FadedKey(
        string Text, float FontSize, float Width, float Height, TextAlign Align, bool Wrap,
        float OutlineWidth, float ShadowOffset, Color Letters, Color Rim, Color Shadow)
    {
        public static FadedKey Of(in DrawCommand c)
        {
            var fade = c.Color.A;
            return new FadedKey(
                c.Text!, c.FontSize, c.Width, c.Height, c.Align, c.Wrap, c.OutlineWidth, c.ShadowOffset,
                ToColor(Unfaded(c.Color, fade)), ToColor(Unfaded(c.OutlineColor, fade)), ToColor(Unfaded(c.ShadowColor, fade)));
        }

        public bool Equals(FadedKey other) =>
            string.Equals(Text, other.Text, StringComparison.Ordinal) && FontSize == other.FontSize && Width == other.Width
            && Height == other.Height && Align == other.Align && Wrap == other.Wrap && OutlineWidth == other.OutlineWidth
            && ShadowOffset == other.ShadowOffset && Same(Letters, other.Letters) && Same(Rim, other.Rim) && Same(Shadow, other.Shadow);

        public override int GetHashCode() => HashCode.Combine(Text, FontSize, Width, Height);

        private static bool Same(Color a, Color b) => a.R == b.R && a.G == b.G && a.B == b.B && a.A == b.A;
    }

    /// <summary>
    /// The rim: the text drawn in the rim's colour at points round a circle of the rim's width, under the
    /// letters themselves. Copies overlap, so a see-through rim is drawn fainter per copy to come out at
    /// about its own opacity.
    /// </summary>
    private void DrawOutline(in TextPass pass, float width, ColorF color)
    {
        var copies = width > 3f ? 16 : 8;
        var alpha = color.A >= 1f ? 1f : 1f - MathF.Pow(1f - color.A, 0.25f);
        var tint = ToColor(color with { A = alpha });
        for (var i = 0; i < copies; i++)
        {
            var (sin, cos) = MathF.SinCos(i * 2f * MathF.PI / copies);
            DrawLines(in pass, cos * width, sin * width, tint);
        }

        if (width > 3f)
        {
            // A thick rim also needs its inner ring, or the gaps between the copies show at sharp corners.
            for (var i = 0; i < 8; i++)
            {
                var (sin, cos) = MathF.SinCos((i + 0.5f) * MathF.PI / 4f);
                DrawLines(in pass, cos * width * 0.55f, sin * width * 0.55f, tint);
            }
        }
    }

    private void DrawLines(in TextPass pass, float dx, float dy, Color color)
    {
        for (var i = 0; i < pass.Lines.Count; i++)
        {
            var line = pass.Lines[i];
            if (line.Length == 0)
            {
                continue;
            }

            var x = pass.Column switch
            {
                0 => 0f,
                1 => (pass.Width - line.Width) * 0.5f,
                _ => pass.Width - line.Width,
            };
            var y = pass.Top + (i * pass.FontSize * TextLayout.LineAdvance);
            var position = new Vector2(pass.Left + x, pass.Upper + y);
            if (!pass.Rotated)
            {
                // Whole pixels keep upright text crisp.
                position = new Vector2(MathF.Round(position.X), MathF.Round(position.Y));
            }

            Raylib.DrawTextCodepoints(font.Font, pass.Codepoints + line.Start, line.Length, position + new Vector2(dx, dy), pass.FontSize, 0f, color);
        }
    }

    /// <summary>One laid-out text, ready to be drawn at an offset in a colour (its rim, shadow and letters).</summary>
    private readonly struct TextPass(int* codepoints, List<TextLine> lines, int column, float top, float left, float upper, float width, float fontSize, bool rotated)
    {
        public int* Codepoints { get; } = codepoints;

        public List<TextLine> Lines { get; } = lines;

        public int Column { get; } = column;

        public float Top { get; } = top;

        public float Left { get; } = left;

        public float Upper { get; } = upper;

        public float Width { get; } = width;

        public float FontSize { get; } = fontSize;

        public bool Rotated { get; } = rotated;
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
