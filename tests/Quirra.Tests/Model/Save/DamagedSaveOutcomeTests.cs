using Quirra.Model;
using Quirra.Model.Save;
using Quirra.Platform.Storage;
using Quirra.Tests.Model.Save.Nrbf.Corpus;
using Quirra.Tests.Model.Save.Nrbf.Device;
using Quirra.Tests.Model.Support;

namespace Quirra.Tests.Model.Save;

/// <summary>
/// No damaged save's bytes are lost. Each file of the corpus, loaded by the game and then changed once,
/// ends one of three ways: read as strictly as a device's serializer reads it (the serializer reads the
/// same record, so rewriting it loses nothing), read with a tolerance or a repair (its bytes are kept
/// beside it before the first write replaces them), or set aside whole.
/// </summary>
public sealed class DamagedSaveOutcomeTests : IDisposable
{
    private readonly ModelWorld world = new();

    public void Dispose() => world.Dispose();

    [Fact]
    public void EveryDamagedRecordIsReadStrictlyKeptBeforeItsFirstRewriteOrSetAside()
    {
        var writer = new CopyWatchingWriter(world.Folder);
        world.FileWriter = writer;
        var outcomes = new SortedDictionary<string, int>(StringComparer.Ordinal);
        var lost = new List<string>();
        foreach (var record in DamagedRecords.All)
        {
            ClearFolder();
            world.PlaceSaveFile(record.Bytes);
            writer.Expect(record.Bytes);

            new PlayerModel(ModelWorld.PlainCatalogues(), world.Services).IncreasePlayerCoins(1);

            var outcome = Outcome(record, writer, out var problem);
            outcomes[outcome] = outcomes.GetValueOrDefault(outcome) + 1;
            if (problem is not null)
            {
                lost.Add($"{record}: {problem}");
            }
        }

        foreach (var (outcome, count) in outcomes)
        {
            TestContext.Current.TestOutputHelper?.WriteLine($"{outcome}: {count}");
        }

        Assert.True(lost.Count == 0, $"{lost.Count} of {DamagedRecords.All.Count} lost bytes:\n" + string.Join("\n", lost.Take(200)));
    }

    private string Outcome(DamagedRecord record, CopyWatchingWriter writer, out string? problem)
    {
        problem = null;
        var aside = Kept(SaveFile.UnreadableMarker);
        if (aside.Length > 0)
        {
            if (!aside.Any(bytes => bytes.AsSpan().SequenceEqual(record.Bytes)))
            {
                problem = "the file set aside does not hold its bytes";
            }

            return "set aside";
        }

        var copies = Kept(SaveFile.RepairedMarker).Concat(Kept(SaveFile.UpgradedMarker)).ToArray();
        if (copies.Length > 0)
        {
            if (!copies.Any(bytes => bytes.AsSpan().SequenceEqual(record.Bytes)))
            {
                problem = "the copy kept does not hold its bytes";
            }
            else if (!writer.CopyBeforeFirstWrite)
            {
                problem = "the file was replaced before its copy was kept";
            }

            return "tolerated with a copy";
        }

        // Rewritten without a copy: only a record the serializer reads as the game read it may be.
        var disagreement = DeviceComparison.Disagreement(record.Bytes, out var deviceReads);
        if (disagreement is not null || !deviceReads)
        {
            problem = $"replaced without a copy, and {disagreement ?? "the serializer refuses it"}";
        }

        return "strict";
    }

    private byte[][] Kept(string marker) =>
        [.. Directory.GetFiles(world.Folder.PersistentDataPath, SaveFile.FileName + marker + "*").Select(File.ReadAllBytes)];

    private void ClearFolder()
    {
        foreach (var file in Directory.GetFiles(world.Folder.PersistentDataPath))
        {
            File.Delete(file);
        }
    }

    /// <summary>Writes through the real atomic writer, noting whether the save's original bytes were kept beside it by the first write over it.</summary>
    private sealed class CopyWatchingWriter(TempDataFolder folder) : IFileWriter
    {
        private byte[] original = [];
        private bool written;

        public bool CopyBeforeFirstWrite { get; private set; }

        public void Expect(byte[] bytes)
        {
            original = bytes;
            written = false;
            CopyBeforeFirstWrite = false;
        }

        public bool TryWriteAll(string path, ReadOnlySpan<byte> content, out string failure)
        {
            if (!written && path == folder.SaveFilePath)
            {
                written = true;
                CopyBeforeFirstWrite = Directory.GetFiles(folder.PersistentDataPath, SaveFile.FileName + ".*")
                    .Any(kept => File.ReadAllBytes(kept).AsSpan().SequenceEqual(original));
            }

            return AtomicFileWriter.Instance.TryWriteAll(path, content, out failure);
        }
    }
}
