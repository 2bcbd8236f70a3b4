/*
 * Runs the wrapper that loads and saves the player's record against a real folder, with the
 * preferences, log and file writer supplied by ModelWorld. Opening a wrapper stands for launching
 * the game: it reads the save file, brings an older or newer version to version 5, or sets an
 * unreadable file aside and starts a new record. Files and preferences must therefore be in place
 * before OpenWrapper is called. Most checks go through ReadSaveFile, which reads the file from
 * disk again, so they show what was saved and not just what the wrapper holds in memory.
 */
using Quirra.Model;
using Quirra.Model.Save;
using Quirra.Model.Save.Nrbf;
using Quirra.Tests.Model.Support;

namespace Quirra.Tests.Model.Save;

public sealed class PlayerDataWrapperTests : IDisposable
{
    /// <summary>
    /// The test runner makes a new instance of the class for each test, so each has its own world,
    /// disposed when the test ends.
    /// </summary>
    private readonly ModelWorld world = new();

    public void Dispose() => world.Dispose();

    [Fact]
    public void FirstLaunchCreatesAFreshSaveFileAndSendsThePlayerThroughTheTutorial()
    {
        // Set to seen beforehand, so the 0 expected below proves that a launch without a save file
        // resets it. The default of -1 tells a stored 0 from a missing value.
        world.Preferences.SetInt(PreferenceKeys.TutorialSeen, 1);

        var wrapper = world.OpenWrapper();

        Assert.Equal(0, world.Preferences.GetInt(PreferenceKeys.TutorialSeen, -1));
        var saved = ReadSaveFile();
        FixtureRecord.Of(saved).AssertSameRecordAs(SaveFixtures.Expected(SaveFixtures.FreshV5));
        Assert.Equal(0, wrapper.GetCoins());
        Assert.Equal(["KV_R1.pea"], world.Folder.FileNames());
    }

    [Fact]
    public void EveryWriterSavesAtOnceAndReadersDoNot()
    {
        var wrapper = world.OpenWrapper();

        wrapper.IncreaseCoins(120);
        // The file is read straight after a single change, before another writer could have saved
        // it along with its own.
        Assert.Equal(120, ReadSaveFile().GetCoins());
        wrapper.IncreaseStat(PlayerStats.GamesPlayed, 1);
        wrapper.SetItemLevel("Bomb", 4);
        wrapper.IncreaseItemUseStat("Bomb", 2);
        wrapper.SetAchievement("first_purchase");
        wrapper.SetPerk("10 Coins", true);

        var saved = ReadSaveFile();
        Assert.Equal(1, saved.GetStat(PlayerStats.GamesPlayed));
        Assert.Equal(4, saved.GetItemLevel("Bomb"));
        Assert.Equal(2, saved.GetItemUseStat("Bomb"));
        Assert.True(saved.GetAchievement("first_purchase"));
        Assert.Equal(["10 Coins"], saved.GetActivePerks());

        var before = File.GetLastWriteTimeUtc(world.SaveFilePath);
        // The file's time is moved back a day so that any rewrite would show, even one made within
        // the same tick of the file system's clock.
        File.SetLastWriteTimeUtc(world.SaveFilePath, before.AddDays(-1));
        _ = wrapper.GetCoins() + wrapper.GetStat(PlayerStats.TotalPops) + wrapper.GetItemLevel("Heart");
        Assert.Equal(before.AddDays(-1), File.GetLastWriteTimeUtc(world.SaveFilePath));
    }

    [Fact]
    public void ARecordWrittenInOneRunIsReadInTheNext()
    {
        var first = world.OpenWrapper();
        first.SetCoins(777);
        first.SetStat(PlayerStats.RecordScore, 4500);
        // Set only after the first wrapper is open, because that launch finds no file and resets
        // it. The second launch finds a record and must leave it at 1.
        world.Preferences.SetInt(PreferenceKeys.TutorialSeen, 1);

        var second = world.OpenWrapper();

        Assert.Equal(777, second.GetCoins());
        Assert.Equal(4500, second.GetStat(PlayerStats.RecordScore));
        Assert.Equal(1, world.Preferences.GetInt(PreferenceKeys.TutorialSeen));
    }

    [Fact]
    public void AVersion6RecordKeepsItsContentAndIsSavedAsVersion5AtOnce()
    {
        world.PlaceSaveFile(SaveFixtures.Bytes(SaveFixtures.PlayedV6));

        // Nothing is changed after opening, so the version 5 bytes can only come from the save
        // made while loading.
        world.OpenWrapper();

        Assert.Equal(SaveFixtures.Bytes(SaveFixtures.PlayedV5), File.ReadAllBytes(world.SaveFilePath));
    }

