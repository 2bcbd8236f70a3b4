/*
 * Checks how OnlineSettings.Resolve joins the command line with the file it keeps in the data
 * folder: given options win and are remembered, and missing ones come from the file.
 */
using Quirra.Desktop.Cli;
using Quirra.Desktop.Online;
using Quirra.Platform.Hosting;

namespace Quirra.Tests.Desktop.Online;

public sealed class OnlineSettingsTests
{
    [Fact]
    public void The_server_and_name_given_once_hold_for_the_next_runs_and_a_later_name_keeps_the_server()
    {
        using var folder = new TempFolder();
        var log = new MemoryDebugLog();

        // The three calls act as three runs sharing one folder, so their order matters: the second
        // can succeed only through what the first stored.
        var first = OnlineSettings.Resolve(Options("--server", "http://127.0.0.1:5080", "--name", "Ana"), folder.Path, log);
        var next = OnlineSettings.Resolve(Options(), folder.Path, log);
        var renamed = OnlineSettings.Resolve(Options("--name", "Bea"), folder.Path, log);

        Assert.Equal((new Uri("http://127.0.0.1:5080"), "Ana"), first);
        Assert.Equal(first, next);
        Assert.Equal((new Uri("http://127.0.0.1:5080"), "Bea"), renamed);
    }

    /// <summary>
    /// Each value stands or falls alone: an empty server does not cost the name. Port 80 is the
    /// default for http, so the last address equals the one without it.
    /// </summary>
    [Theory]
    [InlineData("server=\nname=Ana\n", null, "Ana")]
    [InlineData("server=ftp://example.invalid\nname=\u0007\n", null, null)]
    [InlineData("# a note\nserver = http://10.0.0.1:80/ \n", "http://10.0.0.1/", null)]
    public void The_file_s_values_are_taken_only_when_the_options_would_take_them(string content, string? server, string? name)
    {
        using var folder = new TempFolder();
        File.WriteAllText(folder.File(OnlineSettings.FileName), content);

        var (gotServer, gotName) = OnlineSettings.Resolve(Options(), folder.Path, new MemoryDebugLog());

        Assert.Equal((server is null ? null : new Uri(server), name), (gotServer, gotName));
    }

    /// <summary>
    /// The arguments must be valid, as a failed parse has no options to return.
    /// </summary>
    private static DesktopOptions Options(params string[] args) => CommandLineParser.Parse(args).Options!;
}
