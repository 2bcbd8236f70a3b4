using Quirra.Desktop.Rendering;
using Quirra.Desktop.Text;
using Quirra.Platform.Hosting;
using Quirra.Platform.Rendering;
using Raylib_cs;

namespace Quirra.Tests.Desktop.Rendering;

/// <summary>
/// Draws small draw lists with raylib into a picture and reads it back. Needs a display: enabled by
/// QUIRRA_WINDOW_TESTS=1, which the CI script sets under a virtual X screen.
/// </summary>
public class DrawListRendererTests
{
    private const string Switch = "QUIRRA_WINDOW_TESTS";
    private const int Width = 64;
    private const int Height = 32;

    /// <summary>What is drawn just before: a running buff's icon is a radial fill, and the slot's frame over it shares its page.</summary>
    private static readonly (FillMethod Method, float Fill)[] Before =
    [
        (FillMethod.Radial360, 0.5f),
        (FillMethod.Radial360, 1f),
        (FillMethod.Vertical, 0.5f),
        (FillMethod.None, 1f),
    ];

    [Fact]
    public void A_sprite_after_another_from_its_page_shows_its_own_pixels()
    {
        SkipWithoutDisplay();

        var drawn = Draw(Before.Length, (list, i) =>
        {
            Place(ref list.Add(), Solid("red", 255, 0, 0), 0f, Before[i].Fill, Before[i].Method);
            Place(ref list.Add(), Solid("blue", 0, 0, 255), Width / 2f, 1f, FillMethod.None);
        });

        // The blue square is tinted white, so anything but blue is the wrong texture.
        var wrong = Before.Select((b, i) => (b, Pixel: drawn[i](Width * 3 / 4, Height / 2)))
            .Where(c => !(c.Pixel.R < 16 && c.Pixel.G < 16 && c.Pixel.B > 240 && c.Pixel.A > 240))
            .Select(c => $"after {c.b.Method} {c.b.Fill}: {c.Pixel}");
        Assert.Empty(wrong);
    }

    [Fact]
    public void Sprites_placed_before_the_first_page_grows_still_show_their_own_pixels_after()
    {
        SkipWithoutDisplay();

        // The red square is placed on the small first page; the next frame's large pictures make it grow,
        // and the blue one is placed after. The green fill takes its white from the grown page.
        var red = Solid("red", 255, 0, 0);
        var blue = Solid("blue", 0, 0, 255);
        var large = Enumerable.Range(0, 16).Select(i => Solid($"large {i}", 90, 90, 90, side: 256)).ToArray();
        var pages = new List<(int Count, int FirstSide)>();
        var drawn = Draw(2, (list, i) =>
        {
            foreach (var sprite in i == 0 ? large[..1] : large)
            {
                Place(ref list.Add(), sprite, 0f, 1f, FillMethod.None);
            }

            Place(ref list.Add(), red, 0f, 1f, FillMethod.None);
            if (i == 1)
            {
                Place(ref list.Add(), blue, Width / 2f, 1f, FillMethod.None);
                ref var fill = ref list.Add();
                fill.Kind = DrawKind.Fill;
                fill.Color = new ColorF(0f, 1f, 0f, 1f);
                (fill.X, fill.Y, fill.Width, fill.Height) = (Width / 2f, 0f, 8f, Height);
            }
        }, textures => pages.Add((textures.PageCount, textures.FirstPageSide)));

        Assert.Equal([(1, TextureCache.FirstPageSize), (1, TextureCache.PageSize)], pages);
        Assert.Equal((255, 0, 0), Rgb(drawn[0](Width / 4, Height / 2)));
        Assert.Equal((255, 0, 0), Rgb(drawn[1](Width / 4, Height / 2)));
        Assert.Equal((0, 255, 0), Rgb(drawn[1]((Width / 2) + 4, Height / 2)));
        Assert.Equal((0, 0, 255), Rgb(drawn[1](Width - 4, Height / 2)));
    }

