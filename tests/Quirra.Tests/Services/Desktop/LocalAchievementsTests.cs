/*
 * Checks that LocalAchievements merges repeated reports by identifier and stores them in the data
 * folder. The single test reports through one instance, then builds a second on the same folder,
 * which can know the entries only from disk.
 */
using Quirra.Platform.Hosting;
using Quirra.Services.Desktop;
using Quirra.Tests.Model.Support;

namespace Quirra.Tests.Services.Desktop;

public sealed class LocalAchievementsTests : IDisposable
{
    private static readonly DateTime First = new(2026, 5, 1, 8, 0, 0, DateTimeKind.Utc);

    private readonly TempDataFolder folder = new();
    private readonly MemoryDebugLog log = new();

    public void Dispose() => folder.Dispose();

    [Fact]
    public void Progress_only_goes_up_keeps_its_first_date_and_survives_a_restart()
    {
        var record = new LocalAchievements(folder.PersistentDataPath, log);
        record.Report("quirra_beginner", 40, First);
        record.Report("quirra_beginner", 100, First.AddDays(1));
        // A lower figure after 100 must change nothing, or the achievement would drop out of
        // Unlocked.
        record.Report("quirra_beginner", 20, First.AddDays(2));
        record.Report("try_again", 100, First.AddDays(3));
        record.Report("first_purchase", 50, First.AddDays(4));

        var reloaded = new LocalAchievements(folder.PersistentDataPath, log);

        Assert.Equal(record.Entries, reloaded.Entries);
        Assert.Equal(["quirra_beginner", "try_again"], reloaded.Unlocked.Select(e => e.Id));
        // The entry keeps the date of the 40 percent report, not that of the later 100.
        Assert.Equal(First, reloaded.Entries[0].FirstReportedUtc);
        Assert.Equal(50.0, reloaded.Entries[2].Percent);
    }
}
