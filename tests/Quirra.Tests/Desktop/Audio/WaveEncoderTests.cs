/*
 * Encodes a few samples and reads the WAV header and the data back at their fixed byte offsets,
 * little-endian as the format demands.
 */
using System.Buffers.Binary;
using System.Text;
using Quirra.Desktop.Audio;

namespace Quirra.Tests.Desktop.Audio;

public class WaveEncoderTests
{
    [Fact]
    public void Samples_become_a_mono_16_bit_wav_file()
    {
        // The last two samples lie outside -1 to 1, to show that they are clipped and do not wrap
        // round.
        float[] samples = [0f, 1f, -1f, 0.5f, 2f, -3f];

        var wav = WaveEncoder.Encode(samples, 22050);

        Assert.Equal(WaveEncoder.HeaderSize + (samples.Length * 2), wav.Length);
        Assert.Equal("RIFF", Encoding.ASCII.GetString(wav, 0, 4));
        // The RIFF size leaves out the first 8 bytes, which are the tag and the size itself.
        Assert.Equal(wav.Length - 8, BinaryPrimitives.ReadInt32LittleEndian(wav.AsSpan(4)));
        Assert.Equal("WAVEfmt ", Encoding.ASCII.GetString(wav, 8, 8));
        Assert.Equal(1, BinaryPrimitives.ReadInt16LittleEndian(wav.AsSpan(20)));
        Assert.Equal(1, BinaryPrimitives.ReadInt16LittleEndian(wav.AsSpan(22)));
        Assert.Equal(22050, BinaryPrimitives.ReadInt32LittleEndian(wav.AsSpan(24)));
        // Bytes per second: 22050 samples of 2 bytes.
        Assert.Equal(44100, BinaryPrimitives.ReadInt32LittleEndian(wav.AsSpan(28)));
        Assert.Equal(16, BinaryPrimitives.ReadInt16LittleEndian(wav.AsSpan(34)));
        Assert.Equal("data", Encoding.ASCII.GetString(wav, 36, 4));
        Assert.Equal(samples.Length * 2, BinaryPrimitives.ReadInt32LittleEndian(wav.AsSpan(40)));

        short Sample(int i) => BinaryPrimitives.ReadInt16LittleEndian(wav.AsSpan(WaveEncoder.HeaderSize + (i * 2)));
        // Full scale is 32767 both ways, so -1 gives -32767; 0.5 gives 16383.5, rounded to 16384.
        Assert.Equal([0, 32767, -32767, 16384, 32767, -32767], Enumerable.Range(0, samples.Length).Select(i => (int)Sample(i)));
    }
}
