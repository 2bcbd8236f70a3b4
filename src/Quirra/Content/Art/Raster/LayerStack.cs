using System.Numerics;
using System.Runtime.CompilerServices;
using Quirra.Platform.Rendering;

namespace Quirra.Content.Art.Raster;

/// <summary>
/// Art that exists in every bubble colour, recorded once as colourless layers (how much of each pixel a
/// layer covers, and where it sits between two tones) and then rendered per colour with a tight loop.
/// The geometry and shading, the expensive part, are worked out once for all colours.
/// </summary>
public sealed class LayerStack
{
    private readonly List<Layer> layers = [];

    public LayerStack(int width, int height, float unitPixels)
    {
        Width = width;
        Height = height;
        UnitPixels = unitPixels;
    }

    /// <summary>A square stack whose drawing space runs from -1 to 1 across.</summary>
    public LayerStack(int size)
        : this(size, size, size * 0.5f)
    {
    }

    public int Width { get; }

    public int Height { get; }

    public float UnitPixels { get; }

    /// <summary>
    /// Records a layer inside a shape (distance in drawing units), with an optional opacity and ramp, each
    /// from the point and its distance to the edge in pixels.
    /// </summary>
    public void Add(Func<Vector2, float> shape, Ink ink, Func<Vector2, float, float>? opacity = null, Func<Vector2, float, float>? ramp = null, float softness = 1f) =>
        Record(ink, opacity, ramp, softness, shape, null, 0f);

    /// <summary>Records a layer inside a measured shape grown by <paramref name="grow"/> pixels.</summary>
    public void Add(DistanceField field, float grow, Ink ink, Func<Vector2, float, float>? opacity = null, Func<Vector2, float, float>? ramp = null, float softness = 1f)
    {
        if (field.Width != Width || field.Height != Height)
        {
            throw new ArgumentException("The field must match the stack's size.", nameof(field));
        }

        Record(ink, opacity, ramp, softness, null, field.Pixels, grow);
    }

    public Sprite Render(string name, BubbleColour colour, float pixelsPerUnit, ColorF bleed)
    {
        var canvas = new PaintCanvas(Width, Height, UnitPixels);
        foreach (var layer in layers)
        {
            var from = layer.Ink.From(colour);
            var to = layer.Ink.To?.Invoke(colour) ?? from;
            if (from.A <= 0f && to.A <= 0f)
            {
                continue;
            }

            canvas.Blend(layer.Pixels, layer.Alpha, layer.Ramp, from, to);
        }

        return canvas.ToSprite(name, pixelsPerUnit, bleed);
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void Record(Ink ink, Func<Vector2, float, float>? opacity, Func<Vector2, float, float>? ramp, float softness, Func<Vector2, float>? shape, float[]? field, float grow)
    {
        // Layers are kept sparse, only the pixels they touch: most layers cover a small part of the image,
        // and rendering then walks only those. The coverage is gathered densely first, then packed.
        var count = Width * Height;
        // Fresh buffers rather than pooled ones: painting happens once, and a pool would keep them all run long.
        var dense = new float[count];
        var denseTones = ramp is null ? null : new float[count];
        var touched = 0;
        var inverseSoftness = 1f / softness;
        var tiles = shape is null ? [new PixelTile(0, 0, Width, Height)] : TileCulling.Tiles(Width, Height, UnitPixels, shape, softness);
        foreach (var tile in tiles)
        {
            for (var y = tile.Top; y < tile.Bottom; y++)
            {
                for (var x = tile.Left; x < tile.Right; x++)
                {
                    var i = (y * Width) + x;
                    var p = new Vector2((x + 0.5f - (Width * 0.5f)) / UnitPixels, ((Height * 0.5f) - y - 0.5f) / UnitPixels);
                    var d = field is not null ? field[i] - grow : shape!(p) * UnitPixels;
                    var a = Math.Clamp(0.5f - (d * inverseSoftness), 0f, 1f);
                    if (a > 0f && opacity is not null)
                    {
                        a *= opacity(p, d);
                    }

                    if (a <= 0f)
                    {
                        continue;
                    }

                    dense[i] = a;
                    touched++;
                    if (denseTones is not null)
                    {
                        denseTones[i] = Math.Clamp(ramp!(p, d), 0f, 1f);
                    }
                }
            }
        }

        var pixels = new int[touched];
        var alpha = new float[touched];
        var tones = denseTones is null ? null : new float[touched];
        var k = 0;
        for (var i = 0; i < count && k < touched; i++)
        {
            if (dense[i] > 0f)
            {
                pixels[k] = i;
                alpha[k] = dense[i];
                if (tones is not null)
                {
                    tones[k] = denseTones![i];
                }

                k++;
            }
        }

        layers.Add(new Layer(ink, pixels, alpha, tones));
    }

    /// <param name="Pixels">Indexes of the pixels the layer touches, in order.</param>
    /// <param name="Alpha">Its coverage of each.</param>
    /// <param name="Ramp">Where each sits between the ink's two tones, if it has two.</param>
    private sealed record Layer(Ink Ink, int[] Pixels, float[] Alpha, float[]? Ramp);
}
