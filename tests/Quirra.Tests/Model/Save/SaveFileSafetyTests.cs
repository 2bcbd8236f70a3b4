/*
 * Exercises what happens to bytes already in the save file's place when a model is opened over
 * them and then changed. Each test puts something there first, such as an old version, a damaged
 * record, a folder, a pipe or a link, and then opens the model through a ModelWorld. The
 * assertions compare the folder's file names, the kept bytes and the log with what was placed. No
 * test runs a frame, so a change has reached the file, or failed to, by the time its call returns.
 */
using Quirra.Model;
using Quirra.Model.Save;
using Quirra.Model.Save.Nrbf;
using Quirra.Tests.Model.Support;
using Quirra.Tests.Platform.Storage;

namespace Quirra.Tests.Model.Save;

/// <summary>Whatever is found in the save file's place, the player's earlier data is never destroyed.</summary>
public sealed class SaveFileSafetyTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so no folder, log or
    /// preferences carry over from one case to another.
    /// </summary>
    private readonly ModelWorld world = new();

    public void Dispose() => world.Dispose();

    /// <summary>
    /// Version 6 is converted as well, although it is above the version 5 that the game writes. The
    /// copy is named after the version found, so the row for 4 expects "upgraded-from-v4" in the
    /// name.
    /// </summary>
    [Theory]
    [InlineData(SaveFixtures.PlayedV3, 3)]
    [InlineData(SaveFixtures.PlayedV4, 4)]
    [InlineData(SaveFixtures.PlayedV6, 6)]
    public void AnUpgradeKeepsTheOriginalBytesBesideTheFileUnderADatedName(string fixture, int version)
    {
        var original = SaveFixtures.Bytes(fixture);
        world.PlaceSaveFile(original);

        world.OpenModel().IncreasePlayerCoins(1);

        var kept = $"KV_R1.pea.upgraded-from-v{version}-20240309T140507Z";
        // The whole folder listing is compared, so a leftover temporary file or a second copy
        // would fail the test too.
        Assert.Equal(["KV_R1.pea", kept], world.Folder.FileNames());
        Assert.Equal(original, File.ReadAllBytes(Path.Combine(world.Folder.PersistentDataPath, kept)));
        Assert.Equal(SaveFile.CurrentVersion, SaveBytes.Decode(File.ReadAllBytes(world.SaveFilePath)).SaveVersion);
    }

    [Theory]
    [MemberData(nameof(DamagedFixtures.ReadPast), MemberType = typeof(DamagedFixtures))]
    public void ARecordReadPastDamageKeepsItsOriginalBytesBeforeTheRecordReplacesThem(string damage)
    {
        var original = DamagedFixtures.Bytes(damage);
        world.PlaceSaveFile(original);

        // Opening alone must do both steps. No change follows, so the copy and the rewritten file
        // can only come from the load.
        world.OpenModel();

        // Kept at load, and the record written at once: the file then holds what the game plays.
        const string Kept = "KV_R1.pea.repaired-20240309T140507Z";
        Assert.Equal(["KV_R1.pea", Kept], world.Folder.FileNames());
        Assert.Equal(original, File.ReadAllBytes(Path.Combine(world.Folder.PersistentDataPath, Kept)));
        // A strict read of the new file shows the damage was not carried over into it. Otherwise
        // the next launch would have to repair it again.
        Assert.False(PlayerDataNrbfReader.Read(File.ReadAllBytes(world.SaveFilePath)).IsTolerant);
        Assert.Contains("read past damage", Assert.Single(world.Log.Warnings), StringComparison.Ordinal);
    }

    [Theory]
    [MemberData(nameof(DamagedFixtures.Refused), MemberType = typeof(DamagedFixtures))]
    public void ARecordTheSerializerRefusesByTheFormatsRulesIsSetAsideWhole(string damage)
    {
        var original = DamagedFixtures.Bytes(damage);
        world.PlaceSaveFile(original);

        // The added coin forces a save, which would overwrite the refused bytes if they had not
        // been moved aside first.
        world.OpenModel().IncreasePlayerCoins(1);

        const string Aside = "KV_R1.pea.unreadable-20240309T140507Z";
        Assert.Equal(["KV_R1.pea", Aside], world.Folder.FileNames());
        Assert.Equal(original, File.ReadAllBytes(Path.Combine(world.Folder.PersistentDataPath, Aside)));
    }

    [Fact]
    public void ASaveFileThatCannotBeOpenedIsLeftAsItIsAndTheRunPlaysFromARecordInMemory()
    {
        var original = SaveFixtures.Bytes(SaveFixtures.PlayedV5);
        world.PlaceSaveFile(original);
        // A fresh record resets this flag to 0, so finding it still 1 at the end shows that a file
        // which merely would not open is not treated as a first launch.
        world.Preferences.SetInt(PreferenceKeys.TutorialSeen, 1);
        world.FileReader = new RefusingFileReader();

        var model = world.OpenModel();
        model.IncreasePlayerCoins(40);
        model.IncreasePlayerStat(PlayerStats.GamesPlayed, 1);

        // The count starts from 0 and not from the fixture's coins, since the fixture could not be
        // read. The two changes stay in memory, and the file must keep its original bytes.
        Assert.Equal(40, model.GetPlayerCoins());
        Assert.Equal(original, File.ReadAllBytes(world.SaveFilePath));
        Assert.Equal(["KV_R1.pea"], world.Folder.FileNames());
        Assert.Equal(1, world.Preferences.GetInt(PreferenceKeys.TutorialSeen));
        Assert.Contains("could not be opened", Assert.Single(world.Log.Errors), StringComparison.Ordinal);
    }

    [Fact]
    public void AFolderInTheSaveFilesPlaceIsLeftAloneAndNothingIsWrittenOverIt()
    {
        Directory.CreateDirectory(world.SaveFilePath);
        // The file inside proves that the folder was not emptied or replaced by another of the
        // same name.
        File.WriteAllBytes(Path.Combine(world.SaveFilePath, "inside"), [7]);

        var model = world.OpenModel();
        model.IncreasePlayerCoins(3);

        Assert.Equal(3, model.GetPlayerCoins());
        Assert.True(Directory.Exists(world.SaveFilePath));
        Assert.Equal([7], File.ReadAllBytes(Path.Combine(world.SaveFilePath, "inside")));
        Assert.Contains("folder", Assert.Single(world.Log.Errors), StringComparison.Ordinal);
    }

    [Theory]
    [InlineData(SpecialFiles.Pipe, true)]
    [InlineData(SpecialFiles.Device, true)]
    [InlineData(SpecialFiles.Pipe, false)]
    [InlineData(SpecialFiles.Device, false)]
    public void ADeviceOrPipeInTheSaveFilesPlaceOrLinkedFromItIsNeverOpenedOrMovedAndTheRunPlaysFromMemory(string kind, bool linked)
    {
        // A node of the test's own, never one of the machine's devices.
        var node = linked ? Path.Combine(world.Folder.PersistentDataPath, "elsewhere", "node") : world.SaveFilePath;
        // When linked, the node lives in a subfolder and the save path is a link to it. Otherwise
        // the node stands at the save path itself.
        if (linked)
        {
            Directory.CreateDirectory(Path.GetDirectoryName(node)!);
            SpecialFiles.MakeLinked(kind, world.SaveFilePath, node);
        }
        else
        {
            SpecialFiles.Make(kind, node);
        }

        PlayerModel? model = null;

        // Opening a pipe that nobody writes to can block forever, so the work runs under a bound,
        // and null is the result expected of a run that finished without trouble.
        Assert.Null(SpecialFiles.RunBounded(() =>
        {
            model = world.OpenModel();
            model.IncreasePlayerCoins(3);
            model.IncreasePlayerCoins(4);
        }));

        // 3 + 4 = 7 shows that both changes were kept in memory, though neither could be saved.
        Assert.Equal(7, model!.GetPlayerCoins());
        Assert.True(SpecialFiles.IsStill(kind, node));
        // LinkTarget is null for anything that is not a link, so this line covers both cases: the
        // link still leads to the node, or no link has appeared.
        Assert.Equal(linked ? node : null, new FileInfo(world.SaveFilePath).LinkTarget);
        Assert.Equal(["KV_R1.pea"], world.Folder.FileNames());
        // One error naming the file: the reader's where the node is in its place, the writer's refusal where a link leads to it.
        Assert.Contains($"\"{world.SaveFilePath}\"", Assert.Single(world.Log.Errors), StringComparison.Ordinal);
    }

    [Fact]
    public void ADataFolderRemovedWhileTheGameRunsIsMadeAgainByTheNextSave()
    {
        var model = world.OpenModel();
        // This also removes the file written when the model was opened, so the 12 coins read below
        // can only come from the save that follows.
        Directory.Delete(world.Folder.PersistentDataPath, recursive: true);

        model.IncreasePlayerCoins(12);

        Assert.Equal(12, SaveBytes.Decode(File.ReadAllBytes(world.SaveFilePath)).GetCoins());
        Assert.Empty(world.Log.Errors);
    }

    [Fact]
    public void ASaveFileThatIsALinkIsWrittenThroughTheLink()
    {
        var elsewhere = Directory.CreateDirectory(Path.Combine(world.Folder.PersistentDataPath, "synced")).FullName;
        var target = Path.Combine(elsewhere, "KV_R1.pea");
        File.WriteAllBytes(target, SaveFixtures.Bytes(SaveFixtures.PlayedV5));
        File.CreateSymbolicLink(world.SaveFilePath, target);

        var model = world.OpenModel();
        model.IncreasePlayerCoins(1);

        // Replacing the file by renaming a new one over the link would leave a plain file here and
        // the target out of date. Both the link and the target's content are therefore checked.
        Assert.NotNull(new FileInfo(world.SaveFilePath).LinkTarget);
        Assert.Equal(model.GetPlayerCoins(), SaveBytes.Decode(File.ReadAllBytes(target)).GetCoins());
    }
}
