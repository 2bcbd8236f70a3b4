namespace Quirra.Release;

/// <summary>The systems a release is made for, and what each one's download is called.</summary>
public static class Targets
{
    public static readonly IReadOnlyList<string> All = ["linux-x64", "win-x64", "osx-arm64", "osx-x64"];

    /// <summary>
    /// The oldest glibc a Linux release runs on, as the README states: what raylib's library needs. A
    /// library that needs a newer one fails the archive's check rather than a player's start.
    /// </summary>
    public static readonly Version MinimumGlibc = new(2, 35);

    public static bool IsWindows(string rid) => rid.StartsWith("win", StringComparison.Ordinal);

    public static bool IsMac(string rid) => rid.StartsWith("osx", StringComparison.Ordinal);

    public static string ArchiveName(string version, string rid) =>
        $"Quirra-{version}-{rid}{(rid.StartsWith("linux", StringComparison.Ordinal) ? ".tar.gz" : ".zip")}";

    /// <summary>The folder a Linux or Windows archive unpacks into (a macOS one unpacks into Quirra.app).</summary>
    public static string TopFolder(string version, string rid) => $"Quirra-{version}-{rid}";

    /// <summary>The program a player starts, as the build names it.</summary>
    public static string ProgramName(string rid) => IsWindows(rid) ? "Quirra.exe" : "Quirra";
}
