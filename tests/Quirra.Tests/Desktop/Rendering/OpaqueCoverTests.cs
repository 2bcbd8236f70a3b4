/*
 * Checks which draw command OpaqueCover.Last picks as the last one hiding all beneath it, with -1
 * expected when none does, and when TextureCache.AllOpaque accepts a picture's bytes. Cases are
 * named by strings that Command turns into draw commands, so a name used in a test has to match a
 * switch arm or Command throws. Whether a sprite is opaque is answered by KnownOpacity, not read
 * from its pixels.
 */
using Quirra.Desktop.Rendering;
using Quirra.Platform.Rendering;

namespace Quirra.Tests.Desktop.Rendering;

public class OpaqueCoverTests
{
    private const float Width = 400f;
    private const float Height = 300f;

    /// <summary>
    /// Both sprites hold the same 16 zero bytes (2 x 2 texels of 4 bytes); only their identity
    /// tells them apart, through KnownOpacity.
    /// </summary>
    private static readonly Sprite OpaquePicture = new("opaque", 2, 2, new byte[16]);
    private static readonly Sprite SeeThroughPicture = new("see-through", 2, 2, new byte[16]);

    public static TheoryData<string, bool> Covers => new()
    {
        { "an opaque fill over the window", true },
        { "an opaque fill larger than the window", true },
        { "an opaque picture over the window", true },
        { "an opaque picture shown whole by its fill", true },
        { "a fill nearly opaque, rounded to full", true },
        { "a fill a pixel short of the right edge", false },
        { "a fill a pixel short of the bottom edge", false },
        { "a see-through fill", false },
        { "a turned fill", false },
        { "a clipped fill", false },
        { "a see-through picture", false },
        { "an opaque picture cut by its fill", false },
        { "a text", false },
    };

    [Theory]
    [MemberData(nameof(Covers))]
    public void Only_a_whole_window_of_opaque_pixels_hides_what_is_beneath(string what, bool covers)
    {
        // The case sits at index 1, so a cover yields 1. The picture beneath fills the window but
        // is see-through, so it can't count as a cover and a failed case yields -1.
        var commands = new[] { Command("beneath"), Command(what) };
        Assert.Equal(covers ? 1 : -1, OpaqueCover.Last(commands, Width, Height, new KnownOpacity()));
    }

    [Fact]
    public void The_last_of_several_covers_is_the_one_drawing_starts_from()
    {
        // Indices 0, 1 and 3 are covers; the see-through picture at 4 comes later but must not
        // displace 3.
        var commands = new[]
        {
            Command("an opaque fill over the window"),
            Command("an opaque picture over the window"),
            Command("a see-through fill"),
            Command("an opaque fill larger than the window"),
            Command("a see-through picture"),
        };
        Assert.Equal(3, OpaqueCover.Last(commands, Width, Height, new KnownOpacity()));
    }

    /// <summary>
    /// Opacity is each fourth byte: 254 is already not opaque, and an empty array counts as not
    /// opaque although it has no pixel that fails.
    /// </summary>
    [Theory]
    [InlineData(new byte[] { 1, 2, 3, 255, 4, 5, 6, 255 }, true)]
    [InlineData(new byte[] { 1, 2, 3, 255, 4, 5, 6, 254 }, false)]
    [InlineData(new byte[] { 255, 255, 255, 0 }, false)]
    [InlineData(new byte[0], false)]
    public void A_picture_is_opaque_when_every_pixel_has_full_opacity(byte[] pixels, bool opaque) =>
        Assert.Equal(opaque, TextureCache.AllOpaque(pixels));

    private static DrawCommand Command(string what)
    {
        // The pivot stays at its default, so X and Y place a corner: with Y = 1 the fill spans 1
        // to 301 and misses the bottom row.
        var window = new DrawCommand { Kind = DrawKind.Fill, X = 0f, Y = 0f, Width = Width, Height = Height, Color = ColorF.White };
        // The turned fill, 1200 x 900 about the centre, still reaches past every window corner,
        // and the clip equals the window, yet both are expected not to cover: a turn or a clip
        // rules a command out by itself. An opacity of 0.999 gives 254.7 of 255, which rounds to
        // full; 0.9 does not.
        return what switch
        {
            "beneath" => window with { Kind = DrawKind.Image, Sprite = SeeThroughPicture, Color = new ColorF(0.2f, 0.3f, 0.4f, 1f) },
            "an opaque fill over the window" => window,
            "an opaque fill larger than the window" => window with { X = Width / 2f, Y = Height / 2f, PivotX = 0.5f, PivotY = 0.5f, Width = Width * 3f, Height = Height * 2f },
            "an opaque picture over the window" => window with { Kind = DrawKind.Image, Sprite = OpaquePicture },
            "an opaque picture shown whole by its fill" => window with { Kind = DrawKind.Image, Sprite = OpaquePicture, FillMethod = FillMethod.Radial360, Fill = 1f },
            "a fill nearly opaque, rounded to full" => window with { Color = new ColorF(1f, 1f, 1f, 0.999f) },
            "a fill a pixel short of the right edge" => window with { Width = Width - 1f },
            "a fill a pixel short of the bottom edge" => window with { Y = 1f },
            "a see-through fill" => window with { Color = new ColorF(1f, 1f, 1f, 0.9f) },
            "a turned fill" => window with { X = Width / 2f, Y = Height / 2f, PivotX = 0.5f, PivotY = 0.5f, Width = Width * 3f, Height = Height * 3f, Rotation = 10f },
            "a clipped fill" => window with { Clipped = true, ClipWidth = Width, ClipHeight = Height },
            "a see-through picture" => window with { Kind = DrawKind.Image, Sprite = SeeThroughPicture },
            "an opaque picture cut by its fill" => window with { Kind = DrawKind.Image, Sprite = OpaquePicture, FillMethod = FillMethod.Horizontal, Fill = 0.5f },
            "a text" => window with { Kind = DrawKind.Text, Text = "text", FontSize = 20f },
            _ => throw new ArgumentException(what),
        };
    }

    private sealed class KnownOpacity : ISpriteOpacity
    {
        public bool IsOpaque(Sprite sprite) => ReferenceEquals(sprite, OpaquePicture);
    }
}
