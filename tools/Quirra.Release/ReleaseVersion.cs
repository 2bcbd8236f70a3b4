using System.Diagnostics;

namespace Quirra.Release;

/// <summary>The version a published release carries, and the one time stamp its archive's entries get.</summary>
public static class ReleaseVersion
{
    /// <summary>The game's version as its assembly states it (without the source revision after a +).</summary>
    public static string Of(string publishFolder)
    {
        var info = FileVersionInfo.GetVersionInfo(Path.Combine(publishFolder, "Quirra.Desktop.dll"));
        var version = info.ProductVersion ?? throw new InvalidOperationException("the program states no version");
        return version.Split('+')[0];
    }

    /// <summary>
    /// SOURCE_DATE_EPOCH when set (so two builds of one revision give the same archives), else now.
    /// </summary>
    public static DateTimeOffset ArchiveTime() =>
        long.TryParse(Environment.GetEnvironmentVariable("SOURCE_DATE_EPOCH"), out var seconds)
            ? DateTimeOffset.FromUnixTimeSeconds(seconds)
            : new DateTimeOffset(DateTime.UtcNow.Ticks / TimeSpan.TicksPerSecond * TimeSpan.TicksPerSecond, TimeSpan.Zero);
}
