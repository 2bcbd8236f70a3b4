/*
 * Checks sprites whose size and scale are declared at once but whose pixels a callback paints on
 * first read. The painting must happen once however many threads ask, must match what was
 * declared, and must not happen at all if the pixels were released before.
 */
using Quirra.Platform.Rendering;

namespace Quirra.Tests.Platform.Rendering;

public class SpritePaintedLaterTests
{
    private static Sprite Painted(string name, int width, int height, byte fill = 9) =>
        new(name, width, height, Enumerable.Repeat(fill, width * height * 4).ToArray(), 50f);

    [Fact]
    public async Task Readers_on_many_threads_at_once_share_one_painting()
    {
        var paintings = 0;
        // Holds the painting open so that other readers arrive while it is under way; the time
        // limit in the callback keeps a failing test from hanging.
        using var gate = new ManualResetEventSlim();
        var sprite = Sprite.Later("late", 8, 4, 50f, () =>
        {
            // Should two paintings run at once, a plain increment could lose one and hide the
            // failure.
            Interlocked.Increment(ref paintings);
            gate.Wait(TimeSpan.FromSeconds(5));
            return Painted("late", 8, 4);
        });
        Assert.False(sprite.IsPainted);
        Assert.Equal((8, 4), (sprite.Width, sprite.Height));

        var readers = Enumerable.Range(0, 8).Select(_ => Task.Run(() => sprite.Pixels)).ToArray();
        // Gives the readers time to start; one that comes late finds the finished pixels, and the
        // asserts still hold.
        await Task.Delay(50, TestContext.Current.CancellationToken);
        gate.Set();
        var seen = await Task.WhenAll(readers);

        Assert.Equal(1, paintings);
        Assert.True(sprite.IsPainted);
        Assert.All(seen, pixels => Assert.Same(seen[0], pixels));
        Assert.Equal(8 * 4 * 4, seen[0].Length);
    }

    /// <summary>
    /// Each painting departs from the declared 8 x 4 at 50 pixels per unit in one property, named
    /// by the text, which is also the message if the last assert fails.
    /// </summary>
    public static TheoryData<string, Func<Sprite>> Mismatches => new()
    {
        { "size", () => Painted("late", 8, 8) },
        { "scale", () => new Sprite("late", 8, 4, new byte[8 * 4 * 4], 100f) },
        { "pivot", () => new Sprite("late", 8, 4, new byte[8 * 4 * 4], 50f) { Pivot = new(0.5f, 0f) } },
        { "mipmaps", () => new Sprite("late", 8, 4, new byte[8 * 4 * 4], 50f) { Mipmaps = false } },
    };

    [Theory]
    [MemberData(nameof(Mismatches))]
    public void A_painting_unlike_what_was_declared_is_refused_by_name(string what, Func<Sprite> paint)
    {
        var sprite = Sprite.Later("late", 8, 4, 50f, paint);

        var refused = Assert.Throws<InvalidOperationException>(() => sprite.Pixels);

        Assert.Contains("late", refused.Message);
        Assert.False(sprite.IsPainted, what);
    }

    [Fact]
    public void Pixels_let_go_before_they_were_painted_are_never_painted()
    {
        var paintings = 0;
        var sprite = Sprite.Later("late", 2, 2, 50f, () =>
        {
            paintings++;
            return Painted("late", 2, 2);
        });

        sprite.ReleasePixels();

        // Reading after the release gives an empty array and must not call the painter.
        Assert.Empty(sprite.Pixels);
        Assert.True(sprite.PixelsReleased);
        Assert.Equal(0, paintings);
    }
}
