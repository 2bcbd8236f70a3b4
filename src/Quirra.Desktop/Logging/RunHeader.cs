using System.Runtime.InteropServices;
using Quirra.Shell;

namespace Quirra.Desktop.Logging;

/// <summary>
/// The first line of every run's log: which build, on which system, with which seed and data folder,
/// so a log sent in says at once what produced it.
/// </summary>
public static class RunHeader
{
    /// <summary>The operating system, its processor architecture and the .NET runtime, on one line.</summary>
    public static string System { get; } =
        $"{RuntimeInformation.OSDescription.Trim()} {RuntimeInformation.OSArchitecture.ToString().ToLowerInvariant()}, .NET {Environment.Version}";

    public static string Describe(bool headless, int seed, string language, string dataFolder) =>
        $"Quirra {GameVersion.Current} starting ({(headless ? "headless" : "window")}) on {System}; seed {seed}, language {language}, data folder {dataFolder}.";
}
