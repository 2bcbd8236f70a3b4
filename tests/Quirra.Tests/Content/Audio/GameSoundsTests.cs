using Quirra.Content.Audio;
using Quirra.Content.Audio.Synth;
using Quirra.Platform.Audio;
using Quirra.Tests.Content.Art;

namespace Quirra.Tests.Content.Audio;

public class GameSoundsTests
{
    private static GameSounds Sounds => BuiltArt.Clips;

    /// <summary>Each one-shot sound with the highest pitch the game plays it at, and the volume it plays it at.</summary>
    public static TheoryData<string, float, float> OneShots() => new()
    {
        { "pop", 1.5f, 0.4f },
        { "same bubble", 3f, 1f },
        { "transparent bubble", 4f, 1f },
        { "life lost", 0.4f, 1f },
        { "buff expiring", 3.1f, 0.65f },
        { "button click", 1f, 1f },
        { "music off", 1f, 1f },
        { "upgrade", 1f, 1f },
        { "countdown warning", 1.25f, 0.7f },
        { "pop-up", 1f, 1f },
        { "purchase refused", 1f, 1f },
    };

    /// <summary>
    /// The countdown's warning costs a life if missed; a card opening costs nothing. Heard together they
    /// must not be confused: the warning low and pulsing, the pop-up an octave and more above it, one short blip.
    /// </summary>
    [Fact]
    public void The_countdown_warning_and_the_card_pop_up_differ_in_pitch_and_in_shape()
    {
        var warning = Clip("countdown warning");
        var popUp = Clip("pop-up");

        // At its highest the countdown plays the warning 1.25 times up; still well under the pop-up.
        var warningPitch = Spectrum.DominantFrequency(warning.Samples, warning.SampleRate);
        var popUpPitch = Spectrum.DominantFrequency(popUp.Samples, popUp.SampleRate);
        var (warningPulses, warningLasts) = Shape(warning);
        var (popUpPulses, popUpLasts) = Shape(popUp);
        TestContext.Current.TestOutputHelper?.WriteLine(
            $"warning {warningPitch:F0} Hz, {warningPulses} pulses over {warningLasts:F3} s; pop-up {popUpPitch:F0} Hz, {popUpPulses} pulses over {popUpLasts:F3} s");
        Assert.True(popUpPitch > 2 * 1.25 * warningPitch, $"the pop-up ({popUpPitch:F0} Hz) is not an octave above the raised warning ({1.25 * warningPitch:F0} Hz)");
        Assert.InRange(warningPitch, 200, 600);

        Assert.InRange(warningPulses, 3, 6);
        Assert.Equal(1, popUpPulses);
        Assert.True(popUpLasts < 0.15, $"the pop-up sounds for {popUpLasts:F3} s");
        Assert.True(warningLasts > 2 * popUpLasts, "the warning is not much longer than the pop-up");
    }

    /// <summary>
    /// A clip's loudness in 5 ms steps: how many times it swells past half its peak after dropping under a
    /// fifth of it (its pulses), and how long until it last falls under a tenth of its peak.
    /// </summary>
    private static (int Pulses, double Lasts) Shape(AudioClip clip)
    {
        var step = clip.SampleRate / 200;
        var levels = new List<double>();
        for (var i = 0; i + step <= clip.Samples.Length; i += step)
        {
            levels.Add(Rms(clip.Samples, i, i + step));
        }

        var peak = levels.Max();
        var pulses = 0;
        var low = true;
        var last = 0;
        for (var i = 0; i < levels.Count; i++)
        {
            if (low && levels[i] > 0.5 * peak)
            {
                pulses++;
                low = false;
            }
            else if (!low && levels[i] < 0.2 * peak)
            {
                low = true;
            }

            last = levels[i] > 0.1 * peak ? i : last;
        }

        return (pulses, (last + 1) * step / (double)clip.SampleRate);
    }

