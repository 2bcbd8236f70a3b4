namespace Quirra.Desktop.Crash;

/// <summary>
/// Writes the player's home folder as "~" in a text that is meant to be sent to us: the account name
/// is usually part of it, and nothing in a crash report needs it. Every place the folder appears is
/// masked (a path in the stack, the data folder, a line of the log), but only as a whole folder name:
/// "/home/al" is not taken out of "/home/alice".
/// </summary>
public static class HomeFolderMask
{
    /// <summary>The home folder of the account the game runs as, or null when there is none worth hiding.</summary>
    public static string? Current()
    {
        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        if (string.IsNullOrEmpty(home))
        {
            home = Environment.GetEnvironmentVariable("HOME");
        }

        return Usable(home);
    }

    /// <summary><paramref name="text"/> with each whole occurrence of <paramref name="home"/> written as "~".</summary>
    public static string Hide(string text, string? home)
    {
        home = Usable(home);
        if (home is null)
        {
            return text;
        }

        // Folder names differ only in case on Windows and (usually) macOS, never on Linux.
        var comparison = OperatingSystem.IsLinux() ? StringComparison.Ordinal : StringComparison.OrdinalIgnoreCase;
        var masked = new System.Text.StringBuilder(text.Length);
        var from = 0;
        var at = text.IndexOf(home, comparison);
        while (at >= 0)
        {
            var end = at + home.Length;
            if (StartsName(text, at) && EndsName(text, end))
            {
                masked.Append(text, from, at - from).Append('~');
                from = end;
                at = text.IndexOf(home, end, comparison);
            }
            else
            {
                at = text.IndexOf(home, at + 1, comparison);
            }
        }

        return from == 0 ? text : masked.Append(text, from, text.Length - from).ToString();
    }

    /// <summary>The folder without a trailing separator; null for none, or for the root, which is in every path.</summary>
    private static string? Usable(string? home)
    {
        if (string.IsNullOrWhiteSpace(home))
        {
            return null;
        }

        var trimmed = home.TrimEnd('/', '\\');
        return trimmed.Length < 2 || trimmed.EndsWith(':') ? null : trimmed;
    }

    // "/mnt/home/alice" does not hold the home folder "/home/alice"; "file:///home/alice" does.
    private static bool StartsName(string text, int at) => at == 0 || !IsNameCharacter(text[at - 1]);

    private static bool EndsName(string text, int end) => end == text.Length || !IsNameCharacter(text[end]);

    private static bool IsNameCharacter(char c) => char.IsLetterOrDigit(c) || c is '.' or '_' or '-' or '@' or '+' or '~';
}
