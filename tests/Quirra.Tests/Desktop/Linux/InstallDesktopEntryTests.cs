/*
 * Runs the install script as a child process on a made-up release folder and checks the files it
 * puts in, and takes out of, a data folder. Each test lays out a release, runs RunScript to
 * install, and in two of them runs it again with --remove. XDG_DATA_HOME points into the test's
 * TempFolder, which keeps the runs away from the user's own application menu. ExecArguments
 * decodes the written command, so the test compares what a desktop would start and not how it is
 * spelled.
 */
using System.Diagnostics;
using System.Text;

namespace Quirra.Tests.Desktop.Linux;

/// <summary>The Linux release's script that puts the game in the application menu.</summary>
public sealed class InstallDesktopEntryTests
{
    /// <summary>
    /// The script and the entry template are read from beside the test assembly, so the build has
    /// to copy them there.
    /// </summary>
    private static readonly string Shipped = Path.Combine(AppContext.BaseDirectory, "ShippedLinux");

    /// <summary>
    /// The names go from plain, to spaces and a subfolder, to the characters with a meaning in a
    /// shell, in quotes or in an Exec value: double quote, dollar, backtick, percent and backslash.
    /// </summary>
    [Theory]
    [InlineData("Quirra")]
    [InlineData("My Games/Quirra 0.9")]
    [InlineData("odd \"quoted\" $HOME `id` 100% back\\slash")]
    public void The_entry_starts_the_program_in_its_folder_whatever_the_folder_is_called(string folderName)
    {
        Assert.SkipUnless(OperatingSystem.IsLinux(), "The desktop entry is for Linux desktops.");
        using var temp = new TempFolder();
        var release = Path.Combine(temp.Path, folderName);
        var data = Path.Combine(temp.Path, "data");
        Directory.CreateDirectory(Path.Combine(release, "icons", "hicolor", "16x16", "apps"));
        // The text is no real image; the script just has to copy the file. The Quirra program is
        // not created either, as the entry needs no more than its path.
        File.WriteAllText(Path.Combine(release, "icons", "hicolor", "16x16", "apps", "quirra.png"), "png");
        File.Copy(Path.Combine(Shipped, "install-desktop-entry.sh"), Path.Combine(release, "install-desktop-entry.sh"));
        File.Copy(Path.Combine(Shipped, "quirra.desktop"), Path.Combine(release, "quirra.desktop"));

        var (code, output) = RunScript(release, data);

        // The script's own output becomes the failure message.
        Assert.True(code == 0, output);
        Assert.True(File.Exists(Path.Combine(data, "icons", "hicolor", "16x16", "apps", "quirra.png")));
        var entry = File.ReadAllLines(Path.Combine(data, "applications", "quirra.desktop"));
        // The installed entry has as many lines as the shipped one: installing changes lines but
        // adds none.
        Assert.Equal(File.ReadAllLines(Path.Combine(Shipped, "quirra.desktop")).Length, entry.Length);
        Assert.Contains("Icon=quirra", entry);
        var exec = Assert.Single(entry, l => l.StartsWith("Exec=", StringComparison.Ordinal));
        // The decoded command must be one argument, the full path. Left unquoted, a path ending in
        // My Games/Quirra 0.9/Quirra would split at its spaces into three.
        Assert.Equal([Path.Combine(release, "Quirra")], ExecArguments(exec["Exec=".Length..]));

        var (removed, _) = RunScript(release, data, "--remove");
        Assert.Equal(0, removed);
        Assert.False(File.Exists(Path.Combine(data, "applications", "quirra.desktop")));
        Assert.False(File.Exists(Path.Combine(data, "icons", "hicolor", "16x16", "apps", "quirra.png")));
    }

    [Fact]
    public void Removing_takes_away_the_folders_the_install_made_and_keeps_what_others_put_there()
    {
        Assert.SkipUnless(OperatingSystem.IsLinux(), "The desktop entry is for Linux desktops.");
        using var temp = new TempFolder();
        // Two icon sizes, with a foreign icon in one of them: the 16x16 folders have to vanish and
        // the 256x256 ones have to stay.
        var release = MakeRelease(temp.Path, "16x16", "256x256");
        var data = Path.Combine(temp.Path, "data");
        var otherIcon = Path.Combine(data, "icons", "hicolor", "256x256", "apps", "other.png");
        // The foreign icon is in place before the install, so the script meets folders that it did
        // not make.
        Directory.CreateDirectory(Path.GetDirectoryName(otherIcon)!);
        File.WriteAllText(otherIcon, "png");

        Assert.Equal(0, RunScript(release, data).Code);
        Assert.Equal(0, RunScript(release, data, "--remove").Code);

        // The file system lists entries in no promised order, so they are sorted by ordinal value,
        // which puts a folder before its contents.
        var left = Directory.GetFileSystemEntries(data, "*", SearchOption.AllDirectories)
            .Select(p => Path.GetRelativePath(data, p)).Order(StringComparer.Ordinal);
        Assert.Equal(["icons", "icons/hicolor", "icons/hicolor/256x256", "icons/hicolor/256x256/apps", "icons/hicolor/256x256/apps/other.png"], left);

        // With the foreign icon gone, the folders it kept alive are empty but for the game's icon.
        // The second removal must take them too, though the second install found them there. The
        // data folder itself has to remain, or listing it would throw.
        File.Delete(otherIcon);
        Assert.Equal(0, RunScript(release, data).Code);
        Assert.Equal(0, RunScript(release, data, "--remove").Code);
        Assert.Empty(Directory.GetFileSystemEntries(data));
    }