    [Fact]
    public void AVersion4RecordLosesOnlyItsPerksAndIsSavedAtOnce()
    {
        world.PlaceSaveFile(SaveFixtures.Bytes(SaveFixtures.PlayedV4));

        var wrapper = world.OpenWrapper();

        // The expected record is the old fixture's own content with just the version and the perks
        // replaced, so any other loss fails the comparison.
        var expected = SaveFixtures.Expected(SaveFixtures.PlayedV4) with { SaveVersion = 5, Perks = [] };
        FixtureRecord.Of(ReadSaveFile()).AssertSameRecordAs(expected);
        Assert.True(wrapper.GetAchievement("try_again"));
    }

    [Fact]
    public void AVersion3RecordStartsWithoutAchievementsAndPerksAndIsSavedAtOnce()
    {
        world.PlaceSaveFile(SaveFixtures.Bytes(SaveFixtures.PlayedV3));

        var wrapper = world.OpenWrapper();

        var expected = SaveFixtures.Expected(SaveFixtures.PlayedV3) with { SaveVersion = 5, Achievements = [], Perks = [] };
        FixtureRecord.Of(ReadSaveFile()).AssertSameRecordAs(expected);
        Assert.Equal(1234, wrapper.GetCoins());
        Assert.Equal(3, wrapper.GetItemLevel("Bomb"));
    }

    [Fact]
    public void ACurrentRecordIsNotRewrittenJustForLoading()
    {
        world.PlaceSaveFile(SaveFixtures.Bytes(SaveFixtures.StaleTailV5));
        world.Preferences.SetInt(PreferenceKeys.TutorialSeen, 1);

        var wrapper = world.OpenWrapper();

        Assert.Equal(SaveFixtures.Bytes(SaveFixtures.StaleTailV5), File.ReadAllBytes(world.SaveFilePath));
        Assert.Equal(1, world.Preferences.GetInt(PreferenceKeys.TutorialSeen));

        // The next save replaces the file whole: the stale tail is gone.
        wrapper.IncreaseCoins(1);
        var bytes = File.ReadAllBytes(world.SaveFilePath);
        // Comparing lengths is enough: coins take four bytes whatever their value, so a fresh
        // record with one coin is as long as the fresh fixture.
        Assert.Equal(SaveFixtures.Bytes(SaveFixtures.FreshV5).Length, bytes.Length);
    }

    [Fact]
    public void AShortStatisticsListReadsZeroesAndGrowsWhenWritten()
    {
        world.PlaceSaveFile(SaveFixtures.Bytes(SaveFixtures.ShortStatsV5));

        var wrapper = world.OpenWrapper();
        Assert.Equal(0, wrapper.GetStat(PlayerStats.SpentCoins));
        wrapper.IncreaseStat(PlayerStats.SpentCoins, 50);

        // SpentCoins is index 12. Reading it gives 0 without an error, and writing it fills the
        // gap with zeroes, so 50 lands in the thirteenth place.
        Assert.Equal([120, 40, 12, 3, 600, 150, 4, 0, 0, 0, 0, 0, 50], ReadSaveFile().stats.ToArray());
    }

    // The rows carry only a name: the runner enumerates and serializes theory rows when it lists the tests,
    // and a 16 MB byte array as a row costs gigabytes there. Each test makes its file from the name.
    public static TheoryData<string> UnreadableFiles => ["empty", "truncated", "foreign", "oversized"];

    /// <summary>
    /// Each name is a different way to be unreadable: no bytes at all, a real save cut off after
    /// 2000 bytes, another kind of file, and one 10 bytes over the size limit.
    /// </summary>
    private static byte[] UnreadableFile(string what) => what switch
    {
        "empty" => [],
        "truncated" => SaveFixtures.Bytes(SaveFixtures.PlayedV5)[..2000],
        "foreign" => "PK\u0003\u0004 not a save file"u8.ToArray(),
        "oversized" => new byte[SaveFileLimits.MaxFileBytes + 10],
        _ => throw new ArgumentOutOfRangeException(nameof(what), what, null),
    };

    [Theory]
    [MemberData(nameof(UnreadableFiles))]
    public void AnUnreadableFileIsKeptAsideAndANewRecordStarts(string what)
    {
        var content = UnreadableFile(what);
        world.PlaceSaveFile(content);
        world.Preferences.SetInt(PreferenceKeys.TutorialSeen, 1);

        var wrapper = world.OpenWrapper();

        Assert.Equal(0, wrapper.GetCoins());
        Assert.Equal(0, world.Preferences.GetInt(PreferenceKeys.TutorialSeen, -1));
        Assert.Equal(["KV_R1.pea", "KV_R1.pea.unreadable-20240309T140507Z"], world.Folder.FileNames());
        // The file is kept byte for byte. Its name carries the time to the second, and the
        // constant here relies on the world's clock standing still.
        Assert.Equal(content, File.ReadAllBytes(world.SaveFilePath + ".unreadable-20240309T140507Z"));
        FixtureRecord.Of(ReadSaveFile()).AssertSameRecordAs(SaveFixtures.Expected(SaveFixtures.FreshV5));
        var error = Assert.Single(world.Log.Errors);
        Assert.Contains("unreadable-20240309T140507Z", error, StringComparison.Ordinal);
        Assert.False(string.IsNullOrEmpty(what));
    }

