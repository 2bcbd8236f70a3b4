/*
 * Keeps one RGBA image in memory, which the constructor fills with a vertical gradient and later
 * calls paint over. Draw walks the target box, finds the matching sprite point for each sheet
 * pixel, averages there with Sample and lays the result down with Blend; FillRect overwrites
 * instead. Call order is stacking order, so backgrounds must go first. Parts that fall outside the
 * sheet are skipped, and callers may place things partly off it.
 */
using Quirra.Platform.Rendering;

namespace Quirra.Tests.Content.Art;

/// <summary>
/// Lays sprites out on one image over a backdrop, scaled as asked, so the whole art set can be judged
/// at a glance and at the size a player sees it. Sprites are blended with their straight alpha.
/// </summary>
public sealed class ContactSheet
{
    /// <summary>
    /// Four bytes per pixel, row by row. The constructor sets alpha to 255 and the drawing methods
    /// write colour only, so the sheet stays opaque.
    /// </summary>
    private readonly byte[] rgba;

    public ContactSheet(int width, int height, uint topColour, uint bottomColour)
    {
        Width = width;
        Height = height;
        rgba = new byte[width * height * 4];
        for (var y = 0; y < height; y++)
        {
            // Dividing by height - 1 makes the last row exactly the bottom colour.
            var t = (float)y / (height - 1);
            for (var x = 0; x < width; x++)
            {
                var i = ((y * width) + x) * 4;
                for (var c = 0; c < 3; c++)
                {
                    // Colours are 0xRRGGBB, so the shifts are 16, 8 and 0. The float cast below
                    // matters when a channel falls towards the bottom: unsigned subtraction would
                    // wrap round.
                    var shift = 16 - (c * 8);
                    var top = (topColour >> shift) & 0xFF;
                    var bottom = (bottomColour >> shift) & 0xFF;
                    rgba[i + c] = (byte)(top + ((bottom - (float)top) * t));
                }

                rgba[i + 3] = 255;
            }
        }
    }

    public int Width { get; }

    public int Height { get; }

    /// <summary>Draws a sprite with its top-left corner at (x, y), scaled to <paramref name="drawWidth"/> pixels across.</summary>
    public void Draw(Sprite sprite, int x, int y, int drawWidth, float rotationDegrees = 0f, float opacity = 1f)
    {
        // Source pixels per sheet pixel: a 256-pixel sprite drawn 96 wide gives about 2.67. The
        // height follows from it, keeping the proportions.
        var scale = (float)sprite.Width / drawWidth;
        var drawHeight = (int)MathF.Round(sprite.Height / scale);
        // The angle is negated because the loop maps sheet pixels back to the sprite, which leaves
        // no holes. A positive rotation turns the picture clockwise. The box does not grow, so
        // corners turned outside it are cut off.
        var (sin, cos) = MathF.SinCos(-rotationDegrees * MathF.PI / 180f);
        var cx = drawWidth * 0.5f;
        var cy = drawHeight * 0.5f;
        for (var dy = 0; dy < drawHeight; dy++)
        {
            for (var dx = 0; dx < drawWidth; dx++)
            {
                var px = x + dx;
                var py = y + dy;
                if (px < 0 || py < 0 || px >= Width || py >= Height)
                {
                    continue;
                }

                // Measures from the pixel's centre to the box's centre, so the sprite turns about
                // its middle.
                var rx = dx + 0.5f - cx;
                var ry = dy + 0.5f - cy;
                var sx = (((cos * rx) - (sin * ry)) + cx) * scale;
                var sy = (((sin * rx) + (cos * ry)) + cy) * scale;
                Blend(px, py, Sample(sprite, sx, sy, scale), opacity);
            }
        }
    }

    /// <summary>An opaque rectangle, for backgrounds of diagrams.</summary>
    public void FillRect(int x, int y, int width, int height, uint colour)
    {
        for (var py = Math.Max(0, y); py < Math.Min(Height, y + height); py++)
        {
            for (var px = Math.Max(0, x); px < Math.Min(Width, x + width); px++)
            {
                var i = ((py * Width) + px) * 4;
                rgba[i] = (byte)(colour >> 16);
                rgba[i + 1] = (byte)(colour >> 8);
                rgba[i + 2] = (byte)colour;
            }
        }
    }

    /// <summary>The sheet's pixels, RGBA rows from the top.</summary>
    public ReadOnlySpan<byte> Pixels => rgba;

    public void Save(string path) => PngFile.Write(path, Width, Height, rgba);

    /// <summary>Averages the block of source pixels under one sheet pixel (a single pixel when growing).</summary>
    private static (float R, float G, float B, float A) Sample(Sprite sprite, float sx, float sy, float scale)
    {
        // A scale of 2.67 averages 3x3 pixels; 0.5 rounds to 0 and is raised to 1.
        var side = Math.Max(1, (int)MathF.Round(scale));
        // Rounds the block's left edge to a whole pixel: sx 10.2 with side 3 covers columns 9 to
        // 11.
        var x0 = (int)MathF.Floor(sx - (side * 0.5f) + 0.5f);
        var y0 = (int)MathF.Floor(sy - (side * 0.5f) + 0.5f);
        float r = 0, g = 0, b = 0, a = 0;
        for (var iy = y0; iy < y0 + side; iy++)
        {
            for (var ix = x0; ix < x0 + side; ix++)
            {
                if (ix < 0 || iy < 0 || ix >= sprite.Width || iy >= sprite.Height)
                {
                    continue;
                }

                var i = ((iy * sprite.Width) + ix) * 4;
                var alpha = sprite.Pixels[i + 3] / 255f;
                // Weighting by alpha stops the hidden colour of clear pixels from tinting the
                // edges.
                r += sprite.Pixels[i] / 255f * alpha;
                g += sprite.Pixels[i + 1] / 255f * alpha;
                b += sprite.Pixels[i + 2] / 255f * alpha;
                a += alpha;
            }
        }

        // Divides by the whole block, including pixels skipped outside the sprite, so its border
        // fades out.
        var n = side * side;
        return (r / n, g / n, b / n, a / n);
    }

    /// <summary>
    /// Expects a position inside the sheet, which Draw has checked. Opacity scales colour and alpha
    /// alike: half-clear white (0.5) over 100 gives 127.5 + 50, stored as 177.
    /// </summary>
    private void Blend(int x, int y, (float R, float G, float B, float A) premultiplied, float opacity)
    {
        var i = ((y * Width) + x) * 4;
        var a = premultiplied.A * opacity;
        var keep = 1f - a;
        rgba[i] = (byte)Math.Clamp((premultiplied.R * opacity * 255f) + (rgba[i] * keep), 0f, 255f);
        rgba[i + 1] = (byte)Math.Clamp((premultiplied.G * opacity * 255f) + (rgba[i + 1] * keep), 0f, 255f);
        rgba[i + 2] = (byte)Math.Clamp((premultiplied.B * opacity * 255f) + (rgba[i + 2] * keep), 0f, 255f);
    }
}