    [Fact]
    public void The_shipped_and_the_installed_entries_pass_the_desktop_entry_validator()
    {
        Assert.SkipUnless(OperatingSystem.IsLinux(), "The desktop entry is for Linux desktops.");
        // The validator is an optional tool, so a machine without it skips the test and does not
        // fail it.
        var validator = FindOnPath("desktop-file-validate");
        Assert.SkipWhen(validator is null, "desktop-file-validate is not installed (desktop-file-utils).");
        using var temp = new TempFolder();
        var data = Path.Combine(temp.Path, "data");
        Assert.Equal(0, RunScript(MakeRelease(temp.Path, "16x16"), data).Code);

        foreach (var entry in new[] { Path.Combine(Shipped, "quirra.desktop"), Path.Combine(data, "applications", "quirra.desktop") })
        {
            var start = new ProcessStartInfo(validator!, [entry]) { RedirectStandardOutput = true, RedirectStandardError = true };
            using var process = Process.Start(start)!;
            var output = process.StandardOutput.ReadToEnd() + process.StandardError.ReadToEnd();
            process.WaitForExit();
            // Both signs are checked, the exit code and the word "error" in the output, and the
            // message names which of the two entries failed.
            Assert.True(process.ExitCode == 0 && !output.Contains("error", StringComparison.OrdinalIgnoreCase), $"{entry}: {output}");
        }
    }

    /// <summary>
    /// Lays out a release with a dummy icon for each size and returns its folder. At least one size
    /// is needed, since creating the icon folders is also what creates the release folder. A second
    /// call on the same root would throw, because File.Copy does not overwrite.
    /// </summary>
    private static string MakeRelease(string root, params string[] sizes)
    {
        var release = Path.Combine(root, "Quirra");
        foreach (var size in sizes)
        {
            Directory.CreateDirectory(Path.Combine(release, "icons", "hicolor", size, "apps"));
            File.WriteAllText(Path.Combine(release, "icons", "hicolor", size, "apps", "quirra.png"), "png");
        }

        File.Copy(Path.Combine(Shipped, "install-desktop-entry.sh"), Path.Combine(release, "install-desktop-entry.sh"));
        File.Copy(Path.Combine(Shipped, "quirra.desktop"), Path.Combine(release, "quirra.desktop"));
        return release;
    }

    /// <summary>
    /// Returns the first match in PATH order, or null if there is none. The colon separator is the
    /// Unix one, which fits because the caller has already skipped other systems.
    /// </summary>
    private static string? FindOnPath(string program) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(':', StringSplitOptions.RemoveEmptyEntries)
            .Select(dir => Path.Combine(dir, program)).FirstOrDefault(File.Exists);

    /// <summary>
    /// Runs the script, waits for its end and returns the exit code with standard output followed
    /// by standard error.
    /// </summary>
    private static (int Code, string Output) RunScript(string release, string data, string? argument = null)
    {
        // Handing the script to sh means the copied file needs no execute permission.
        var start = new ProcessStartInfo("sh") { RedirectStandardOutput = true, RedirectStandardError = true };
        // ArgumentList passes each argument whole, so spaces, quotes and dollars in the folder
        // name reach the script unchanged.
        start.ArgumentList.Add(Path.Combine(release, "install-desktop-entry.sh"));
        if (argument is not null)
        {
            start.ArgumentList.Add(argument);
        }

        start.Environment["XDG_DATA_HOME"] = data;
        using var process = Process.Start(start)!;
        var output = process.StandardOutput.ReadToEnd() + process.StandardError.ReadToEnd();
        process.WaitForExit();
        return (process.ExitCode, output);
    }

    /// <summary>
    /// Reads an Exec value as a desktop environment does: first the string escapes (\\ is one backslash),
    /// then the quoting (inside double quotes \" \` \$ \\ stand for the character), %% for a percent sign.
    /// </summary>
    private static List<string> ExecArguments(string value)
    {
        // The two passes must stay in this order, as the second reads what the first produced. For
        // one backslash in a folder name the file holds four: the first pass makes them two, and
        // the second, inside quotes, makes them one.
        var unescaped = new StringBuilder();
        for (var i = 0; i < value.Length; i++)
        {
            if (value[i] == '\\' && i + 1 < value.Length && value[i + 1] == '\\')
            {
                unescaped.Append('\\');
                // Skips the second backslash of the pair, so that it cannot form a pair with the
                // character after it.
                i++;
            }
            else
            {
                unescaped.Append(value[i]);
            }
        }

        var text = unescaped.ToString();
        var arguments = new List<string>();
        var current = new StringBuilder();
        var quoted = false;
        for (var i = 0; i < text.Length; i++)
        {
            var c = text[i];
            // This has to come before the plain quote branch; otherwise an escaped quote would
            // close the quoted part.
            if (quoted && c == '\\' && i + 1 < text.Length && "\"`$\\".Contains(text[i + 1], StringComparison.Ordinal))
            {
                current.Append(text[++i]);
            }
            else if (c == '"')
            {
                quoted = !quoted;
            }
            else if (c == '%' && i + 1 < text.Length && text[i + 1] == '%')
            {
                current.Append('%');
                i++;
            }
            else if (c == ' ' && !quoted)
            {
                // Only a space outside the quotes ends an argument; one inside falls through to
                // the last branch and is kept.
                arguments.Add(current.ToString());
                current.Clear();
            }
            else
            {
                // A backtick, dollar or backslash outside the quotes fails the test instead of
                // being taken literally. Double quotes do not get this far.
                Assert.False(!quoted && "\"`$\\".Contains(c, StringComparison.Ordinal), $"a bare {c} outside the quotes");
                current.Append(c);
            }
        }

        Assert.False(quoted, "the quotes are not closed");
        // The last argument has no space after it to end it, so it is added here.
        arguments.Add(current.ToString());
        return arguments;
    }
}
