/*
 * Builds the whole file in one array, a fixed header followed by the converted samples, which
 * RaylibSoundBackend copies to native memory and streams from.
 */
using System.Buffers.Binary;

namespace Quirra.Desktop.Audio;

/// <summary>
/// Writes float samples (mono, or stereo interleaved) as a 16-bit PCM WAV file in memory: the form raylib
/// can stream as music.
/// </summary>
public static class WaveEncoder
{
    public const int HeaderSize = 44;

    /// <summary>
    /// The length of samples counts the values of both channels in stereo; an empty span gives a
    /// header alone.
    /// </summary>
    public static byte[] Encode(ReadOnlySpan<float> samples, int sampleRate, int channels = 1)
    {
        var dataSize = samples.Length * 2;
        var bytes = new byte[HeaderSize + dataSize];
        var span = bytes.AsSpan();
        "RIFF"u8.CopyTo(span);
        // The RIFF size excludes its own tag and this field, eight bytes: 44 - 8 = 36, plus the
        // data.
        BinaryPrimitives.WriteInt32LittleEndian(span[4..], 36 + dataSize);
        "WAVE"u8.CopyTo(span[8..]);
        "fmt "u8.CopyTo(span[12..]);
        BinaryPrimitives.WriteInt32LittleEndian(span[16..], 16);
        BinaryPrimitives.WriteInt16LittleEndian(span[20..], 1); // PCM
        BinaryPrimitives.WriteInt16LittleEndian(span[22..], (short)channels);
        BinaryPrimitives.WriteInt32LittleEndian(span[24..], sampleRate);
        // Bytes per second: 48000 Hz stereo gives 48000 * 2 * 2 = 192000.
        BinaryPrimitives.WriteInt32LittleEndian(span[28..], sampleRate * 2 * channels);
        BinaryPrimitives.WriteInt16LittleEndian(span[32..], (short)(2 * channels));
        BinaryPrimitives.WriteInt16LittleEndian(span[34..], 16);
        "data"u8.CopyTo(span[36..]);
        BinaryPrimitives.WriteInt32LittleEndian(span[40..], dataSize);
        for (var i = 0; i < samples.Length; i++)
        {
            // Clamping keeps the scaled value within a short: 1.5 is written as 32767, -1 as
            // -32767.
            var v = Math.Clamp(samples[i], -1f, 1f);
            BinaryPrimitives.WriteInt16LittleEndian(span[(HeaderSize + (i * 2))..], (short)MathF.Round(v * short.MaxValue));
        }

        return bytes;
    }
}