    [Theory]
    [MemberData(nameof(OneShots))]
    public void One_shots_are_clean_short_and_stay_pleasant_at_their_pitch(string name, float pitch, float volume)
    {
        var clip = Clip(name);
        var samples = clip.Samples;

        Assert.Equal(44100, clip.SampleRate);
        Assert.Equal(1, clip.Channels);
        var peak = samples.Max(MathF.Abs);

        // Heard at the volume it is played at, no effect stands out: the loudest 50 ms of each within a
        // decibel and a half of the others' level, and nothing near full scale.
        var heard = Signal.WindowLoudness(samples) + (20 * MathF.Log10(volume));
        TestContext.Current.TestOutputHelper?.WriteLine($"{name}: peak {peak:F3} ({20 * Math.Log10(peak):F1} dBFS), heard at {heard:F1} dB, {clip.LengthSeconds:F3} s");
        Assert.InRange(peak, 0.05f, Signal.Peak + 1e-4f);
        Assert.InRange(heard, Signal.EffectLoudness - 1.5f, Signal.EffectLoudness + 1.5f);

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
    public void The_music_is_a_stereo_piece_of_over_a_minute_that_loops_without_a_seam()
    {
        var music = Sounds.MainMusic;

        Assert.Equal(2, music.Channels);
        Assert.InRange(music.LengthSeconds, 60f, 120f);
        var left = Channel(music, 0);
        var right = Channel(music, 1);
        var peak = music.Samples.Max(MathF.Abs);
        Assert.InRange(peak, 0.4f, 0.9f);

        foreach (var samples in new[] { left, right })
        {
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

            // And the music plays on through the loop point: no gap there, no sudden change of level.
            var window = 4410;
            var end = Rms(samples, samples.Length - window, samples.Length);
            var start = Rms(samples, 0, window);
            Assert.True(start > 0.01 && end > 0.01, "the loop goes silent at its ends");
            Assert.InRange(start / end, 1 / 3.0, 3.0);
        }

        // Stereo that is more than one channel twice: the arpeggios and the reverb set the sides apart.
        Assert.InRange(Correlation(left, right), 0.3, 0.97);
    }

    [Fact]
    public void The_music_has_sections_that_differ_in_how_full_they_are()
    {
        var music = Sounds.MainMusic;
        var left = Channel(music, 0);
        var bar = left.Length / MainMusicScore.Bars;

        // The intro's first bars are sparse, the chorus the fullest: a piece, not one loop repeated.
        var intro = Rms(left, 0, 3 * bar);
        var chorus = Rms(left, 9 * bar, 12 * bar);
        TestContext.Current.TestOutputHelper?.WriteLine($"intro {20 * Math.Log10(intro):F1} dB, chorus {20 * Math.Log10(chorus):F1} dB");
        Assert.True(chorus > intro * 1.4, "the chorus is not fuller than the intro");
    }

    /// <summary>
    /// The return is a section of its own, not the opening again: beat by beat, its chords and tunes lie on
    /// other pitch classes than the verse's at the same place in its bars.
    /// </summary>
    [Fact]
    public void The_return_varies_the_opening_rather_than_repeating_it()
    {
        var music = Sounds.MainMusic;
        var left = Channel(music, 0);
        var beat = left.Length / (MainMusicScore.Bars * MainMusicScore.BeatsPerBar);
        double Likeness(int firstBar, int otherBar)
        {
            var sum = 0.0;
            var beats = 4 * MainMusicScore.BeatsPerBar;
            for (var b = 0; b < beats; b++)
            {
                var here = ((firstBar * MainMusicScore.BeatsPerBar) + b) * beat;
                var there = ((otherBar * MainMusicScore.BeatsPerBar) + b) * beat;
                sum += Cosine(Spectrum.PitchClasses(left, music.SampleRate, here, here + beat), Spectrum.PitchClasses(left, music.SampleRate, there, there + beat));
            }

            return sum / beats;
        }

        var verseToReturn = Likeness(4, 24);
        var introToVerse = Likeness(0, 4);
        TestContext.Current.TestOutputHelper?.WriteLine($"verse to return {verseToReturn:F3}, intro to verse {introToVerse:F3}");
        Assert.True(verseToReturn < 0.75, $"beat by beat the return sounds like the verse ({verseToReturn:F3})");
    }

    [Fact]
    public void A_second_build_gives_the_same_samples()
    {
        var again = GameSounds.Build();

        Assert.All(Sounds.All().Zip(again.All()), pair => Assert.True(pair.First.Samples.AsSpan().SequenceEqual(pair.Second.Samples), pair.First.Name));
    }

    private static AudioClip Clip(string name) => Sounds.All().Single(clip => clip.Name == name);

    private static float[] Channel(AudioClip clip, int channel)
    {
        var frames = new float[clip.Frames];
        for (var i = 0; i < frames.Length; i++)
        {
            frames[i] = clip.Samples[(i * clip.Channels) + channel];
        }

        return frames;
    }

    private static double Cosine(double[] a, double[] b)
    {
        double ab = 0, aa = 0, bb = 0;
        for (var i = 0; i < a.Length; i++)
        {
            ab += a[i] * b[i];
            aa += a[i] * a[i];
            bb += b[i] * b[i];
        }

        return ab / Math.Sqrt(aa * bb);
    }

    private static double Correlation(float[] a, float[] b)
    {
        double ab = 0, aa = 0, bb = 0;
        for (var i = 0; i < a.Length; i++)
        {
            ab += a[i] * b[i];
            aa += a[i] * a[i];
            bb += b[i] * b[i];
        }

        return ab / Math.Sqrt(aa * bb);
    }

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
