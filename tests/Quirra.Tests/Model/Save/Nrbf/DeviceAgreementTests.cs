using Quirra.Tests.Model.Save.Nrbf.Corpus;
using Quirra.Tests.Model.Save.Nrbf.Device;
using Quirra.Tests.Model.Support;

namespace Quirra.Tests.Model.Save.Nrbf;

/// <summary>
/// The game reads exactly the save files a device's binary serializer reads into the record's
/// classes, with the same content, and refuses the others. The serializer is only the oracle here:
/// the game never uses it.
/// </summary>
public sealed class DeviceAgreementTests
{
    [Theory]
    [MemberData(nameof(SaveFixtures.Names), MemberType = typeof(SaveFixtures))]
    public void TheDeviceAndTheGameReadEveryFixtureAlike(string fixture)
    {
        var bytes = SaveFixtures.Bytes(fixture);

        Assert.NotNull(DeviceSerializer.Read(bytes));
        Assert.Null(DeviceComparison.Disagreement(bytes));
    }

    [Fact]
    public void TheGameAgreesWithTheDeviceOnEveryDamagedRecordOfTheCorpus()
    {
        var counts = new SortedDictionary<string, (int Files, int DeviceReads, int Agreed)>(StringComparer.Ordinal);
        var disagreements = new List<string>();
        // Each read raises its own ceiling over what the process holds at that moment, so the room a
        // record is given does not shrink as the run goes on.
        foreach (var record in DamagedRecords.All)
        {
            var disagreement = DeviceComparison.Disagreement(record.Bytes, out var deviceReads);
            var (files, reads, agreed) = counts.GetValueOrDefault(record.Kind);
            counts[record.Kind] = (files + 1, reads + (deviceReads ? 1 : 0), agreed + (disagreement is null ? 1 : 0));
            if (disagreement is not null)
            {
                disagreements.Add($"{record}: {disagreement} [{Around(record)}]");
            }
        }

        foreach (var (kind, (files, reads, agreed)) in counts)
        {
            TestContext.Current.TestOutputHelper?.WriteLine($"{kind}: {files} files, {reads} read by the device, {agreed} agreed");
        }

        disagreements.Sort(StringComparer.Ordinal);
        Assert.True(disagreements.Count == 0, $"{disagreements.Count} of {DamagedRecords.All.Count} disagree:\n" + string.Join("\n", disagreements.Take(400)));
    }

    private static string Around(DamagedRecord record)
    {
        var parts = record.Description.Split(' ');
        var at = Array.IndexOf(parts, "byte");
        if (at < 0 || !int.TryParse(parts[at + 1], out var position))
        {
            return string.Empty;
        }

        var from = Math.Max(0, position - 24);
        var to = Math.Min(record.Bytes.Length, position + 24);
        return string.Concat(record.Bytes[from..to].Select(b => b is >= 0x20 and < 0x7F ? ((char)b).ToString() : $"<{b:x2}>"));
    }
}
