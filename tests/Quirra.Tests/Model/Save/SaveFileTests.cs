/*
 * Exercises the life of the save file through PlayerModel: creation, saving on change, reloading,
 * conversion of older and newer versions, and recovery from unreadable files and failing writes.
 * Each test opens a model in its own ModelWorld, sometimes after placing a file or swapping the
 * writer, and then reads the disk back through ReadSaveFile, so that the file is judged apart from
 * the model's memory. No frame runs here, so each change is written before its call returns. The
 * set-aside names can be spelled out because the world's clock gives the same stamp throughout.
 */
using Quirra.Model;
using Quirra.Model.Save;
using Quirra.Model.Save.Nrbf;
using Quirra.Tests.Model.Support;

namespace Quirra.Tests.Model.Save;

public sealed class PlayerModelTests : IDisposable
{
    private readonly ModelWorld world = new();

    public void Dispose() => world.Dispose();

    [Fact]
    public void FirstLaunchCreatesAFreshSaveFileAndSendsThePlayerThroughTheTutorial()
    {
        // The flag starts at 1 so that the 0 found later must have been written by the launch.
        world.Preferences.SetInt(PreferenceKeys.TutorialSeen, 1);

        var model = world.OpenModel();

        // The fallback of -1 tells a stored 0 from a missing entry.
        Assert.Equal(0, world.Preferences.GetInt(PreferenceKeys.TutorialSeen, -1));
        var saved = ReadSaveFile();
        FixtureRecord.Of(saved).AssertSameRecordAs(SaveFixtures.Expected(SaveFixtures.FreshV5));
        Assert.Equal(0, model.GetPlayerCoins());
        Assert.Equal(["KV_R1.pea"], world.Folder.FileNames());
    }

    [Fact]
    public void EveryWriterSavesAtOnceAndReadersDoNot()
    {
        var model = world.OpenModel();

        // The file is read straight after this one change. The later changes are checked together,
        // which shows that they add up in one record.
        model.IncreasePlayerCoins(120);
        Assert.Equal(120, ReadSaveFile().GetCoins());
        model.IncreasePlayerStat(PlayerStats.GamesPlayed, 1);
        model.SetPlayerItemLevel("Bomb", 4);
        model.IncreaseItemUseStat("Bomb", 2);
        model.SetAchievement("first_purchase");
        model.SetPerk("10 Coins", true);

        var saved = ReadSaveFile();
        Assert.Equal(1, saved.GetStat(PlayerStats.GamesPlayed));
        Assert.Equal(4, saved.GetItemLevel("Bomb"));
        Assert.Equal(2, saved.GetItemUseStat("Bomb"));
        Assert.True(saved.GetAchievement("first_purchase"));
        Assert.Equal(["10 Coins"], saved.GetActivePerks());

        var before = File.GetLastWriteTimeUtc(world.SaveFilePath);
        // Moving the time back a day makes any rewrite visible, even one within the resolution of
        // the file system's clock.
        File.SetLastWriteTimeUtc(world.SaveFilePath, before.AddDays(-1));
        _ = model.GetPlayerCoins() + model.GetPlayerStat(PlayerStats.TotalPops) + model.GetPlayerItemLevel("Heart");
        Assert.Equal(before.AddDays(-1), File.GetLastWriteTimeUtc(world.SaveFilePath));
    }

    [Fact]
    public void ARecordWrittenInOneRunIsReadInTheNext()
    {
        var first = world.OpenModel();
        first.SetPlayerCoins(777);
        first.SetPlayerStat(PlayerStats.RecordScore, 4500);
        // Set only after the first launch, which resets the flag when it makes a new record. The
        // second launch finds a readable record and must leave the 1 alone.
        world.Preferences.SetInt(PreferenceKeys.TutorialSeen, 1);

        var second = world.OpenModel();

        Assert.Equal(777, second.GetPlayerCoins());
        Assert.Equal(4500, second.GetPlayerStat(PlayerStats.RecordScore));
        Assert.Equal(1, world.Preferences.GetInt(PreferenceKeys.TutorialSeen));
    }

    [Fact]
    public void AVersion6RecordKeepsItsContentAndIsSavedAsVersion5AtOnce()
    {
        world.PlaceSaveFile(SaveFixtures.Bytes(SaveFixtures.PlayedV6));

        world.OpenModel();

        // The match is byte for byte, so converting version 6 must give exactly what the version 5
        // fixture holds, including the order and layout of its records.
        Assert.Equal(SaveFixtures.Bytes(SaveFixtures.PlayedV5), File.ReadAllBytes(world.SaveFilePath));
    }

