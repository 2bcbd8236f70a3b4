/*
 * Checks audio clips whose samples a callback makes on first use, and clips whose samples are
 * released. In both cases the length must be known without the samples being there.
 */
using Quirra.Platform.Audio;

namespace Quirra.Tests.Platform.Audio;

public class DeferredClipTests
{
    [Fact]
    public void A_clip_made_on_first_use_knows_its_length_before_and_is_made_once()
    {
        var made = 0;
        var clip = new AudioClip("music", 100, channels: 2, frames: 50, () =>
        {
            made++;
            return new float[100];
        });

        Assert.False(clip.IsReady);
        // 50 frames at 100 per second last 0.5 seconds; the two channels raise the sample count to
        // 100, not the length.
        Assert.Equal((50, 0.5f), (clip.Frames, clip.LengthSeconds));
        Assert.Equal(0, made);

        Assert.Equal(100, clip.Samples.Length);
        Assert.Same(clip.Samples, clip.Samples);
        Assert.True(clip.IsReady);
        Assert.Equal(1, made);
    }

    [Fact]
    public void A_clip_made_to_the_wrong_length_is_refused_rather_than_played_short()
    {
        // Two channels of 50 frames need 100 samples, so 99 is one short, which comes out only
        // when Samples is read.
        var clip = new AudioClip("music", 100, channels: 2, frames: 50, () => new float[99]);

        var refused = Assert.Throws<InvalidOperationException>(() => clip.Samples);
        Assert.Contains("music", refused.Message);
    }

    [Fact]
    public void A_released_clip_keeps_its_length_and_costs_no_samples()
    {
        var clip = new AudioClip("pop", 44100, new float[441]);
        Assert.True(clip.IsReady);

        clip.ReleaseSamples();

        Assert.True(clip.IsReleased);
        Assert.Empty(clip.Samples);
        Assert.Equal(441, clip.Frames);
        Assert.Throws<ArgumentOutOfRangeException>(() => new AudioClip("bad", 44100, new float[4], channels: 3));
    }
}
