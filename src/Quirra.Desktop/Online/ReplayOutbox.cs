using System.Security.Cryptography;
using Quirra.Platform.Replay;
using Quirra.Platform.Storage;

namespace Quirra.Desktop.Online;

/// <summary>
/// Finished games waiting to be posted to the score server: "Outbox/&lt;SHA-256&gt;.qrp" in the data folder.
/// A game is named by its bytes' hash, so adding it again changes nothing, and it leaves only once the
/// server has given a final answer: nothing is lost while the server is away, nothing is posted twice.
/// </summary>
public sealed class ReplayOutbox(string dataFolder)
{
    public const string FolderName = "Outbox";

    public string Path { get; } = System.IO.Path.Combine(dataFolder, FolderName);

    public string Add(byte[] replay)
    {
        var path = System.IO.Path.Combine(Path, Convert.ToHexStringLower(SHA256.HashData(replay)) + ReplayFormat.Extension);
        if (!File.Exists(path))
        {
            AtomicFile.WriteAllBytes(path, replay);
        }

        return path;
    }

    /// <summary>The waiting games, oldest first.</summary>
    public IReadOnlyList<string> Waiting() => Directory.Exists(Path)
        ? Directory.EnumerateFiles(Path, "*" + ReplayFormat.Extension).OrderBy(File.GetLastWriteTimeUtc).ThenBy(p => p, StringComparer.Ordinal).ToList()
        : [];

    public static void Remove(string path) => File.Delete(path);
}
