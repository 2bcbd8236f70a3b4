using System.Text;
using Quirra.Platform.Services;
using Quirra.Platform.Storage;

namespace Quirra.Services.Desktop;

/// <summary>
/// The desktop's advertising setting, "ads.ini" in the data folder: one line "mode=ready", "mode=never"
/// or "mode=fail". A missing file is written with the default and a note on what the values do, so a
/// player who looks in the data folder finds it; an unreadable or unknown value reads as "ready".
/// </summary>
public static class AdvertisingSettings
{
    public const string FileName = "ads.ini";

    private const string ModeKey = "mode";

    private const string DefaultContent =
        "# How the stand-in adverts behave on this computer:\n" +
        "#   ready  the banner and the sponsor card load after a moment (the usual)\n" +
        "#   never  nothing ever loads\n" +
        "#   fail   adverts say they are ready, then fail to play\n" +
        "mode=ready\n";

    /// <summary>The mode the file asks for; writes the default file when there is none.</summary>
    public static AdvertisingMode Load(string dataFolder, IDebugLog log)
    {
        var path = Path.Combine(dataFolder, FileName);
        var (status, lines, failure) = TextFileLines.Read(path);
        switch (status)
        {
            case FileReadStatus.Missing:
                WriteDefault(path, log);
                return AdvertisingMode.Ready;
            case FileReadStatus.CannotOpen or FileReadStatus.TooLarge:
                log.LogWarning($"{path} could not be read ({failure}); adverts behave as ready.");
                return AdvertisingMode.Ready;
        }

        foreach (var raw in lines)
        {
            var line = raw.Trim();
            if (line.Length == 0 || line[0] == '#')
            {
                continue;
            }

            var equals = line.IndexOf('=', StringComparison.Ordinal);
            if (equals > 0 && line[..equals].Trim().Equals(ModeKey, StringComparison.OrdinalIgnoreCase))
            {
                var value = line[(equals + 1)..].Trim();
                if (TryParse(value, out var mode))
                {
                    return mode;
                }

                log.LogWarning($"{path}: \"{Shorten(value)}\" is not ready, never or fail; adverts behave as ready.");
                return AdvertisingMode.Ready;
            }
        }

        return AdvertisingMode.Ready;
    }

    private static void WriteDefault(string path, IDebugLog log)
    {
        if (!AtomicFileWriter.Instance.TryWriteAll(path, Encoding.UTF8.GetBytes(DefaultContent), out var failure))
        {
            log.LogWarning($"{path} could not be written ({failure}); adverts behave as ready.");
        }
    }

    /// <summary>A value as the log quotes it: a line of any length would fill the log.</summary>
    private static string Shorten(string value) => value.Length <= 40 ? value : value[..40] + "...";

    /// <summary>"ready", "never" or "fail", in any case.</summary>
    public static bool TryParse(string value, out AdvertisingMode mode)
    {
        switch (value.Trim().ToLowerInvariant())
        {
            case "ready":
                mode = AdvertisingMode.Ready;
                return true;
            case "never":
                mode = AdvertisingMode.Never;
                return true;
            case "fail":
                mode = AdvertisingMode.Fail;
                return true;
            default:
                mode = AdvertisingMode.Ready;
                return false;
        }
    }
}
