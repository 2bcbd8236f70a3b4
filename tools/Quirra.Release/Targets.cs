namespace Quirra.Release;

/// <summary>The systems a release is made for, and what each one's download is called.</summary>
public static class Targets
{
    public static readonly IReadOnlyList<string> All = ["linux-x64", "win-x64", "osx-arm64", "osx-x64"];

    public static bool IsWindows(string rid) => rid.StartsWith("win", StringComparison.Ordinal);

    public static bool IsMac(string rid) => rid.StartsWith("osx", StringComparison.Ordinal);

    public static string ArchiveName(string version, string rid) =>
        $"Quirra-{version}-{rid}{(rid.StartsWith("linux", StringComparison.Ordinal) ? ".tar.gz" : ".zip")}";

    /// <summary>The folder a Linux or Windows archive unpacks into (a macOS one unpacks into Quirra.app).</summary>
    public static string TopFolder(string version, string rid) => $"Quirra-{version}-{rid}";

    /// <summary>The program a player starts, as the build names it.</summary>
    public static string ProgramName(string rid) => IsWindows(rid) ? "Quirra.exe" : "Quirra";
}