    [Fact]
    public void AVersion4RecordLosesOnlyItsPerksAndIsSavedAtOnce()
    {
        world.PlaceSaveFile(SaveFixtures.Bytes(SaveFixtures.PlayedV4));

        var model = world.OpenModel();

        // Only the version and the perks differ from the fixture's expected record, so a loss in
        // any other compared field fails the test.
        var expected = SaveFixtures.Expected(SaveFixtures.PlayedV4) with { SaveVersion = 5, Perks = [] };
        FixtureRecord.Of(ReadSaveFile()).AssertSameRecordAs(expected);
        Assert.True(model.GetAchievement("try_again"));
    }

    [Fact]
    public void AVersion3RecordStartsWithoutAchievementsAndPerksAndIsSavedAtOnce()
    {
        world.PlaceSaveFile(SaveFixtures.Bytes(SaveFixtures.PlayedV3));

        var model = world.OpenModel();

        // Achievements and perks both start empty here, while a version 4 record keeps its
        // achievements.
        var expected = SaveFixtures.Expected(SaveFixtures.PlayedV3) with { SaveVersion = 5, Achievements = [], Perks = [] };
        FixtureRecord.Of(ReadSaveFile()).AssertSameRecordAs(expected);
        Assert.Equal(1234, model.GetPlayerCoins());
        Assert.Equal(3, model.GetPlayerItemLevel("Bomb"));
    }

    [Fact]
    public void ACurrentRecordIsNotRewrittenJustForLoading()
    {
        world.PlaceSaveFile(SaveFixtures.Bytes(SaveFixtures.StaleTailV5));
        world.Preferences.SetInt(PreferenceKeys.TutorialSeen, 1);

        var model = world.OpenModel();

        // The stale tail is still there after loading, which shows that the file was not written
        // again.
        Assert.Equal(SaveFixtures.Bytes(SaveFixtures.StaleTailV5), File.ReadAllBytes(world.SaveFilePath));
        Assert.Equal(1, world.Preferences.GetInt(PreferenceKeys.TutorialSeen));

        // The next save replaces the file whole: the stale tail is gone.
        model.IncreasePlayerCoins(1);
        // Writing over the longer file in place would leave old bytes past the end of the record.
        // The length of a fresh record shows that they are gone.
        var bytes = File.ReadAllBytes(world.SaveFilePath);
        Assert.Equal(SaveFixtures.Bytes(SaveFixtures.FreshV5).Length, bytes.Length);
    }

    [Fact]
    public void AShortStatisticsListReadsZeroesAndGrowsWhenWritten()
    {
        world.PlaceSaveFile(SaveFixtures.Bytes(SaveFixtures.ShortStatsV5));

        var model = world.OpenModel();
        // This statistic lies past the end of the stored list and must read as 0 without throwing.
        Assert.Equal(0, model.GetPlayerStat(PlayerStats.SpentCoins));
        model.IncreasePlayerStat(PlayerStats.SpentCoins, 50);

        // SpentCoins sits at index 12, so writing it fills the gap before it with zeroes and puts
        // 50 in the thirteenth place.
        Assert.Equal([120, 40, 12, 3, 600, 150, 4, 0, 0, 0, 0, 0, 50], ReadSaveFile().stats.ToArray());
    }

    // The rows carry only a name: the runner enumerates and serializes theory rows when it lists the tests,
    // and a 16 MB byte array as a row costs gigabytes there. Each test makes its file from the name.
    public static TheoryData<string> UnreadableFiles => ["empty", "truncated", "foreign", "oversized"];

    /// <summary>
    /// The cases fail in different ways: no bytes at all, a real record cut after 2000 bytes, bytes
    /// of another format, and a file 10 bytes over the size limit.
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

        var model = world.OpenModel();

