using System.Security.Cryptography;

namespace Quirra.Release;

/// <summary>The checksum file beside the archives, in the form sha256sum -c reads.</summary>
public static class Checksums
{
    public const string FileName = "SHA256SUMS";

    public static string Line(string archive) =>
        $"{Convert.ToHexStringLower(SHA256.HashData(File.ReadAllBytes(archive)))}  {Path.GetFileName(archive)}";

    /// <summary>The archive names with the hashes the file gives for them.</summary>
    public static Dictionary<string, string> Parse(string text) =>
        text.Split('\n', StringSplitOptions.RemoveEmptyEntries)
            .Select(line => line.Split("  ", 2))
            .Where(parts => parts.Length == 2)
            .ToDictionary(parts => parts[1].Trim(), parts => parts[0], StringComparer.Ordinal);
}
