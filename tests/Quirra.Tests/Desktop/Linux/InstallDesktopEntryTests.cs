/*
 * Copies the shipped script and desktop entry into a release folder with an awkward name, installs
 * from there and removes again. RunScript starts the script with its data folder redirected, and
 * ExecArguments decodes the installed Exec line as a desktop would, so the test compares real
 * paths and not one particular way of escaping. Installation has to come first, because the
 * removal checks look for the files it left.
 */
using System.Diagnostics;
using System.Text;

namespace Quirra.Tests.Desktop.Linux;

/// <summary>The Linux release's script that puts the game in the application menu.</summary>
public sealed class InstallDesktopEntryTests
{
    private static readonly string Shipped = Path.Combine(AppContext.BaseDirectory, "ShippedLinux");

    /// <summary>
    /// The names go from plain, through a space and a nested folder, to characters that have a
    /// meaning in the Exec line, in the shell, or in both.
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
        // The icon's content doesn't matter, as the test looks for the file by name.
        File.WriteAllText(Path.Combine(release, "icons", "hicolor", "16x16", "apps", "quirra.png"), "png");
        File.Copy(Path.Combine(Shipped, "install-desktop-entry.sh"), Path.Combine(release, "install-desktop-entry.sh"));
        File.Copy(Path.Combine(Shipped, "quirra.desktop"), Path.Combine(release, "quirra.desktop"));

        var (code, output) = RunScript(release, data);

        Assert.True(code == 0, output);
        Assert.True(File.Exists(Path.Combine(data, "icons", "hicolor", "16x16", "apps", "quirra.png")));
        var entry = File.ReadAllLines(Path.Combine(data, "applications", "quirra.desktop"));
        // An equal line count shows that the folder's name neither split a line nor added one.
        Assert.Equal(File.ReadAllLines(Path.Combine(Shipped, "quirra.desktop")).Length, entry.Length);
        Assert.Contains("Icon=quirra", entry);
        var exec = Assert.Single(entry, l => l.StartsWith("Exec=", StringComparison.Ordinal));
        // The path must come back as exactly one argument; a space that was not quoted would give
        // two.
        Assert.Equal([Path.Combine(release, "Quirra.Desktop")], ExecArguments(exec["Exec=".Length..]));

        var (removed, _) = RunScript(release, data, "--remove");
        Assert.Equal(0, removed);
        Assert.False(File.Exists(Path.Combine(data, "applications", "quirra.desktop")));
        Assert.False(File.Exists(Path.Combine(data, "icons", "hicolor", "16x16", "apps", "quirra.png")));
    }

    private static (int Code, string Output) RunScript(string release, string data, string? argument = null)
    {
        var start = new ProcessStartInfo("sh") { RedirectStandardOutput = true, RedirectStandardError = true };
        // ArgumentList passes each item as it stands, so the odd folder names need no quoting on
        // the way to sh.
        start.ArgumentList.Add(Path.Combine(release, "install-desktop-entry.sh"));
        if (argument is not null)
        {
            start.ArgumentList.Add(argument);
        }

        // The script installs below this folder, which keeps the test away from the user's real
        // application menu.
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
        var unescaped = new StringBuilder();
        // The two passes must run in this order. A folder with one backslash is written with four:
        // this pass leaves two, and the quoting pass below leaves one.
        for (var i = 0; i < value.Length; i++)
        {
            if (value[i] == '\\' && i + 1 < value.Length && value[i + 1] == '\\')
            {
                unescaped.Append('\\');
                // Steps over the second backslash, so that it can't pair up with the one after it.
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
            // Must come before the test for a quote, or an escaped quote would close the string.
            if (quoted && c == '\\' && i + 1 < text.Length && "\"`$\\".Contains(text[i + 1], StringComparison.Ordinal))
            {
                current.Append(text[++i]);
            }
            else if (c == '"')
            {
                // The quote switches the mode and is itself not part of the argument.
                quoted = !quoted;
            }
            else if (c == '%' && i + 1 < text.Length && text[i + 1] == '%')
            {
                // Two percent signs give one, inside or outside the quotes; 100%% reads as 100%.
                current.Append('%');
                i++;
            }
            else if (c == ' ' && !quoted)
            {
                arguments.Add(current.ToString());
                current.Clear();
            }
            else
            {
                // Outside quotes these characters would be special to the reader, so finding one
                // bare means the script escaped too little.
                Assert.False(!quoted && "\"`$\\".Contains(c, StringComparison.Ordinal), $"a bare {c} outside the quotes");
                current.Append(c);
            }
        }

        Assert.False(quoted, "the quotes are not closed");
        // The last argument has no space after it, so it is added here.
        arguments.Add(current.ToString());
        return arguments;
    }
}
