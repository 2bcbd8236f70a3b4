using Quirra.Desktop;
using Quirra.Desktop.Services;
using Quirra.Model.Save;
using Quirra.Platform.Scene;
using Quirra.Platform.Storage;
using Quirra.Services.Desktop;
using Quirra.Services.Share;
using Quirra.Services.Social;
using Quirra.Tests.Platform.Storage;

namespace Quirra.Tests.Desktop.Hosting;

/// <summary>
/// Self-playing runs with each of the game's files a link to a pipe or a device node of the test's own:
/// the runs end as usual, every node is as it was, and the log says why each file was left alone.
/// </summary>
public sealed class HostileTargetsRunTests
{
    private static readonly string[] Files =
    [
        SaveFile.FileName,
        FilePreferenceStore.FileName,
        AdvertisingSettings.FileName,
        LocalLeaderboards.FileName,
        LocalAchievements.FileName,
    ];

    /// <summary>
    /// What the self-playing run never does by itself, done the way the game does it: an achievement
    /// earned and reported, and the record score posted as the leaderboard button posts it.
    /// </summary>
    private sealed class ProfileWrites : Component
    {
        private int frames;

        protected internal override void OnUpdate()
        {
            if (++frames == 600)
            {
                var social = SocialManager.Instance!;
                social.Player.SetAchievement(ScreenshotSharer.Achievement);
                social.UpdateAchievements();
                social.LoginAddScoreAndShow(1234);
            }
        }
    }

    [Fact]
    public void Without_links_the_run_writes_every_one_of_the_files()
    {
        using var folder = new TempFolder();

        Assert.Equal(0, Run(folder, TextWriter.Null));

        Assert.All(Files.Append(FileDebugLog.FileName), file => Assert.True(new FileInfo(folder.File(file)).Length > 0, file));
    }

    [Theory]
    [InlineData(SpecialFiles.Pipe, false)]
    [InlineData(SpecialFiles.Pipe, true)]
    [InlineData(SpecialFiles.Device, false)]
    [InlineData(SpecialFiles.Device, true)]
    public void A_run_with_every_file_linked_to_a_node_leaves_each_node_as_it_was_and_says_why(string kind, bool logLinked)
    {
        using var folder = new TempFolder();
        var nodes = Directory.CreateDirectory(folder.File("nodes")).FullName;
        var linked = logLinked ? [.. Files, FileDebugLog.FileName] : Files;
        foreach (var file in linked)
        {
            SpecialFiles.MakeLinked(kind, folder.File(file), Path.Combine(nodes, file));
        }

        var errors = new StringWriter();
        var code = 0;
        Assert.Null(SpecialFiles.RunBounded(() => code = Run(folder, errors), seconds: 120));

        Assert.Equal(0, code);
        Assert.Equal(linked.Order(StringComparer.Ordinal), Directory.GetFileSystemEntries(nodes).Select(Path.GetFileName).Order(StringComparer.Ordinal));
        var log = logLinked ? errors.ToString() : File.ReadAllText(folder.File(FileDebugLog.FileName));
        var what = kind == SpecialFiles.Pipe ? "named pipe" : "device";
        foreach (var file in linked)
        {
            var node = Path.Combine(nodes, file);
            Assert.True(SpecialFiles.IsStill(kind, node), $"{file}'s {kind} was changed");
            Assert.Equal(node, new FileInfo(folder.File(file)).LinkTarget);
            var why = $"\"{folder.File(file)}\" leads to a {what} (\"{node}\"), not a regular file";
            Assert.True(log.Contains(why, StringComparison.Ordinal), $"the log does not say why {file} was left alone:\n{log}");
            var errorLines = log.Split(Environment.NewLine).Count(line => line.Contains(" Error: ", StringComparison.Ordinal) && line.Contains(why, StringComparison.Ordinal));
            Assert.True(errorLines <= 1, $"{file}'s refusal is logged as an error {errorLines} times:\n{log}");
        }

        Assert.Contains("the headless run stopped after", log, StringComparison.Ordinal);
    }

    private static int Run(TempFolder folder, TextWriter errors) => Program.Run(
        ["--headless", "--autoplay", "--seed", "11", "--seconds", "300", "--data-dir", folder.Path],
        TextWriter.Null,
        errors,
        world => world.CreateObject("Profile writes").AddComponent<ProfileWrites>());
}
