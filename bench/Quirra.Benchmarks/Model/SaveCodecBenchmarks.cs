/*
 * Times the save format both ways on one prepared record: Setup encodes it once for Decode to
 * read, and Encode rewrites it into a reused buffer.
 */
using BenchmarkDotNet.Attributes;
using Quirra.Model.Save;
using Quirra.Model.Save.Nrbf;

namespace Quirra.Benchmarks.Model;

/// <summary>Encoding and decoding a full player record (targets: 50 µs and 16 KB each).</summary>
[MemoryDiagnoser]
public class SaveCodecBenchmarks
{
    private readonly PlayerDataNrbfWriter writer = new();
    private readonly NrbfBuffer buffer = new();
    private PlayerData record = null!;
    private byte[] encoded = [];

    [GlobalSetup]
    public void Setup()
    {
        record = PlayedRecord.Create();
        writer.Write(record, buffer);
        // ToArray copies the bytes, so Encode clearing the buffer leaves Decode's input intact.
        encoded = buffer.WrittenSpan.ToArray();
    }

    [Benchmark]
    public int Encode()
    {
        buffer.Clear();
        writer.Write(record, buffer);
        // Returning a result keeps the measured work from being optimized away.
        return buffer.Length;
    }

    [Benchmark]
    public bool Decode() => PlayerDataNrbfReader.Read(encoded).Succeeded;
}