        Assert.Equal(0, model.GetPlayerCoins());
        Assert.Equal(0, world.Preferences.GetInt(PreferenceKeys.TutorialSeen, -1));
        Assert.Equal(["KV_R1.pea", "KV_R1.pea.unreadable-20240309T140507Z"], world.Folder.FileNames());
        Assert.Equal(content, File.ReadAllBytes(world.SaveFilePath + ".unreadable-20240309T140507Z"));
        FixtureRecord.Of(ReadSaveFile()).AssertSameRecordAs(SaveFixtures.Expected(SaveFixtures.FreshV5));
        // One error is logged, and it must name the kept file so that the player's data can be
        // found again.
        var error = Assert.Single(world.Log.Errors);
        Assert.Contains("unreadable-20240309T140507Z", error, StringComparison.Ordinal);
        Assert.False(string.IsNullOrEmpty(what));
    }

    [Fact]
    public void ASecondUnreadableFileInTheSameSecondDoesNotReplaceTheFirst()
    {
        world.PlaceSaveFile([1, 2, 3]);
        world.OpenModel();
        // This replaces the new record that the first launch wrote. Both launches share one stamp,
        // so the second file needs a suffix of its own, "-2".
        world.PlaceSaveFile([4, 5, 6]);

        world.OpenModel();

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
        // With the plain stamped name, the suffixes 2 to 1000 make 1000 names already taken.
        for (var i = 2; i <= 1000; i++)
        {
            File.WriteAllBytes(stamped + "-" + i, []);
        }

        var model = world.OpenModel();
        model.SetPlayerCoins(5);

        Assert.Equal(5, ReadSaveFile().GetCoins());
        // The suffix chosen is not known beforehand, so the kept file is found by its content.
        // Exactly one match also shows that it was not copied twice.
        var kept = Assert.Single(world.Folder.FileNames(), n => File.ReadAllBytes(Path.Combine(world.Folder.PersistentDataPath, n)).SequenceEqual(new byte[] { 1, 2, 3 }));
        Assert.StartsWith("KV_R1.pea.unreadable-20240309T140507Z-", kept, StringComparison.Ordinal);
        Assert.Contains(kept, Assert.Single(world.Log.Errors), StringComparison.Ordinal);
    }

    [Fact]
    public void AFailingDiskIsLoggedOnceAndTheGamePlaysOnWithTheRecordInMemory()
    {
        var disk = new FailingFileWriter();
        world.FileWriter = disk;

        var model = world.OpenModel();
        model.IncreasePlayerCoins(10);
        model.IncreasePlayerCoins(5);

        Assert.Equal(15, model.GetPlayerCoins());
        Assert.Single(world.Log.Errors);
        Assert.True(model.IsSaveFailing);
        // The three attempts are the new record at opening and the two coin changes. Each change
        // tries the disk again, but only the first failure is logged.
        Assert.Equal(3, disk.Attempts);
        Assert.False(File.Exists(world.SaveFilePath));

        // The disk recovers: the next change writes the whole record, and a later failure is reported again.
        disk.Failing = false;
        model.IncreasePlayerCoins(1);
        // 10 + 5 + 1 = 16: the coins from the failed saves reach the disk with this one, because
        // the whole record is written each time.
        Assert.Equal(16, ReadSaveFile().GetCoins());
        Assert.False(model.IsSaveFailing);
        Assert.Single(world.Log.Messages);

        disk.Failing = true;
        model.IncreasePlayerCoins(1);
        // The successful save in between ended the first run of failures, so this one is logged as
        // a second error. The file keeps its last good content of 16.
        Assert.Equal(2, world.Log.Errors.Count);
        Assert.Equal(16, ReadSaveFile().GetCoins());
    }

    [Fact]
    public void ADataFolderThatCannotBeMadeAgainFailsTheSaveWithoutStoppingTheGame()
    {
        var model = world.OpenModel();
        Directory.Delete(world.Folder.PersistentDataPath, recursive: true);
        // A plain file now holds the folder's name, so the folder cannot be created and the save
        // has to fail.
        File.WriteAllBytes(world.Folder.PersistentDataPath, [1]);

        model.SetPlayerCoins(3);

        Assert.Equal(3, model.GetPlayerCoins());
        Assert.Single(world.Log.Errors);
        // Clears away the file standing in the folder's place before the world is disposed.
        File.Delete(world.Folder.PersistentDataPath);
    }

    [Fact]
    public void ASaveFileDeletedWhileTheGameRunsIsWrittenAgainByTheNextChange()
    {
        var model = world.OpenModel();
        // Only the file goes and the folder stays, so the next save must not depend on an existing
        // file to replace.
        File.Delete(world.SaveFilePath);

        model.SetPlayerCoins(9);

        Assert.Equal(9, ReadSaveFile().GetCoins());
    }

    /// <summary>
    /// Reads the record from disk, never from the model. A failed read stops the test with the
    /// reader's own reason, so Record is used only after a success.
    /// </summary>
    private PlayerData ReadSaveFile()
    {
        var read = PlayerDataNrbfReader.Read(File.ReadAllBytes(world.SaveFilePath));
        Assert.True(read.Succeeded, read.Failure);
        return read.Record!;
    }
}
