using Quirra.Platform.Storage;

namespace Quirra.Desktop.Services;

/// <summary>
/// Whether the desktop asks programs for less motion, where that can be read cheaply: on Linux, the GTK
/// settings file's "gtk-enable-animations" ("settings.ini" of GTK 4, else of GTK 3, in the user's
/// configuration folder), which desktops that turn animations off write. GNOME keeps its own switch in
/// its settings database, which only a program of its own reads; it is not asked. Elsewhere, and when
/// nothing says so, the answer is no.
/// </summary>
public static class SystemMotion
{
    private const string Key = "gtk-enable-animations";

    // A settings file holds a few dozen lines.
    private const long MaxBytes = 64 * 1024;

    /// <summary>The user's configuration folder on Linux ($XDG_CONFIG_HOME, else ~/.config); null elsewhere or when there is none.</summary>
    public static string? ConfigFolder()
    {
        if (!OperatingSystem.IsLinux())
        {
            return null;
        }

        var xdg = Environment.GetEnvironmentVariable("XDG_CONFIG_HOME");
        if (!string.IsNullOrEmpty(xdg) && Path.IsPathFullyQualified(xdg))
        {
            return xdg;
        }

        var home = Environment.GetEnvironmentVariable("HOME");
        return string.IsNullOrEmpty(home) ? null : Path.Combine(home, ".config");
    }

    /// <summary>True when the GTK settings under <paramref name="configFolder"/> turn animations off.</summary>
    public static bool PrefersReduced(string? configFolder)
    {
        if (configFolder is null)
        {
            return false;
        }

        foreach (var version in (ReadOnlySpan<string>)["gtk-4.0", "gtk-3.0"])
        {
            if (AnimationsSetting(Path.Combine(configFolder, version, "settings.ini")) is { } enabled)
            {
                return !enabled;
            }
        }

        return false;
    }

    /// <summary>The file's "gtk-enable-animations" in its "[Settings]" group; null when it is not there or says nothing readable.</summary>
    public static bool? AnimationsSetting(string path)
    {
        var (status, lines, _) = TextFileLines.Read(path, MaxBytes);
        if (status != FileReadStatus.Read)
        {
            return null;
        }

        var inSettings = false;
        foreach (var raw in lines)
        {
            var line = raw.Trim();
            if (line.StartsWith('['))
            {
                inSettings = line.Equals("[Settings]", StringComparison.Ordinal);
                continue;
            }

            var equals = line.IndexOf('=', StringComparison.Ordinal);
            if (!inSettings || equals < 0 || !line[..equals].Trim().Equals(Key, StringComparison.Ordinal))
            {
                continue;
            }

            return line[(equals + 1)..].Trim().ToLowerInvariant() switch
            {
                "true" or "1" or "yes" => true,
                "false" or "0" or "no" => false,
                _ => null,
            };
        }

        return null;
    }
}
