/*
 * Checks how AdvertisingSettings.Load gets the advertising mode from a file in a temporary data
 * folder. xUnit builds a new instance for each test case, so no case sees another's file or log,
 * and Dispose drops the folder afterwards. One test starts without a file and inspects what Load
 * leaves behind; the other writes the content first and compares the mode and the warning.
 */
using Quirra.Platform.Hosting;
using Quirra.Services.Desktop;
using Quirra.Tests.Model.Support;

namespace Quirra.Tests.Services.Desktop;

public sealed class AdvertisingSettingsTests : IDisposable
{
    private readonly TempDataFolder folder = new();
    private readonly MemoryDebugLog log = new();

    private string FilePath => Path.Combine(folder.PersistentDataPath, AdvertisingSettings.FileName);

    public void Dispose() => folder.Dispose();

    [Fact]
    public void A_missing_setting_is_written_with_the_usual_mode_for_the_player_to_find()
    {
        Assert.Equal(AdvertisingMode.Ready, AdvertisingSettings.Load(folder.PersistentDataPath, log));

        var text = File.ReadAllText(FilePath);
        Assert.Contains("mode=ready", text, StringComparison.Ordinal);
        Assert.Contains("never", text, StringComparison.Ordinal);
        // The second load reads what the first one wrote, so the generated text must itself parse
        // back to Ready.
        Assert.Equal(AdvertisingMode.Ready, AdvertisingSettings.Load(folder.PersistentDataPath, log));
    }

    [Theory]
    [InlineData("mode=never", AdvertisingMode.Never, false)]
    [InlineData("# comment\n  MODE = Fail  \n", AdvertisingMode.Fail, false)]
    [InlineData("mode=ready", AdvertisingMode.Ready, false)]
    [InlineData("mode=sometimes", AdvertisingMode.Ready, true)]
    [InlineData("nonsense", AdvertisingMode.Ready, false)]
    public void The_setting_is_read_and_an_unknown_mode_reads_as_ready_with_a_warning(string content, AdvertisingMode expected, bool warned)
    {
        File.WriteAllText(FilePath, content);

        Assert.Equal(expected, AdvertisingSettings.Load(folder.PersistentDataPath, log));
        // Looks for the rejected word itself, so a warning has to quote the value it refused.
        Assert.Equal(warned, log.Contains("sometimes"));
    }
}