    [Fact]
    public void Faded_texts_put_together_before_the_frame_look_as_when_put_together_in_place()
    {
        SkipWithoutDisplay();

        // Two see-through texts with a rim and a shadow over a picture: laid from their own regions of
        // the layer (filled before the frame), they come out exactly as when each is filled where it is drawn.
        var red = Solid("red", 255, 0, 0);
        void Fill(DrawList list, int _)
        {
            Place(ref list.Add(), red, 0f, 1f, FillMethod.None);
            Label(ref list.Add(), "Ab", 2f, 0.6f);
            Label(ref list.Add(), "9", Width / 2f, 0.35f);
        }

        var drawn = Draw(2, Fill, faded: true, prepare: i => i == 1);
        var (inPlace, before) = (drawn[0], drawn[1]);

        var differing = new List<string>();
        for (var y = 0; y < Height; y++)
        {
            for (var x = 0; x < Width; x++)
            {
                var (a, b) = (inPlace(x, y), before(x, y));
                if (Math.Abs(a.R - b.R) > 1 || Math.Abs(a.G - b.G) > 1 || Math.Abs(a.B - b.B) > 1)
                {
                    differing.Add($"({x}, {y}): {a} in place, {b} before");
                }
            }
        }

        Assert.Empty(differing);
        Assert.NotEqual((255, 0, 0), Rgb(before(6, Height / 2)));
    }

    [Fact]
    public void A_faded_text_in_a_clipped_list_is_cut_by_the_clip_alone()
    {
        SkipWithoutDisplay();

        // The same text drawn whole and inside a clip covering its left part: inside the clip the two agree
        // (the clip did not reach into the layer the text was put together in), outside it nothing is drawn.
        const int clipRight = 40;
        var drawn = Draw(2, (list, i) =>
        {
            ref var label = ref list.Add();
            Label(ref label, "88", Width / 2f - 4f, 0.5f);
            if (i == 1)
            {
                (label.Clipped, label.ClipX, label.ClipY, label.ClipWidth, label.ClipHeight) = (true, 0f, 0f, clipRight, Height);
            }
        }, faded: true, prepare: _ => true);
        var (whole, cut) = (drawn[0], drawn[1]);

        var inside = 0;
        for (var y = 0; y < Height; y++)
        {
            for (var x = 0; x < Width; x++)
            {
                if (x < clipRight)
                {
                    Assert.Equal(Rgb(whole(x, y)), Rgb(cut(x, y)));
                    inside += whole(x, y).R > 40 ? 1 : 0;
                }
                else
                {
                    Assert.Equal((0, 0, 0), Rgb(cut(x, y)));
                }
            }
        }

        Assert.True(inside > 10, "the text shows inside the clip");
    }

