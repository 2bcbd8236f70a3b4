using Quirra.Content.Audio;
using Quirra.Platform.Audio;
using Quirra.Tests.Content.Art;

namespace Quirra.Tests.Content.Audio;

public class GameSoundsTests
{
    private static GameSounds Sounds => BuiltArt.Clips;

    /// <summary>Each one-shot sound with the highest pitch the game plays it at.</summary>
    public static TheoryData<string, float> OneShots() => new()
    {
        { "pop", 1.5f },
        { "same bubble", 3f },
        { "transparent bubble", 4f },
        { "life lost", 0.4f },
        { "buff expiring", 3.1f },
        { "button click", 1f },
        { "music off", 1f },
        { "upgrade", 1f },
    };

    [Theory]
    [MemberData(nameof(OneShots))]
    public void One_shots_are_clean_short_and_stay_pleasant_at_their_pitch(string name, float pitch)
    {
        var clip = Clip(name);
        var samples = clip.Samples;

        Assert.Equal(44100, clip.SampleRate);
        var peak = samples.Max(MathF.Abs);
        TestContext.Current.TestOutputHelper?.WriteLine($"{name}: peak {peak:F3} ({20 * Math.Log10(peak):F1} dBFS), {clip.LengthSeconds:F3} s");
        Assert.InRange(peak, 0.5f, 0.9f);

        // Silence at both ends: no click when it starts or is cut off.
        Assert.True(MathF.Abs(samples[0]) < 1e-3f);
        Assert.True(Rms(samples, samples.Length - 220, samples.Length) < 1e-3, "does not end in silence");
        Assert.True(MathF.Abs(samples.Average()) < 0.01f, "carries a DC offset");

        // As heard: sped up by the pitch, still short, and its energy well inside the audible band.
        Assert.InRange(clip.LengthSeconds / pitch, 0.03f, 2.5f);
        var share = Spectrum.ShareBelow(samples, clip.SampleRate, 12000 / pitch);
        Assert.True(share > 0.99, $"{name} at pitch {pitch}: only {share:P1} of its energy under 12 kHz as heard");
    }

    [Fact]
    public void The_music_loops_without_a_seam()
    {
        var samples = Sounds.MainMusic.Samples;

        Assert.InRange(Sounds.MainMusic.LengthSeconds, 8f, 16f);
        var peak = samples.Max(MathF.Abs);
        Assert.InRange(peak, 0.4f, 0.9f);

        // Across the loop point the wave moves no more than it does anywhere else in the clip.
        var steps = new float[samples.Length - 1];
        for (var i = 0; i < steps.Length; i++)
        {
            steps[i] = MathF.Abs(samples[i + 1] - samples[i]);
        }

        Array.Sort(steps);
        var usual = steps[(int)(steps.Length * 0.999)];
        var seam = MathF.Abs(samples[0] - samples[^1]);
        TestContext.Current.TestOutputHelper?.WriteLine($"music: peak {peak:F3}, step at the seam {seam:F5}, 99.9th percentile step {usual:F5}");
        Assert.True(seam <= usual, $"the seam steps {seam:F4}, more than {usual:F4}");

        // And the music plays on through the loop point: no gap there, no sudden change of level beyond a downbeat.
        var window = 4410;
        var end = Rms(samples, samples.Length - window, samples.Length);
        var start = Rms(samples, 0, window);
        Assert.True(start > 0.02 && end > 0.02, "the loop goes silent at its ends");
        Assert.InRange(start / end, 1 / 3.0, 3.0);
    }

    [Fact]
    public void A_second_build_gives_the_same_samples()
    {
        var again = GameSounds.Build();

        Assert.All(Sounds.All().Zip(again.All()), pair => Assert.True(pair.First.Samples.AsSpan().SequenceEqual(pair.Second.Samples), pair.First.Name));
    }

    private static AudioClip Clip(string name) => Sounds.All().Single(clip => clip.Name == name);

    private static double Rms(float[] samples, int from, int to)
    {
        double sum = 0;
        for (var i = from; i < to; i++)
        {
            sum += samples[i] * samples[i];
        }

        return Math.Sqrt(sum / Math.Max(1, to - from));
    }
}
