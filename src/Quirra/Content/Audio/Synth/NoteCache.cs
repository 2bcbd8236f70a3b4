namespace Quirra.Content.Audio.Synth;

/// <summary>
/// Notes of the music synthesized once each: a note asked for again (the same instrument, pitch and
/// length) is the same buffer, at unit gain, to be laid into the mix as often as it plays. Buffers end
/// where the note has died below hearing, so adding them costs no more than the sound itself.
/// </summary>
public sealed class NoteCache
{
    /// <summary>
    /// Below this a note's tail is cut (with a short fade): about 66 dB under a note's peak, further still
    /// under the mix, where the reverb covers it anyway.
    /// </summary>
    private const float Silence = 5e-4f;

    private readonly Dictionary<(int Voice, int Pitch, int Length), float[]> notes = [];

    public float[] Bell(int pitch, float decay) => Get(0, pitch, decay, static (buffer, frequency, decay) => Voices.Bell(buffer, 0, frequency, 1f, decay), decay * 7f);

    public float[] Mallet(int pitch, float decay) => Get(1, pitch, decay, static (buffer, frequency, decay) => Voices.Mallet(buffer, 0, frequency, 1f, decay), decay * 7f);

    public float[] Bass(int pitch, float length) => Get(2, pitch, length, static (buffer, frequency, length) => Voices.Bass(buffer, 0, frequency, 1f, length), length + 0.1f);

    public float[] Pad(int pitch, float length) => Get(3, pitch, length, static (buffer, frequency, length) => Voices.Pad(buffer, 0, frequency, 1f, length), length + 0.45f);

    private float[] Get(int voice, int pitch, float shape, Action<float[], float, float> render, float seconds)
    {
        var key = (voice, pitch, (int)MathF.Round(shape * 1000f));
        if (!notes.TryGetValue(key, out var note))
        {
            note = Signal.Buffer(seconds);
            render(note, Signal.Note(pitch), shape);
            note = Trimmed(note);
            notes.Add(key, note);
        }

        return note;
    }

    private static float[] Trimmed(float[] note)
    {
        var end = note.Length;
        while (end > 0 && MathF.Abs(note[end - 1]) < Silence)
        {
            end--;
        }

        if (end == note.Length)
        {
            return note;
        }

        var trimmed = note[..end];
        var fade = Math.Min(Signal.Samples(0.005f), end);
        for (var i = 0; i < fade; i++)
        {
            trimmed[end - 1 - i] *= (float)i / fade;
        }

        return trimmed;
    }
}