    private static void Label(ref DrawCommand command, string text, float x, float opacity)
    {
        command.Kind = DrawKind.Text;
        command.Text = text;
        command.FontSize = 20f;
        command.Color = new ColorF(1f, 1f, 1f, opacity);
        command.OutlineWidth = 2f;
        command.OutlineColor = new ColorF(0f, 0f, 0.3f, 1f);
        command.ShadowOffset = 1.5f;
        command.ShadowColor = new ColorF(0f, 0f, 0f, 0.5f);
        command.Align = TextAlign.TopLeft;
        (command.X, command.Y, command.Width, command.Height) = (x, 0f, 28f, Height);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Sprites_drawn_small_show_their_own_colour_from_the_pages_smaller_levels_before_and_after_the_page_grows(bool firstFrameWithoutMipmaps)
    {
        SkipWithoutDisplay();

        // Drawn at an eighth, a sixteenth and about a twentieth of their size, the squares are filtered from the page's smaller
        // levels: a level left unwritten would show them black or see-through. The red one is placed on the
        // small first page, the blue one after the large pictures made it grow. A first frame drawn before
        // its mipmaps (as the game's is) gets them once it is done.
        var red = Solid("red", 255, 0, 0, side: 256);
        var blue = Solid("blue", 0, 0, 255, side: 256);
        var large = Enumerable.Range(0, 16).Select(i => Solid($"large {i}", 90, 90, 90, side: 256)).ToArray();
        var drawn = Draw(2, (list, i) =>
        {
            if (i == 1)
            {
                foreach (var sprite in large)
                {
                    Small(ref list.Add(), sprite, 60f, 2f);
                }
            }

            Small(ref list.Add(), red, 0f, 32f);
            Small(ref list.Add(), red, 34f, 16f);
            if (i == 1)
            {
                Small(ref list.Add(), blue, 52f, 12f);
            }
        }, deferFirstMipmaps: firstFrameWithoutMipmaps);

        foreach (var picture in drawn)
        {
            Assert.Equal((255, 0, 0), Rgb(picture(16, 16)));
            Assert.Equal((255, 0, 0), Rgb(picture(42, 16)));
        }

        Assert.Equal((0, 0, 255), Rgb(drawn[1](58, 16)));
    }

    [Fact]
    public void A_large_picture_of_white_light_kept_by_its_opacity_alone_draws_as_in_full_colour()
    {
        SkipWithoutDisplay();

        // The same soft white stripes twice, tinted over red: once kept in full colour, once by opacity alone.
        var formats = new List<PixelFormat>();
        Sprite Light(string name, bool opacityOnly)
        {
            var pixels = new byte[Width * Height * 4];
            for (var i = 0; i < Width * Height; i++)
            {
                (pixels[4 * i], pixels[(4 * i) + 1], pixels[(4 * i) + 2], pixels[(4 * i) + 3]) = (255, 255, 255, (byte)(i % Width * 255 / (Width - 1)));
            }

            return new Sprite(name, Width, Height, pixels) { Mipmaps = false, OpacityOnly = opacityOnly };
        }

        var lights = new[] { Light("full colour", false), Light("opacity only", true) };
        var red = Solid("red", 255, 0, 0);
        var drawn = Draw(2, (list, i) =>
        {
            Place(ref list.Add(), red, 0f, 1f, FillMethod.None);
            ref var light = ref list.Add();
            Place(ref light, lights[i], 0f, 1f, FillMethod.None);
            (light.Width, light.Color) = (Width, new ColorF(0.2f, 0.6f, 1f, 0.8f));
        }, textures => formats.Add(textures.Get(lights[formats.Count]).Texture.Format));

        Assert.Equal([PixelFormat.UncompressedR8G8B8A8, PixelFormat.UncompressedGrayAlpha], formats);
        var differing = new List<string>();
        for (var x = 0; x < Width; x++)
        {
            var (a, b) = (drawn[0](x, Height / 2), drawn[1](x, Height / 2));
            if (Math.Abs(a.R - b.R) > 1 || Math.Abs(a.G - b.G) > 1 || Math.Abs(a.B - b.B) > 1)
            {
                differing.Add($"x {x}: {a} in full colour, {b} by opacity");
            }
        }

        Assert.Empty(differing);
        Assert.NotEqual(Rgb(drawn[1](2, Height / 2)), Rgb(drawn[1](Width - 2, Height / 2)));
    }

    /// <summary>A square <paramref name="side"/> pixels wide with its left edge at <paramref name="x"/>, centred in height.</summary>
    private static void Small(ref DrawCommand command, Sprite sprite, float x, float side)
    {
        Place(ref command, sprite, x, 1f, FillMethod.None);
        (command.Y, command.Width, command.Height) = ((Height - side) / 2f, side, side);
    }

    private static void SkipWithoutDisplay() =>
        Assert.SkipUnless(
            Environment.GetEnvironmentVariable(Switch) == "1",
            $"Draws with raylib: needs a display; set {Switch}=1 to run it (the CI script does, under Xvfb).");

    private static (int R, int G, int B) Rgb((byte R, byte G, byte B, byte A) pixel) => (pixel.R, pixel.G, pixel.B);

    private static Sprite Solid(string name, byte r, byte g, byte b, int side = 16)
    {
        var pixels = new byte[side * side * 4];
        for (var i = 0; i < pixels.Length; i += 4)
        {
            (pixels[i], pixels[i + 1], pixels[i + 2], pixels[i + 3]) = (r, g, b, 255);
        }

        return new Sprite(name, side, side, pixels);
    }

    /// <summary>A square as high as the picture, its left edge at <paramref name="x"/>.</summary>
    private static void Place(ref DrawCommand command, Sprite sprite, float x, float fill, FillMethod method)
    {
        command.Kind = DrawKind.Image;
        command.Sprite = sprite;
        command.Color = ColorF.White;
        command.X = x;
        command.Y = 0f;
        command.Width = Height;
        command.Height = Height;
        command.Fill = fill;
        command.FillMethod = method;
    }

    /// <summary>
    /// Draws each list into a picture, all in one hidden window (raylib is one window a process); each
    /// picture's pixels by (x, y), either way up.
    /// </summary>
    private static Func<int, int, (byte R, byte G, byte B, byte A)>[] Draw(int count, Action<DrawList, int> fill, Action<TextureCache>? afterDrawing = null, bool faded = false, Func<int, bool>? prepare = null, bool deferFirstMipmaps = false)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.HiddenWindow);
        Raylib.InitWindow(Width, Height, "draw list test");
        try
        {
            Assert.True(Raylib.IsWindowReady(), "no window");
            using var textures = new TextureCache(releasePixels: false);
            using var font = GameFont.Load(new MemoryDebugLog());
            using var layer = new FadedTextLayer();
            var renderer = new DrawListRenderer(textures, font, new TextCache(), fadedLayer: faded ? layer : null);
            var target = Raylib.LoadRenderTexture(Width, Height);
            try
            {
                var pictures = new Func<int, int, (byte R, byte G, byte B, byte A)>[count];
                for (var i = 0; i < count; i++)
                {
                    var list = new DrawList();
                    fill(list, i);
                    textures.DeferMipmaps = deferFirstMipmaps && i == 0;
                    textures.Prepare(list);
                    if (prepare?.Invoke(i) == true)
                    {
                        renderer.PrepareFadedTexts(list);
                    }

                    if (faded)
                    {
                        // On the screen, as the game draws: the layer's own target returns to the screen when done.
                        Raylib.BeginDrawing();
                        Raylib.ClearBackground(Color.Black);
                        renderer.Draw(list, Width, Height);
                        Rlgl.DrawRenderBatchActive();
                        pictures[i] = ReadScreen();
                        Raylib.EndDrawing();
                    }
                    else
                    {
                        Raylib.BeginTextureMode(target);
                        Raylib.ClearBackground(Color.Black);
                        renderer.Draw(list, Width, Height);
                        Raylib.EndTextureMode();
                        pictures[i] = Read(target.Texture);
                    }

                    afterDrawing?.Invoke(textures);
                    textures.EndFrame();
                }

                return pictures;
            }
            finally
            {
                Raylib.UnloadRenderTexture(target);
            }
        }
        finally
        {
            Raylib.CloseWindow();
        }
    }

    private static Func<int, int, (byte R, byte G, byte B, byte A)> ReadScreen() => Read(Raylib.LoadImageFromScreen());

    private static Func<int, int, (byte R, byte G, byte B, byte A)> Read(Texture2D texture) => Read(Raylib.LoadImageFromTexture(texture));

    private static Func<int, int, (byte R, byte G, byte B, byte A)> Read(Image image)
    {
        var colors = new (byte, byte, byte, byte)[Width * Height];
        for (var y = 0; y < Height; y++)
        {
            for (var x = 0; x < Width; x++)
            {
                var c = Raylib.GetImageColor(image, x, y);
                colors[(y * Width) + x] = (c.R, c.G, c.B, c.A);
            }
        }

        Raylib.UnloadImage(image);
        return (x, y) => colors[(y * Width) + x];
    }
}