    [Fact]
    public void ASecondUnreadableFileInTheSameSecondDoesNotReplaceTheFirst()
    {
        world.PlaceSaveFile([1, 2, 3]);
        world.OpenWrapper();
        // The first launch has already written a new record under the save file's name; this
        // replaces it with a second unreadable file at the same clock time, so the stamped name is
        // taken and a number is added.
        world.PlaceSaveFile([4, 5, 6]);

        world.OpenWrapper();

        Assert.Equal([1, 2, 3], File.ReadAllBytes(world.SaveFilePath + ".unreadable-20240309T140507Z"));
        Assert.Equal([4, 5, 6], File.ReadAllBytes(world.SaveFilePath + ".unreadable-20240309T140507Z-2"));
    }

    [Fact]
    public void AFolderFullOfSetAsideFilesNeverStopsTheGameFromSaving()
    {
        // Every numbered name of this second is taken, and more.
        world.PlaceSaveFile([1, 2, 3]);
        var stamped = world.SaveFilePath + ".unreadable-20240309T140507Z";
        File.WriteAllBytes(stamped, []);
        // Together with the unnumbered name this takes 1000 names, the stamp itself and -2 to
        // -1000.
        for (var i = 2; i <= 1000; i++)
        {
            File.WriteAllBytes(stamped + "-" + i, []);
        }

        var wrapper = world.OpenWrapper();
        wrapper.SetCoins(5);

        Assert.Equal(5, ReadSaveFile().GetCoins());
        // The file is found by its content, as the fillers are empty and the save file holds a new
        // record by now. Only the start of its name is checked, which leaves the ending free.
        var kept = Assert.Single(world.Folder.FileNames(), n => File.ReadAllBytes(Path.Combine(world.Folder.PersistentDataPath, n)).SequenceEqual(new byte[] { 1, 2, 3 }));
        Assert.StartsWith("KV_R1.pea.unreadable-20240309T140507Z-", kept, StringComparison.Ordinal);
        Assert.Contains(kept, Assert.Single(world.Log.Errors), StringComparison.Ordinal);
    }

    [Fact]
    public void AFailingDiskIsLoggedOnceAndTheGamePlaysOnWithTheRecordInMemory()
    {
        var disk = new FailingFileWriter();
        world.FileWriter = disk;

        var wrapper = world.OpenWrapper();
        wrapper.IncreaseCoins(10);
        wrapper.IncreaseCoins(5);

        Assert.Equal(15, wrapper.GetCoins());
        // Opening and the two increases each try to save, which makes three attempts, but only the
        // first failure is logged. Later changes keep trying, and that is how recovery is noticed.
        Assert.Single(world.Log.Errors);
        Assert.True(wrapper.IsSaveFailing);
        Assert.Equal(3, disk.Attempts);
        Assert.False(File.Exists(world.SaveFilePath));

        // The disk recovers: the next change writes the whole record, and a later failure is reported again.
        disk.Failing = false;
        wrapper.IncreaseCoins(1);
        // 10 + 5 + 1: the changes made while the disk failed are in the file too, since each save
        // writes the whole record.
        Assert.Equal(16, ReadSaveFile().GetCoins());
        Assert.False(wrapper.IsSaveFailing);
        Assert.Single(world.Log.Messages);

        disk.Failing = true;
        wrapper.IncreaseCoins(1);
        Assert.Equal(2, world.Log.Errors.Count);
        // Memory now holds 17, but the failed save has left the last good file untouched.
        Assert.Equal(16, ReadSaveFile().GetCoins());
    }

    [Fact]
    public void ADataFolderThatCannotBeMadeAgainFailsTheSaveWithoutStoppingTheGame()
    {
        var wrapper = world.OpenWrapper();
        Directory.Delete(world.Folder.PersistentDataPath, recursive: true);
        // A plain file now has the folder's name, so the folder cannot be created again and the
        // save has to fail.
        File.WriteAllBytes(world.Folder.PersistentDataPath, [1]);

        wrapper.SetCoins(3);

        Assert.Equal(3, wrapper.GetCoins());
        Assert.Single(world.Log.Errors);
        // Removes the plain file so that the folder's path is free again before the world is
        // disposed.
        File.Delete(world.Folder.PersistentDataPath);
    }

    [Fact]
    public void ASaveFileDeletedWhileTheGameRunsIsWrittenAgainByTheNextChange()
    {
        var wrapper = world.OpenWrapper();
        File.Delete(world.SaveFilePath);

        wrapper.SetCoins(9);

        Assert.Equal(9, ReadSaveFile().GetCoins());
    }

    /// <summary>
    /// Reads the file with the game's reader and not through a wrapper, since opening one could
    /// itself write to the file or set it aside. A file that cannot be read fails the test with the
    /// reader's reason.
    /// </summary>
    private PlayerData ReadSaveFile()
    {
        var read = PlayerDataNrbfReader.Read(File.ReadAllBytes(world.SaveFilePath));
        Assert.True(read.Succeeded, read.Failure);
        return read.Record!;
    }
}
