/*
 * Exercises the preference store against a real file in a temporary folder. Tests set values
 * through one store and often read them through a second one from Open, which has just the folder
 * and the log in common with the first, so a value seen there must have come from disk. xUnit
 * builds a new instance of the class for each test, so the counts of warnings and errors start
 * from nothing.
 */
using Quirra.Platform.Storage;
using Quirra.Tests.Model.Support;

namespace Quirra.Tests.Platform.Storage;

public sealed class FilePreferenceStoreTests : IDisposable
{
    private readonly TempDataFolder folder = new();
    private readonly RecordingLog log = new();

    public void Dispose() => folder.Dispose();

    [Fact]
    public void ValuesSurviveARestartInAPlainInvariantFile()
    {
        var store = Open();
        store.SetInt("TutorialSeen", 1);
        store.SetFloat("SoundVolume", 0.7f);
        store.SetFloat("MusicVolume", 0f);

        var reopened = Open();

        Assert.Equal(1, reopened.GetInt("TutorialSeen"));
        Assert.Equal(0.7f, reopened.GetFloat("SoundVolume"));
        // The default of 1 differs from the stored 0, so a zero that was lost or taken for unset
        // would show.
        Assert.Equal(0f, reopened.GetFloat("MusicVolume", 1f));
        Assert.Equal(
            "TutorialSeen=int:1\nMusicVolume=float:0\nSoundVolume=float:0.7\n",
            File.ReadAllText(store.FilePath));
        Assert.Empty(log.Warnings);
    }

    [Fact]
    public void UnsetKeysAnswerTheirDefaults()
    {
        var store = Open();

        Assert.False(store.HasKey("MusicVolume"));
        Assert.Equal(1f, store.GetFloat("MusicVolume", 1f));
        Assert.Equal(-1, store.GetInt("TutorialSeen", -1));
    }

    [Fact]
    public void ADamagedFileKeepsItsReadableLinesAndLogsTheRest()
    {
        // Four lines are unusable: a word for a float, the garbage, an int without digits, and
        // NaN. Together they must cost one warning, and the good SoundVolume line at the end must
        // count despite the broken one before it.
        File.WriteAllText(
            Path.Combine(folder.PersistentDataPath, FilePreferenceStore.FileName),
            "TutorialSeen=int:1\nMusicVolume=float:zero\n\u0000\u0001garbage\nSoundVolume=int:\nLevel=float:NaN\nSoundVolume=float:0.25\n");

        var store = Open();

        Assert.Equal(1, store.GetInt("TutorialSeen"));
        Assert.Equal(1f, store.GetFloat("MusicVolume", 1f));
        Assert.Equal(0.25f, store.GetFloat("SoundVolume"));
        Assert.False(store.HasKey("Level"));
        Assert.Single(log.Warnings);
    }

    [Fact]
    public void AFailingDiskKeepsTheValueForTheRunAndLogsOnce()
    {
        var disk = new FailingFileWriter();
        var store = new FilePreferenceStore(folder.PersistentDataPath, log, disk);

        store.SetFloat("MusicVolume", 0f);
        store.SetFloat("MusicVolume", 1f);

        Assert.Equal(1f, store.GetFloat("MusicVolume"));
        Assert.Single(log.Errors);

        disk.Failing = false;
        // Setting another key saves MusicVolume too: its own two writes failed, but the value held
        // in memory reaches the file with this one.
        store.SetInt("TutorialSeen", 1);
        Assert.Equal(1f, Open().GetFloat("MusicVolume"));
    }

    [Fact]
    public void ChangingAKeysKindReplacesIt()
    {
        var store = Open();
        store.SetInt("Volume", 3);
        store.SetFloat("Volume", 0.5f);

        var reopened = Open();

        Assert.Equal(0.5f, reopened.GetFloat("Volume"));
        // Asking for the former kind gives the default, neither the old 3 nor a converted 0.5.
        Assert.Equal(-1, reopened.GetInt("Volume", -1));
    }

    [Fact]
    public void PreferencesLinkedToAPipeSayTheyStayInMemoryAndLeaveThePipeAlone()
    {
        var pipe = Path.Combine(folder.PersistentDataPath, "elsewhere-pipe");
        var file = Path.Combine(folder.PersistentDataPath, FilePreferenceStore.FileName);
        SpecialFiles.MakeLinked(SpecialFiles.Pipe, file, pipe);

        Assert.Null(SpecialFiles.RunBounded(() => Open().SetInt("TutorialSeen", 1)));

        Assert.Contains("kept in memory for this run", Assert.Single(log.Warnings), StringComparison.Ordinal);
        Assert.True(SpecialFiles.IsStill(SpecialFiles.Pipe, pipe));
    }

    private FilePreferenceStore Open() => new(folder.PersistentDataPath, log);
}
